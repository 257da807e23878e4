/*
 * Plays one timed effect on a sprite, then deactivates the object rather than destroying it. Start
 * captures the sprite's colour and shows the first pose, hiding the sprite if a delay is set.
 * Update waits out the delay, moves the object, and hands its age as a 0 to 1 fraction to Apply,
 * which sets scale and alpha.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Objects;

/// <summary>Moves one effect sprite over its life: drift with gravity, grow or shrink, fade, spin.</summary>
public sealed class EffectMotion : Component
{
    public Vector2 Velocity;
    public Vector2 Gravity;
    public float Drag;
    public float Life = 0.6f;
    public float Delay;
    public Vector3 StartScale = Vector3.One;
    public Vector3 EndScale = Vector3.One;
    public EaseMethod Easing = EaseMethod.EaseOut;
    public float StartAlpha = 1f;
    public float EndAlpha;
    public float Spin;

    private float age;
    private SpriteRenderer? sprite;
    private Color baseColor;

    public override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        baseColor = sprite?.Color ?? Color.White;
        Apply(0);
        if (sprite != null && Delay > 0) sprite.Enabled = false;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (Delay > 0)
        {
            // Delay is used up as the countdown itself, and the frame that ends it counts in full
            // towards age.
            Delay -= dt;
            if (Delay > 0) return;
            if (sprite != null) sprite.Enabled = true;
        }
        age += dt;
        Velocity += Gravity * dt;
        // The floor at 0 stops strong drag from reversing the motion: Drag 80 at a 0.02 s step
        // would otherwise give a factor of -0.6.
        Velocity *= MathF.Max(0, 1 - Drag * dt);
        // a still puff (no drift, no spin) only grows and fades: its place is left alone
        if (Velocity != Vector2.Zero)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
        }
        if (Spin != 0) Transform.LocalRotation += Spin * dt;
        // A Life of 0 goes straight to the end pose, avoiding a division by zero.
        Apply(Life > 0 ? MathF.Min(1, age / Life) : 1);
        if (age >= Life) SceneObject.SetActive(false);
    }

    private void Apply(float t)
    {
        float e = Ease.Apply(Easing, t);
        Transform.LocalScale = StartScale + (EndScale - StartScale) * e;
        // Alpha follows raw time while scale follows the eased value; both scale the captured
        // colour's alpha, so a half-transparent sprite never exceeds its own opacity with the
        // default range.
        if (sprite != null) sprite.Color = baseColor with { A = baseColor.A * (StartAlpha + (EndAlpha - StartAlpha) * t) };
    }
}
