using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Content.Templates;

/// <summary>A spray of small pictures: debris, sparks, smoke puffs.</summary>
public readonly record struct Burst(string Sprite, int Count, float SpeedMin, float SpeedMax, float Life, float Size, Color Color, float Gravity = 0, float Drag = 0, float Grow = 0.4f, int Order = 30);

/// <summary>The pieces effects are made of: a sprite that grows and fades, and bursts of small sprites.</summary>
public static class EffectParts
{
    /// <summary>One picture that scales from <paramref name="from"/> to <paramref name="to"/> and fades over its life.</summary>
    public static SceneObject Pulse(SceneObject parent, string name, string sprite, float from, float to, float life, Color color, int order, float delay = 0, float rise = 0)
    {
        var o = parent.CreateChild(name);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingOrder = order;
        var m = o.AddComponent<EffectMotion>();
        m.StartScale = new Vector3(from, from, 1);
        m.EndScale = new Vector3(to, to, 1);
        m.Life = life;
        m.Delay = delay;
        m.Velocity = new Vector2(0, rise);
        return o;
    }

    /// <summary>Adds a burst of small sprites flying out from the effect's centre.</summary>
    public static void AddBurst(GameWorld world, SceneObject parent, Burst b)
    {
        for (int i = 0; i < b.Count; i++)
        {
            float angle = world.Random.Range(0f, MathF.PI * 2);
            float speed = world.Random.Range(b.SpeedMin, b.SpeedMax);
            var o = parent.CreateChild(b.Sprite + i);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = b.Sprite;
            r.Color = b.Color;
            r.SortingOrder = b.Order;
            float size = b.Size * world.Random.Range(0.7f, 1.3f);
            r.Size = new Vector2(size, size);
            var m = o.AddComponent<EffectMotion>();
            m.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            m.Gravity = new Vector2(0, -b.Gravity);
            m.Drag = b.Drag;
            m.Life = b.Life * world.Random.Range(0.75f, 1.25f);
            m.EndScale = new Vector3(b.Grow, b.Grow, 1);
            m.Spin = world.Random.Range(-360f, 360f);
        }
    }
}
