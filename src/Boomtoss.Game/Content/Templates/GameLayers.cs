using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Content.Templates;

/// <summary>Layers of the objects built in code, and which of them ignore each other.</summary>
public static class GameLayers
{
    /// <summary>A dying enemy is moved here, out of every blast and watch.</summary>
    public const int DeadEnemy = 2;
    public const int Ui = 5;
    public const int Bombs = 8;
    public const int Enemies = 9;
    /// <summary>The trigger region of a live explosion.</summary>
    public const int Blast = 10;
    /// <summary>Ragdoll parts, remains and loose pieces: they land on the level and touch nothing else.</summary>
    public const int Debris = 11;
    public const int Player = 12;

    /// <summary>What a blast sees: everything solid of the level and its monsters, not bombs, debris or other blasts.</summary>
    public const int BlastTargets = ~((1 << DeadEnemy) | (1 << Ui) | (1 << Bombs) | (1 << Blast) | (1 << Debris) | (1 << Player));

    /// <summary>What a monster watches for: thrown bombs.</summary>
    public const int WatchedByEnemies = 1 << Bombs;

    public static void Apply(GameWorld world)
    {
        var physics = world.Physics;
        // Split copies start on top of each other; bombs pass through bombs.
        physics.SetLayerCollision(Bombs, Bombs, false);
        physics.SetLayerCollision(Bombs, Player, false);
        physics.SetLayerCollision(Bombs, Debris, false);
        physics.SetLayerCollision(Enemies, Debris, false);
        physics.SetLayerCollision(Debris, Debris, false);
        physics.SetLayerCollision(Debris, Player, false);
        physics.SetLayerCollision(Debris, DeadEnemy, false);
        physics.SetLayerCollision(Blast, Debris, false);
        physics.SetLayerCollision(Blast, Player, false);
    }
}
