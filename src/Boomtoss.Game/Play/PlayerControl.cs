/*
 * Publishes the current player through a static slot and turns animation callbacks into result
 * flags on GameplayControl.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Play;

/// <summary>The player in a level: reads the pointer, aims and throws. (Ending animations set the play flags.)</summary>
public sealed class PlayerControl : Component
{
    public static PlayerControl? _instance
    {
        get => Slot<PlayerControl>.Live();
        set => Slot<PlayerControl>.Set(value);
    }

    public bool isCanAtk;
    public bool isAtk;
    public float max_luc = 3f;

    public override void Awake() => _instance = this;

    public override void OnDestroy()
    {
        // Clears the slot only while it still holds this player, so a late destroy can't wipe out
        // a successor.
        if (_instance == this) _instance = null;
    }

    public void StartAnimWin()
    {
        // The first result stands: with lose already true, win stays false, yet winlose is set
        // either way.
        if (!GameplayControl.lose) GameplayControl.win = true;
        GameplayControl.winlose = true;
    }

    public void StartAnimLose()
    {
        if (!GameplayControl.win) GameplayControl.lose = true;
        GameplayControl.winlose = true;
    }

    public void StartAnimIdle() { }
}
