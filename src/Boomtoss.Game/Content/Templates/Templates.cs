/*
 * Fills the world's resources with the game's object templates and sets which physics layers
 * ignore each other, then loads the gameplay templates into the director. RegisterAll has to come
 * before ConfigureGameplay, which loads by path what the first call registered. The skill banner
 * is the one template built here.
 */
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
        // Bombs start right beside the player, so the two layers must not collide or a throw could
        // be pushed off course.
        physics.SetLayerCollision(GameLayers.Bomb, GameLayers.Player, false);
        physics.SetLayerCollision(GameLayers.IgnoreRaycast, GameLayers.IgnoreRaycast, false);
        physics.SetLayerCollision(GameLayers.IgnoreRaycast, GameLayers.Bomb, false);
        physics.SetLayerCollision(GameLayers.IgnoreRaycast, GameLayers.Enemy, false);
    }

    public const string BannerPath = "Panel/ShowSkill";

    /// <summary>The explosion, effect and pop-up templates the gameplay controller spawns.</summary>
    public static void ConfigureGameplay(GameplayDirector director)
    {
        var r = director.World.Resources;
        // Blast i belongs to bomb kind i, so the explosion paths must follow the order of
        // BombTemplates.Pellor.
        director.BombBlasts = Enumerable.Range(0, BombTemplates.Pellor.Length).Select(i => r.Load(ExplosionTemplates.Path(i))).ToArray();
        director.ParticleTriggerRuffWing = EffectTemplates.TriggerRuffWing.Select(r.Load).ToArray();
        director.ParticleNoGo = r.Load(EffectTemplates.WoodBreak);
        director.TextCoin = r.Load(EffectTemplates.TextCoin);
        director.TextDoubleKill = r.Load(EffectTemplates.TextDoubleKill);
        director.GiftBox = r.Load(EffectTemplates.GiftBox);
        director.Fire = r.Load(EffectTemplates.Fire);
        director.Ashes = r.Load(EffectTemplates.Ashes);
        Machinery.MachineryTemplates.ConfigureGameplay(director);
    }

    private static SceneObject BuildBanner(GameWorld w)
    {
        var o = new SceneObject(w, "ShowSkill");
        var anim = o.AddComponent<Engine.Animation.SkeletonAnimation>();
        anim.SkeletonData = Rigs.Banner;
        anim.StartingAnimation = "show";
        anim.StartingLoop = false;
        // Runs on real time, so slowing or stopping the game's clock does not hold the banner on
        // screen. The clip plays once and ends at size zero.
        anim.UnscaledTime = true;
        anim.SortingOrder = 90;
        o.AddComponent<ItemBanner>().Animation = anim;
        return o;
    }
}
