using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Play;

/// <summary>The loading scene: waits a moment, then loads the gameplay scene showing its progress.</summary>
public sealed class GameLoader : Component
{
    public const float BarWidth = 1550f;
    /// <summary>How long the loading screen shows before the game behind it loads.</summary>
    public const float LoadingWaitSeconds = 2f;

    public UiSprite? LoadingBar;
    public UiLabel? TextPercent;

    public override void Start()
    {
        Time.Scale = 1;
        // the music takes a moment to make; the wait below hides it
        Content.Templates.ClipLibrary.Prepare(Content.Templates.ClipLibrary.Music);
        StartRoutine(LoadYourAsyncScene("GamePlay"));
    }

    private IEnumerator<Wait> LoadYourAsyncScene(string scene)
    {
        // the wait counts from when the window first showed this screen (its backdrop while the game loaded)
        var clock = Singleton.GetOrCreate<GameContext>(World).LoadingScreenClock;
        if (clock == null) yield return Wait.RealSeconds(LoadingWaitSeconds);
        else
            while (clock() < LoadingWaitSeconds)
                yield return Wait.NextFrame;
        var op = World.Scenes.LoadSceneAsync(scene);
        while (!op.IsDone)
        {
            float p = op.Progress;
            if (IsDestroyed) yield break;
            if (TextPercent != null) TextPercent.Text = MathF.Round(p * 100, MidpointRounding.AwayFromZero) + "%";
            if (LoadingBar != null) LoadingBar.Size = new System.Numerics.Vector2(MathF.Round(p * BarWidth, MidpointRounding.AwayFromZero), LoadingBar.Size.Y);
            yield return Wait.NextFrame;
        }
    }
}
