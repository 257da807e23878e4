using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>A gun that fires a bullet to the right every 2 s for as long as it exists.</summary>
public sealed class Gun : Component
{
    public const float Interval = 2f;

    public Template? Bullet;
    public Transform? Muzzle;

    /// <summary>Shots fired so far.</summary>
    public int Shots { get; private set; }

    public override void Start() => StartRoutine(Shot());

    private IEnumerator<Wait> Shot()
    {
        var game = GameplayDirector.Instance;
        if (Bullet != null && Muzzle != null)
        {
            var b = World.Resources.Instantiate(Bullet, Muzzle.Position, 0, game?.EffectsRoot?.Transform);
            b.GetComponent<Bullet>()?.AddForce(Vector3.UnitX);
            Shots++;
            MachinerySound.Play("gun_shot");
        }
        yield return Wait.Seconds(Interval);
        StartRoutine(Shot());
    }
}
