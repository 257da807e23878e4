namespace Boomtoss.Game.Common;

/// <summary>Physics layers of the game's objects; blast and laser masks are built from these.</summary>
public static class GameLayers
{
    public const int Default = 0;      // ground, walls, blocks, props
    public const int IgnoreRaycast = 2; // dying enemies: no longer seen by blasts or lasers
    public const int Ui = 5;
    public const int Enemy = 8;
    public const int Bomb = 9;
    public const int Player = 10;
    public const int Effect = 11;      // blast regions, trigger-only effects
    public const int Background = 12;  // the background's own floor

    /// <summary>What a blast can see and reach.</summary>
    public const int BlastTargets = (1 << Default) | (1 << Enemy) | (1 << Bomb) | (1 << Background);
}
