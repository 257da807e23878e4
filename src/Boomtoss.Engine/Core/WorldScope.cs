namespace Boomtoss.Engine.Core;

/// <summary>
/// The time one world is current on this thread, from <see cref="GameWorld.Enter"/> until disposed: disposing it
/// makes current again exactly the world that was current before. Scopes nest and must be left innermost first;
/// leaving one out of order (or twice) throws instead of leaving the wrong world current. A default scope does nothing.
/// </summary>
public readonly struct WorldScope : IDisposable
{
    private readonly GameWorld? world;
    private readonly GameWorld? previous;
    private readonly long id;
    private readonly long previousId;

    internal WorldScope(GameWorld world, GameWorld? previous, long id, long previousId)
    {
        this.world = world;
        this.previous = previous;
        this.id = id;
        this.previousId = previousId;
    }

    /// <summary>The world this scope made current (null for a default scope).</summary>
    public GameWorld? World => world;

    /// <summary>Makes the previous world current again; throws when a scope entered later is still open.</summary>
    public void Dispose()
    {
        if (world == null) return;
        GameWorld.Leave(id, previous, previousId);
    }
}
