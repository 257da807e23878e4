using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Content.Templates;

/// <summary>
/// The explosion templates, indexed like the bomb kinds. On cannon levels the same index means a colour, so a
/// copy built while a cannon level is played takes that colour's blast.
/// </summary>
public static class ExplosionTemplates
{
    public static string Path(int index) => "Effect/Explosion" + index;

    public static void Register(GameWorld world)
    {
        for (int i = 0; i < BombTemplates.Pellor.Length; i++)
        {
            int index = i;
            world.Resources.Register(Path(i), w => Build(w, KindFor(index)));
        }
    }

    /// <summary>The bomb kind whose blast this index stands for in the game type being played.</summary>
    public static BombKind KindFor(int index)
    {
        bool cannon = GameplayDirector.Instance?.Type == GameplayDirector.GameType.RuffWing;
        return cannon && index < BombTemplates.RuffWing.Length ? BombTemplates.RuffWing[index] : BombTemplates.Pellor[Math.Clamp(index, 0, BombTemplates.Pellor.Length - 1)];
    }

    public static SceneObject Build(GameWorld w, BombKind kind)
    {
        var o = new SceneObject(w, "Explosion" + kind.Name);
        o.Tag = Tags.Explosion;
        o.Layer = GameLayers.Effect;
        var region = o.AddComponent<CircleCollider2D>();
        region.IsTrigger = true;
        region.Radius = kind.BlastRadius * 0.8f;
        var audio = o.AddComponent<AudioSource>();
        audio.Clip = ClipLibrary.Get(kind.BlastSound);
        // the template's own sound plays as it appears; a muted game never starts it
        audio.PlayOnAwake = !Progression.SoundEffects.IsMuted;
        var blast = o.AddComponent<Explosion>();
        blast.Radius = kind.BlastRadius;
        blast.Layer_target = GameLayers.BlastTargets;

        float d = kind.BlastRadius * 2;
        EffectParts.Pulse(o, "Flash", "fx/flash", 0.6f, d * 0.9f, 0.26f, Color.White, 70);
        EffectParts.Pulse(o, "Ring", "fx/ring", 0.4f, d * 1.05f, 0.45f, kind.BlastColour, 69);
        AddEmitters(w, o, kind);
        return o;
    }

    /// <summary>Debris in the colours of what breaks, sparks, and smoke that lingers after the flash.</summary>
    private static void AddEmitters(GameWorld w, SceneObject o, BombKind kind)
    {
        float r = kind.BlastRadius;
        EffectParts.AddBurst(w, o, new Burst(kind.Debris, 10, r * 2f, r * 4f, 0.8f, 0.22f, Color.White, Gravity: 14, Grow: 0.7f, Order: 66));
        EffectParts.AddBurst(w, o, new Burst("fx/spark", 12, r * 3f, r * 6f, 0.35f, 0.16f, kind.BlastColour, Drag: 3, Grow: 0.2f, Order: 68));
        EffectParts.AddBurst(w, o, new Burst("fx/smoke", 6, 0.4f, r * 0.8f, 1.8f, r * 0.5f, new Color(0.85f, 0.85f, 0.85f, 0.6f), Gravity: -0.5f, Drag: 1.5f, Grow: 2.2f, Order: 64));
    }
}
