using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>A scared monster turns to face the bomb it is watching and its eyes follow it.</summary>
public sealed class MonsterGaze : Component
{
    public const float EyeReach = 0.07f;

    public Monster? Enemy;
    public SceneObject? Eyes;
    private Vector3 rest;

    public override void Start()
    {
        Enemy ??= GetComponent<Monster>();
        if (Enemy != null) Enemy.Gaze = this;
        if (Eyes != null) rest = Eyes.Transform.LocalPosition;
    }

    /// <summary>The monster has a bomb to watch: the eyes look again every tick.</summary>
    public void Watch() => ResumeUpdates();

    public override void LateUpdate()
    {
        if (Enemy == null || Eyes == null) return;
        var bomb = Enemy.WatchedBomb;
        bool scared = !Enemy.IsDead && bomb is { IsDestroyed: false } && (Enemy.Animation?.AnimationName.Contains("scary", StringComparison.Ordinal) ?? false);
        if (!scared)
        {
            if (Eyes.Transform.LocalPosition != rest) Eyes.Transform.LocalPosition = rest; // at rest: left untouched
            if (bomb == null) PauseUpdates(); // nothing to watch until the monster sees a bomb
            return;
        }
        var to = bomb!.Transform.Position - Transform.Position;
        var dir = new Vector2(to.X, to.Y);
        if (dir.LengthSquared() > 1e-6f) dir = Vector2.Normalize(dir);
        if (Enemy.Animation?.Skeleton is Skeleton skeleton) skeleton.FlipX = dir.X < 0;
        Eyes.Transform.LocalPosition = rest + new Vector3(dir * EyeReach, 0);
    }
}
