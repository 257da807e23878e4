using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>
/// A switch (tag "Cangat"). Turned on by blasts, and on puzzle levels by a hard knock, it starts its laser, or
/// drops its hanging container, or slides its part of the level. Each turn-on runs its case again.
/// </summary>
public sealed class LevelSwitch : Component
{
    /// <summary>On puzzle levels a knock at least this hard turns the switch on.</summary>
    public const float KnockSpeed = 2.5f;

    /// <summary>What a dropped container weighs, so that it crushes rather than floats.</summary>
    public const float DroppedMass = 70f;

    public StateAnimator? Animator;
    public LaserEmitter? Laser;
    public SceneObject? Container;
    public TweenPosition? SlideTween;

    /// <summary>Name of the level object this switch works, when the level file names it rather than wiring it.</summary>
    public string Link = "";

    /// <summary>How many times the switch was turned on.</summary>
    public int TimesOn { get; private set; }

    public override void Start()
    {
        Animator = GetComponent<StateAnimator>();
        Animator?.Play("Off");
        if (Link.Length > 0 && Laser == null && Container == null && SlideTween == null) Wire();
    }

    private void Wire()
    {
        var target = Transform.Parent?.Find(Link)?.SceneObject;
        if (target == null)
        {
            Engine.Diagnostics.Debug.LogWarning($"switch '{Name}' finds nothing called '{Link}' in its level");
            return;
        }
        Laser = target.GetComponent<LaserEmitter>();
        if (Laser != null) return;
        var slide = target.GetComponent<TweenPosition>();
        if (slide != null) SlideTween = slide;
        else Container = target.GetComponentInChildren<HingeJoint2D>()?.SceneObject ?? target;
    }

    public void On()
    {
        if (!SceneObject.IsAlive) return;
        TimesOn++;
        MachinerySound.Play("switch");
        PlayRecord.Note(World, Mechanics.Switch);
        if (Laser != null)
        {
            Animator?.Play("On");
            Laser.TurnOn();
        }
        else if (Container != null)
        {
            Animator?.Play("On");
            var hinge = Container.GetComponent<HingeJoint2D>();
            if (hinge != null && hinge.Enabled) PlayRecord.Note(World, Mechanics.Container);
            if (hinge != null) hinge.Enabled = false;
            var rb = Container.GetComponent<Rigidbody2D>();
            if (rb != null)
            {
                rb.GravityScale = 1;
                rb.Mass = DroppedMass;
                rb.WakeUp();
            }
        }
        else if (SlideTween != null)
        {
            Animator?.Play("On");
            PlayRecord.Note(World, Mechanics.Slider);
            SlideTween.PlayForward();
        }
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var game = GameplayDirector.Instance;
        if (game != null && game.Type == GameplayDirector.GameType.Puzzle && collision.RelativeVelocity.Length() >= KnockSpeed) On();
    }
}
