using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>
/// Watches every tick from the level's load to the autoplayer's first throw: a level must open at rest, so
/// nothing may die, nothing may fall or slide further than it settles, and no boss stage may start.
/// </summary>
public sealed class StartWatch : Component
{
    /// <summary>How far a body may settle from where it first stood before it counts as falling.</summary>
    public const float SettleDistance = 0.5f;

    private readonly Dictionary<Rigidbody2D, (Vector2 from, float farthest, Vector2 to)> travel = new();
    private readonly HashSet<SceneObject> reported = new();
    private bool bossReported;

    public List<string> Problems { get; } = new();

    /// <summary>True once the first throw was made and the watch ended.</summary>
    public bool Ended { get; private set; }

    public override void LateUpdate()
    {
        if (Ended) return;
        if (World.FindObjectOfType<AutoPlayer>() is { ThrowsMade: > 0 }) { End(); return; }
        long tick = World.Time.FrameCount;
        foreach (var enemy in World.FindObjectsOfType<Monster>())
            if (enemy.IsDead && reported.Add(enemy.SceneObject))
                Problems.Add(string.Create(CultureInfo.InvariantCulture, $"monster '{enemy.Name}' died at tick {tick}, before the first throw"));
        if (!bossReported && LevelReferee.Instance?.Boss is { ActiveSelf: true })
        {
            bossReported = true;
            Problems.Add(string.Create(CultureInfo.InvariantCulture, $"the boss stage started at tick {tick}, before the first throw"));
        }
        foreach (var body in World.FindObjectsOfType<Rigidbody2D>())
        {
            if (body.BodyType != RigidbodyType2D.Dynamic || !body.Simulated || !body.SceneObject.ActiveInHierarchy) continue;
            // what a level fires on purpose (a gun's bullets), the player himself and a dead monster's parts are not the stage
            if (body.GetComponent<Bullet>() != null || body.GetComponentInParent<PlayerCharacter>() != null || body.GetComponent<ThrownBomb>() != null
                || body.GetComponentInParent<Monster>() is { IsDead: true }) continue;
            var at = body.Position;
            if (!travel.TryGetValue(body, out var t)) { travel[body] = (at, 0f, at); continue; }
            float moved = Vector2.Distance(at, t.from);
            travel[body] = moved > t.farthest ? (t.from, moved, at) : t;
        }
    }

    /// <summary>Ends the watch: what moved further than it settles is reported with its farthest point.</summary>
    private void End()
    {
        Ended = true;
        foreach (var (body, t) in travel)
        {
            if (t.farthest <= SettleDistance) continue;
            Problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"'{body.Name}' {(t.from.Y - t.to.Y > t.farthest * 0.7f ? "fell" : "moved")} {t.farthest:F2} from ({t.from.X:F1}, {t.from.Y:F1}) before the first throw"));
        }
    }
}
