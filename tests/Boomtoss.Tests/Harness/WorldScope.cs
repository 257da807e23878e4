using Boomtoss.Engine.Core;

namespace Boomtoss.Tests.Harness;

/// <summary>Makes a world current on this thread and, when disposed, gives the thread back the world it had.</summary>
internal sealed class WorldScope : IDisposable
{
    private readonly GameWorld? previous;

    private WorldScope(GameWorld world)
    {
        previous = GameWorld.CurrentOrNull;
        world.MakeCurrent();
    }

    public static IDisposable Enter(GameWorld world) => new WorldScope(world);

    public void Dispose() => previous?.MakeCurrent();
}
