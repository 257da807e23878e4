using System.Collections;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>A gun that fires a bullet to the right every 2 s for as long as it exists.</summary>
public sealed class Sung : Component
{
    public const float Interval = 2f;

    public Template? Bullet;
    public Transform? vitrisinh;

    /// <summary>Shots fired so far.</summary>
    public int Shots { get; private set; }

    public override void Start() => StartRoutine(Shot());

    private IEnumerator Shot()
    {
        var game = GameplayControl.gameplaycontrol;
        if (Bullet != null && vitrisinh != null)
        {
            var b = World.Resources.Instantiate(Bullet, vitrisinh.position, 0, game?.MaybayComponent?.transform);
            b.GetComponent<Bullet>()?.Addforce(Vector3.UnitX);
            Shots++;
            MachinerySound.Play("gun_shot");
        }
        yield return new WaitForSeconds(Interval);
        StartRoutine(Shot());
    }
}
