/*
 * Points a monster's eyes at its watched bomb while a "scary" animation plays, and puts them back
 * otherwise. Start records the eyes' resting place, and LateUpdate offsets from that stored place
 * each frame, so the shifts never add up.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>A scared monster turns to face the bomb it is watching and its eyes follow it.</summary>
public sealed class EnemyGaze : Component
{
    public const float EyeReach = 0.07f;

    public EnemyControl? enemy;
    public SceneObject? eyes;
    private Vector3 rest;

    public override void Start()
    {
        enemy ??= GetComponent<EnemyControl>();
        if (eyes != null) rest = eyes.transform.localPosition;
    }

    public override void LateUpdate()
    {
        if (enemy == null || eyes == null) return;
        var bomb = enemy.WatchedBomb;
        // A missing animation counts as not scared.
        bool scared = !enemy.isDie && bomb is { IsDestroyed: false } && (enemy.anim?.AnimationName.Contains("scary", StringComparison.Ordinal) ?? false);
        if (!scared)
        {
            if (eyes.transform.localPosition != rest) eyes.transform.localPosition = rest; // at rest: left untouched
            return;
        }
        var to = bomb!.transform.position - transform.position;
        var dir = new Vector2(to.X, to.Y);
        // A bomb almost on top of the monster keeps its tiny raw vector, since normalising a zero
        // length would give NaN.
        if (dir.LengthSquared() > 1e-6f) dir = Vector2.Normalize(dir);
        if (enemy.anim?.Skeleton is Skeleton skeleton) skeleton.FlipX = dir.X < 0;
        // A bomb 3 right and 4 up gives direction (0.6, 0.8), so the eyes shift by (0.042, 0.056).
        eyes.transform.localPosition = rest + new Vector3(dir * EyeReach, 0);
    }
}
