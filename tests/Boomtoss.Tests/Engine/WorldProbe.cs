using Boomtoss.Engine.Core;

namespace Boomtoss.Tests.Engine;

/// <summary>Notes which world is current in each of its callbacks.</summary>
internal sealed class WorldProbe : Component
{
    public List<GameWorld> Seen = new();

    public override void Awake() => Seen.Add(GameWorld.Current);

    public override void Update() => Seen.Add(GameWorld.Current);

    public override void OnDestroy() => Seen.Add(GameWorld.Current);
}
