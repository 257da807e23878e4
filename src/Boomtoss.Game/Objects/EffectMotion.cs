using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Objects;

/// <summary>Moves one effect sprite over its life: drift with gravity, grow or shrink, fade, spin.</summary>
public sealed class EffectMotion : Component
{
    public Vector2 velocity;
    public Vector2 gravity;
    public float drag;
    public float life = 0.6f;
    public float delay;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public EaseMethod ease = EaseMethod.EaseOut;
    public float startAlpha = 1f;
    public float endAlpha;
    public float spin;

    private float age;
    private SpriteRenderer? sprite;
    private Color baseColor;

    public override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        baseColor = sprite?.color ?? Color.White;
        Apply(0);
        if (sprite != null && delay > 0) sprite.enabled = false;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (delay > 0)
        {
            delay -= dt;
            if (delay > 0) return;
            if (sprite != null) sprite.enabled = true;
        }
        age += dt;
        velocity += gravity * dt;
        velocity *= MathF.Max(0, 1 - drag * dt);
        // a still puff (no drift, no spin) only grows and fades: its place is left alone
        if (velocity != Vector2.Zero)
        {
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.X + velocity.X * dt, p.Y + velocity.Y * dt, p.Z);
        }
        if (spin != 0) transform.localRotation += spin * dt;
        Apply(life > 0 ? MathF.Min(1, age / life) : 1);
        if (age >= life) sceneObject.SetActive(false);
    }

    private void Apply(float t)
    {
        float e = Ease.Apply(ease, t);
        transform.localScale = startScale + (endScale - startScale) * e;
        if (sprite != null) sprite.color = baseColor with { a = baseColor.a * (startAlpha + (endAlpha - startAlpha) * t) };
    }
}
