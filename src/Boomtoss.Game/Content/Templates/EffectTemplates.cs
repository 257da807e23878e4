/*
 * Ties effect paths to builders that assemble small objects from EffectParts pictures and bursts,
 * with sound, physics or a skeleton where the effect needs one. Register hands the builders to the
 * world's resources, and each works on the world it is passed. The three cannon puffs share
 * BuildTrigger and are told apart by a colour id, which is the position in both TriggerRuffWing
 * and RuffColours. Within an effect the sorting orders decide which piece covers which.
 */
using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Content.Templates;

/// <summary>Short-lived effects: breaking wood, coin and multi-kill pop-ups, the gift box, fire, burnt remains, bomb sparks.</summary>
public static class EffectTemplates
{
    public const string WoodBreak = "Effect/WoodBreak";
    public const string TextCoin = "Effect/TextCoin";
    public const string TextDoubleKill = "Effect/TextDoubleKill";
    public const string GiftBox = "Effect/Homqua";
    public const string Fire = "Effect/Fire";
    public const string Ashes = "Effect/Trotan";
    /// <summary>First-contact puffs of the cannon bombs, by colour id (0 red, 1 yellow, 2 blue).</summary>
    public static readonly string[] TriggerRuffWing = { "Effect/TriggerRed", "Effect/TriggerYellow", "Effect/TriggerBlue" };

    public static readonly Color Gold = Color.FromHex("FFC600");
    /// <summary>
    /// Same order as TriggerRuffWing and same values as the blast colours in
    /// BombTemplates.RuffWing. BuildTrigger reads it by position, so a trigger path added without a
    /// colour here would throw when built.
    /// </summary>
    public static readonly Color[] RuffColours = { Color.FromHex("FF4D3D"), Color.FromHex("FFD23F"), Color.FromHex("3DA5FF") };

    public static void Register(GameWorld world)
    {
        world.Resources.Register(WoodBreak, BuildWoodBreak);
        world.Resources.Register(TextCoin, BuildTextCoin);
        world.Resources.Register(TextDoubleKill, BuildTextDoubleKill);
        world.Resources.Register(GiftBox, BuildGiftBox);
        world.Resources.Register(Fire, BuildFire);
        world.Resources.Register(Ashes, BuildRemains);
        for (int i = 0; i < TriggerRuffWing.Length; i++)
        {
            // Copied on each pass; the delegates would otherwise share the loop's i and see 3
            // after it ends.
            int colour = i;
            world.Resources.Register(TriggerRuffWing[i], w => BuildTrigger(w, colour));
        }
    }

    private static SceneObject BuildWoodBreak(GameWorld w)
    {
        var o = new SceneObject(w, "WoodBreak");
        var audio = o.AddComponent<AudioSource>();
        audio.Clip = ClipLibrary.Get(ClipNames.WoodBreak);
        EffectParts.AddBurst(w, o, new Burst("fx/debris_wood", 9, 2.5f, 5.5f, 0.9f, 0.28f, Color.White, Gravity: 12, Grow: 0.8f));
        // Order 29 puts the smoke behind the wood, which uses the default 30; the smoke spreads to
        // 1.8 times its size while the wood shrinks to 0.8.
        EffectParts.AddBurst(w, o, new Burst("fx/smoke", 3, 0.3f, 0.8f, 1.2f, 0.6f, new Color(1, 1, 1, 0.5f), Drag: 1.5f, Grow: 1.8f, Order: 29));
        return o;
    }

    /// <summary>The coin that pops up over a kill or a hard hit and floats away.</summary>
    private static SceneObject BuildTextCoin(GameWorld w)
    {
        var o = new SceneObject(w, "TextCoin");
        // Grows from 0.3 to 0.55 while drifting up at 1.2 over a life of 1.
        EffectParts.Pulse(o, "Coin", "fx/coin_small", 0.3f, 0.55f, 1f, Color.White, 60, rise: 1.2f);
        AddText(o, "+", Gold);
        return o;
    }

    private static SceneObject BuildTextDoubleKill(GameWorld w)
    {
        var o = new SceneObject(w, "TextDoubleKill");
        EffectParts.Pulse(o, "Flash", "fx/ring", 0.4f, 1.8f, 0.5f, Gold, 61);
        // Drawn over the ring at 61. AddBurst varies each life by a quarter either way, here 0.9
        // to 1.5, so the coins do not vanish together and outlast the ring's 0.5.
        EffectParts.AddBurst(w, o, new Burst("fx/coin_small", 6, 1.5f, 3f, 1.2f, 0.3f, Color.White, Gravity: 5, Grow: 0.9f, Order: 62));
        AddText(o, "MULTI KILL!", Gold);
        return o;
    }

    /// <summary>Floating words; they wait for the engine's world text, the pictures carry the moment until then.</summary>
    private static void AddText(SceneObject parent, string text, Color color)
    {
        _ = parent;
        _ = text;
        _ = color;
    }

    private static SceneObject BuildGiftBox(GameWorld w)
    {
        var o = new SceneObject(w, "Homqua");
        o.Layer = GameLayers.Effect;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = "prop/giftbox";
        r.Size = new Vector2(0.7f, 0.7f);
        r.SortingOrder = 45;
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1;
        // Less than full gravity, so the box comes down gently.
        body.GravityScale = 0.6f;
        o.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var audio = o.AddComponent<AudioSource>();
        audio.Clip = ClipLibrary.Get(ClipNames.Gift);
        // The mute setting is read while the box is built; changing it later does not alter this
        // copy.
        audio.PlayOnAwake = !Progression.SoundEffects.IsMuted;
        return o;
    }

    private static SceneObject BuildFire(GameWorld w)
    {
        var o = new SceneObject(w, "Fire");
        for (int i = 0; i < 3; i++)
        {
            // The flames start 0.12 apart at scales 0.6, 0.75 and 0.9 and all end at 1.1, so the
            // fire builds up instead of moving in step.
            var flame = EffectParts.Pulse(o, "Flame" + i, "fx/fire", 0.6f + 0.15f * i, 1.1f, 3f, Color.White, 50 + i, delay: 0.12f * i, rise: 0.05f);
            // Set after Pulse, which creates its child without an offset. The three flames land at
            // (-0.2, 0), (0, 0.1) and (0.2, 0.2).
            flame.Transform.LocalPosition = new Vector3(-0.2f + 0.2f * i, 0.1f * i, 0);
        }
        // AddBurst flips the sign of gravity, so -1.5 becomes an upward pull of 1.5 and the sparks
        // rise from the flames.
        EffectParts.AddBurst(w, o, new Burst("fx/spark", 6, 0.5f, 1.5f, 1.2f, 0.12f, Gold, Gravity: -1.5f, Grow: 0.2f, Order: 53));
        return o;
    }

    private static SceneObject BuildRemains(GameWorld w)
    {
        var o = new SceneObject(w, "Trotan");
        var anim = o.AddComponent<Engine.Animation.SkeletonAnimation>();
        anim.SkeletonData = Rigs.Remains;
        anim.StartingAnimation = "idle";
        // One pass only; a loop would have the remains act out the same motion again and again.
        anim.StartingLoop = false;
        anim.SortingOrder = 20;
        // Order 21 lays the smoke over the skeleton at 20, and the negative gravity lets it rise.
        EffectParts.AddBurst(w, o, new Burst("fx/smoke", 4, 0.2f, 0.6f, 2.5f, 0.5f, new Color(0.3f, 0.3f, 0.3f, 0.6f), Gravity: -0.6f, Drag: 0.8f, Grow: 2f, Order: 21));
        return o;
    }

    private static SceneObject BuildTrigger(GameWorld w, int colour)
    {
        var o = new SceneObject(w, "Trigger" + colour);
        var audio = o.AddComponent<AudioSource>();
        audio.Clip = ClipLibrary.Get(ClipNames.SmallBlast);
        audio.Volume = 0.5f; // a spark on first touch, well under the blast that follows
        audio.PlayOnAwake = !Progression.SoundEffects.IsMuted;
        var c = RuffColours[colour];
        // Ring and sparks share the bomb's colour and are brief: 0.3 for the ring, about 0.26 to
        // 0.44 for the sparks.
        EffectParts.Pulse(o, "Ring", "fx/ring", 0.2f, 0.9f, 0.3f, c, 55);
        EffectParts.AddBurst(w, o, new Burst("fx/spark", 8, 2f, 4f, 0.35f, 0.14f, c, Gravity: 6, Grow: 0.3f, Order: 56));
        return o;
    }
}
