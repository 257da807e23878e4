using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Replays;

/// <summary>The victory panel's KEEP REPLAY: copies the attempt just won to replays/kept/ once, then says KEPT.</summary>
public sealed class KeepReplayButton : Component
{
    public UiLabel? Caption;
    private bool kept;

    public void Keep()
    {
        if (kept) return;
        var copy = AttemptRecorder.KeepLast(World);
        if (copy == null) return;
        kept = true;
        if (Caption != null) Caption.Text = "KEPT";
        if (GetComponent<UiButton>() is { } b) b.IsEnabled = false;
    }
}
