using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Content.Templates;

/// <summary>Registers the players, monsters, bombs, explosions and effects, and hands them to the gameplay controller.</summary>
public static class Templates
{
    public static void RegisterAll(GameWorld world)
    {
        BombTemplates.Register(world);
        ExplosionTemplates.Register(world);
        EffectTemplates.Register(world);
        MonsterTemplates.Register(world);
        PlayerTemplates.Register(world);
        Machinery.MachineryTemplates.Register(world);
        world.Resources.Register(BannerPath, BuildBanner);
        var physics = world.Physics;
        // split copies start on top of each other, and ragdoll pieces only land on the level
        physics.SetLayerCollision(GameLayers.Bomb, GameLayers.Bomb, false);
        physics.SetLayerCollision(GameLayers.Bomb, GameLayers.Player, false);
        physics.SetLayerCollision(GameLayers.IgnoreRaycast, GameLayers.IgnoreRaycast, false);
        physics.SetLayerCollision(GameLayers.IgnoreRaycast, GameLayers.Bomb, false);
        physics.SetLayerCollision(GameLayers.IgnoreRaycast, GameLayers.Enemy, false);
    }

    public const string BannerPath = "Panel/ShowSkill";

    /// <summary>The explosion, effect and pop-up templates the gameplay controller spawns.</summary>
    public static void ConfigureGameplay(GameplayDirector gc)
    {
        var r = gc.World.Resources;
        gc.BombBlasts = Enumerable.Range(0, BombTemplates.Pellor.Length).Select(i => r.Load(ExplosionTemplates.Path(i))).ToArray();
        gc.ParticleTriggerRuffWing = EffectTemplates.TriggerRuffWing.Select(r.Load).ToArray();
        gc.ParticleNoGo = r.Load(EffectTemplates.WoodBreak);
        gc.TextCoin = r.Load(EffectTemplates.TextCoin);
        gc.TextDoubleKill = r.Load(EffectTemplates.TextDoubleKill);
        gc.GiftBox = r.Load(EffectTemplates.GiftBox);
        gc.Fire = r.Load(EffectTemplates.Fire);
        gc.Ashes = r.Load(EffectTemplates.Ashes);
        Machinery.MachineryTemplates.ConfigureGameplay(gc);
    }

    private static SceneObject BuildBanner(GameWorld w)
    {
        var o = new SceneObject(w, "ShowSkill");
        var anim = o.AddComponent<Engine.Animation.SkeletonAnimation>();
        anim.SkeletonData = Rigs.Banner;
        anim.StartingAnimation = "show";
        anim.StartingLoop = false;
        anim.UnscaledTime = true;
        anim.SortingOrder = 90;
        o.AddComponent<ItemBanner>().Animation = anim;
        return o;
    }
}
