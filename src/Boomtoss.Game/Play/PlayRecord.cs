using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>
/// What happened in the level being played, noted by the objects it happened to: each mechanic with the tick
/// it first happened on, and the monsters killed by a bomb's own blast and by everything else (chains).
/// The proof tools read it; a new level starts a new record.
/// </summary>
public sealed class PlayRecord
{
    private readonly Dictionary<string, long> firstTick = new();
    private LevelReferee? level;

    public int BlastKills { get; private set; }
    public int ChainKills { get; private set; }

    /// <summary>Mechanics seen so far, in the order they first happened.</summary>
    public IEnumerable<string> Seen => firstTick.OrderBy(p => p.Value).Select(p => p.Key);

    public bool Saw(string mechanic) => firstTick.ContainsKey(mechanic);

    public static PlayRecord Of(GameWorld world)
    {
        var record = Singleton.GetOrCreate<PlayRecord>(world);
        var current = LevelReferee.Instance;
        if (record.level != current)
        {
            record.level = current;
            record.firstTick.Clear();
            record.BlastKills = record.ChainKills = 0;
            record.cameThroughPortal.Clear();
        }
        return record;
    }

    public static void Note(GameWorld world, string mechanic)
    {
        var record = Of(world);
        record.firstTick.TryAdd(mechanic, world.Time.FrameCount);
    }

    /// <summary>A monster carried through a portal counts as carried for this many ticks after it comes out.</summary>
    public const int CarryTicks = 240;

    private readonly Dictionary<SceneObject, long> cameThroughPortal = new();

    /// <summary>A monster is about to die (or the boss to take a hit) by <paramref name="cause"/>; one already dying is not counted again.</summary>
    public static void Kill(Objects.Monster enemy, string cause)
    {
        if (enemy.IsDead) return;
        var world = enemy.World;
        var record = Of(world);
        long now = world.Time.FrameCount;
        record.firstTick.TryAdd(cause, now);
        if (enemy.Boss) record.firstTick.TryAdd(Mechanics.Boss, now);
        if (record.cameThroughPortal.TryGetValue(enemy.SceneObject, out long at) && now - at <= CarryTicks)
            record.firstTick.TryAdd(Mechanics.PortalCarry, now);
        if (cause == Mechanics.Blast) record.BlastKills++;
        else record.ChainKills++;
    }

    /// <summary>A body came out of a portal.</summary>
    public static void ThroughPortal(SceneObject body)
    {
        var record = Of(body.World);
        record.firstTick.TryAdd(Mechanics.Portal, body.World.Time.FrameCount);
        record.cameThroughPortal[body] = body.World.Time.FrameCount;
    }
}
