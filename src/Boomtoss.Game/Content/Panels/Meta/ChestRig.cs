/*
 * Builds the chest's skeleton data, one bone with three clips, on first use and then hands the
 * same instance to every caller of Chest.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The treasure chest's clips: resting, shaking before it opens, and open.</summary>
public static class ChestRig
{
    private static readonly Lazy<SkeletonData> Rig = new(Build);

    public static SkeletonData Chest => Rig.Value;

    private static SkeletonData Build()
    {
        var d = new SkeletonData();
        d.AddBone("root", null, Vector2.Zero);
        d.AddAnimation("idle", 1.6f).Bone("root").Size(0, 1, 1).Size(0.8f, 1.02f, 0.98f).Size(1.6f, 1, 1);
        // Swings between -6 and 6 and ends on its starting angle, so a repeat has no jump.
        d.AddAnimation("gift", 0.4f).Bone("root").Rot(0, -6).Rot(0.1f, 6).Rot(0.2f, -6).Rot(0.3f, 6).Rot(0.4f, -6);
        d.AddAnimation("gift2", 1.2f).Bone("root").Move(0, 0, 0).Move(0.6f, 0, 0.05f).Move(1.2f, 0, 0);
        return d;
    }
}
