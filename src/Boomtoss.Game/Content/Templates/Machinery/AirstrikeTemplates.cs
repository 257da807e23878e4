/*
 * Builds the two objects of an airstrike and the skeleton the plane plays. Plane takes the shared
 * rig and loads the rocket template from the world's resources, so that path has to be registered
 * before a plane is built. Rocket makes the falling object itself. The rig also carries a painted
 * rocket, which the drop clip hides as the real one is let go.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Content.Templates.Machinery;

/// <summary>The airstrike plane with its flight and drop clips, and the homing rocket it lets go.</summary>
public static class AirstrikeTemplates
{
    /// <summary>
    /// Built on first use, then one instance for all planes, so changing it at run time would show
    /// on each of them.
    /// </summary>
    private static readonly Lazy<SkeletonData> PlaneRig = new(BuildPlaneRig);

    /// <summary>"bay" loops the flight; "tha bom2" opens the hatch, lets go at "throw" and ends with "end".</summary>
    public static SkeletonData PlaneSkeleton => PlaneRig.Value;

    private static SkeletonData BuildPlaneRig()
    {
        var d = new SkeletonData();
        d.AddBone("root", null, Vector2.Zero);
        d.AddBone("body", "root", Vector2.Zero);
        d.AddBone("rocket", "body", new Vector2(0.1f, -0.45f));
        d.AddSlot("rocket", "rocket", "rocket", new Vector2(0.7f, 0.3f));
        d.AddSlot("body", "body", "plane", new Vector2(2.6f, 1.3f));
        d.SetSkinAttachment("default", "plane", "prop/plane");
        d.SetSkinAttachment("default", "rocket", "bomb/rocket");
        var fly = d.AddAnimation("bay", 1.2f);
        // The first and last keys match, so the loop closes without a jump.
        fly.Bone("body").Move(0, 0, 0).Move(0.6f, 0, 0.08f).Move(1.2f, 0, 0).Rot(0, 0).Rot(0.6f, 2).Rot(1.2f, 0);
        var drop = d.AddAnimation("tha bom2", 0.45f).Event(0.15f, "throw").Event(0.42f, "end");
        drop.Bone("body").Rot(0, 0).Rot(0.12f, -5).Rot(0.3f, 3).Rot(0.45f, 0).Move(0, 0, 0).Move(0.15f, 0, 0.12f).Move(0.45f, 0, 0);
        // The painted rocket goes from full size to nothing between 0.14 and 0.16, around the
        // "throw" event at 0.15. It stays hidden until 0.4 and is whole again at 0.45, ready for
        // the next drop.
        drop.Bone("rocket").Size(0, 1, 1).Size(0.14f, 1, 1).Size(0.16f, 0, 0).Size(0.4f, 0, 0).Size(0.45f, 1, 1);
        return d;
    }

    public static SceneObject Plane(GameWorld w)
    {
        var o = new SceneObject(w, "Maybay") { Layer = GameLayers.Effect };
        var anim = o.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = PlaneSkeleton;
        anim.InitialSkin = "default";
        anim.StartingAnimation = "bay";
        anim.SortingOrder = 80;
        var audio = o.AddComponent<AudioSource>();
        audio.Clip = ClipLibrary.Get("plane");
        audio.Loop = true;
        audio.Volume = 0.6f;
        var plane = o.AddComponent<AirstrikePlane>();
        plane.RocketTemplate = w.Resources.Load(MachineryTemplates.Rocket);
        return o;
    }

    public static SceneObject Rocket(GameWorld w)
    {
        var o = new SceneObject(w, "Tenluahatnhan") { Layer = GameLayers.Effect };
        // Only the picture is lowered by SlideDepth; the body and trigger stay at the root's
        // origin.
        var visual = o.CreateChild("Visual", new Vector3(0, -AirstrikeRocket.SlideDepth, 0));
        var r = visual.AddComponent<SpriteRenderer>();
        r.Sprite = "bomb/rocket";
        r.Size = new Vector2(0.8f, 0.34f);
        // One below the plane's 80, so the rocket emerges from behind it.
        r.SortingOrder = 79;
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1;
        body.GravityScale = 1;
        body.FreezeRotation = true;
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = 0.18f;
        c.IsTrigger = true;
        var audio = o.AddComponent<AudioSource>();
        audio.Clip = ClipLibrary.Get("rocket_launch");
        audio.Volume = 0.7f;
        o.AddComponent<AirstrikeRocket>();
        return o;
    }
}
