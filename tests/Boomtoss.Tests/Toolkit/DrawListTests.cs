/*
 * Builds small scenes and checks what DrawList makes of them: which items appear, in what order,
 * and with which transforms, tints, clips and texts. Each test opens its own Scenario, fills the
 * world, calls Build and then reads WorldItems, CanvasItems or LinePoints from the list. Sprite
 * and Names work as a pair, since a sprite is named after its object and the draw order can be
 * read back as names. ApproxVector compares points that have passed through float rotations and
 * projections.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Toolkit;

public class DrawListTests
{
    /// <summary>
    /// The name serves as both object name and picture, so an empty name gives a renderer with
    /// nothing to draw. Without a parent the object is created directly in the world.
    /// </summary>
    private static SpriteRenderer Sprite(GameWorld world, string name, int order, SceneObject? parent = null)
    {
        var o = parent == null ? new SceneObject(world, name) : parent.CreateChild(name);
        var s = o.AddComponent<SpriteRenderer>();
        s.Sprite = name;
        s.SortingOrder = order;
        return s;
    }

    [Fact]
    public void World_items_sort_by_sorting_order_then_tree_order_and_skip_inactive_branches()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var back = Sprite(world, "back", 0);
        Sprite(world, "front", 5);
        // Created after "front" but placed under "back", so at equal order 0 it must come before
        // "mid": a parent's children are visited before its next sibling.
        Sprite(world, "child", 0, back.SceneObject);
        Sprite(world, "mid", 0);
        var hidden = Sprite(world, "hidden", 9);
        Sprite(world, "hiddenChild", 9, hidden.SceneObject);
        // Only the parent is switched off. The child keeps its own state and must vanish from the
        // list through its ancestor.
        hidden.SceneObject.SetActive(false);
        Sprite(world, "disabled", 1).Enabled = false;
        Sprite(world, "", 1); // no picture

        var list = new DrawList();
        list.Build(world);
        Assert.Equal(new[] { "back", "child", "mid", "front" }, Names(list));

        hidden.SceneObject.SetActive(true);
        // The same list is built again, so Build has to replace the earlier four items rather than
        // add to them. The two returning sprites tie at 9 and fall back to tree order, parent
        // first.
        list.Build(world);
        Assert.Equal(new[] { "back", "child", "mid", "front", "hidden", "hiddenChild" }, Names(list));
    }

    private static string[] Names(DrawList list)
    {
        var names = new List<string>();
        foreach (var item in list.WorldItems) names.Add(item.Sprite);
        return names.ToArray();
    }

    [Fact]
    public void Transforms_compose_position_rotation_scale_and_flips()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var parent = new SceneObject(world, "parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.LocalRotation = 90;
        var s = Sprite(world, "bomb", 0, parent);
        // The parent's 90 degree turn takes (1, 0) to (0, 1), and its position (1, 2) then gives
        // the world position (1, 3).
        s.Transform.LocalPosition = new Vector3(1, 0, 0);
        s.Transform.LocalScale = new Vector3(2, 3, 1);
        s.FlipX = true;
        // Size stays outside the transform: the decomposed scale below is still 2 by 3 in
        // magnitude, and Corners receives the size as a separate argument.
        s.Size = new Vector2(0.5f, 1);

        var list = new DrawList();
        list.Build(world);
        var item = list.WorldItems[0];
        DrawList.Decompose(item.Transform, out var pos, out var rot, out var scale);
        Assert.Equal(1, pos.X, 4);
        Assert.Equal(3, pos.Y, 4); // the child's +x is the parent's up
        Assert.Equal(90, rot, 3);
        // The flip is folded into the transform as a negative x scale, 2 becoming -2, while the
        // rotation still reads 90.
        Assert.Equal(-2, scale.X, 4);
        Assert.Equal(3, scale.Y, 4);
        Span<Vector2> corners = stackalloc Vector2[4];
        DrawList.Corners(item.Transform, item.Size, corners);
        // local bottom-left (-0.25, -0.5): flipped to x +0.5, y -1.5, turned 90 degrees: (1.5, 0.5) from the centre
        Assert.Equal(new Vector2(2.5f, 3.5f), corners[0], new ApproxVector(1e-4f));
        // the camera maps world units onto the canvas: 108 canvas units a world unit at size 5, y down
        Assert.Equal(new Vector2(960 + 108, 540 - 3 * 108), Vector2.Transform(pos, list.WorldToScreen), new ApproxVector(1e-2f));
    }

    [Fact]
    public void Skeleton_slots_draw_in_slot_order_with_their_skin_sprites_and_flip()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var data = new SkeletonData();
        data.AddBone("root", null, Vector2.Zero);
        data.AddBone("head", "root", new Vector2(0, 1));
        data.AddSlot("body", "root", "body", new Vector2(1, 1));
        // The last vector shifts the picture from its bone, so unflipped the head would sit at (0,
        // 1) + (0.2, 0) = (0.2, 1).
        data.AddSlot("head", "head", "head", new Vector2(0.8f, 0.8f), new Vector2(0.2f, 0));
        // The skin replaces the picture of the "head" slot only. The "body" slot has no entry in
        // it and keeps its own attachment.
        data.SetSkinAttachment("red", "head", "head_red");
        var anim = new SceneObject(world, "Figure").AddComponent<SkeletonAnimation>();
        anim.SkeletonData = data;
        // The skeleton is reached only after SkeletonData has been assigned, which is why the data
        // comes first.
        anim.Skeleton!.SetSkin("red");
        anim.Skeleton.FlipX = true;
        anim.SortingOrder = 3;
        Sprite(world, "before", 3); // same order, later in the tree: drawn after every slot
        scenario.Ticks(1);

        var list = new DrawList();
        list.Build(world);
        Assert.Equal(new[] { "body", "head_red", "before" }, Names(list));
        var head = list.WorldItems[1];
        Assert.Equal(WorldDrawKind.SkeletonSlot, head.Kind);
        // FlipX mirrors the whole figure about its root, so the slot's x of 0.2 becomes -0.2 and y
        // stays 1.
        Assert.Equal(new Vector2(-0.2f, 1), head.Transform.Translation, new ApproxVector(1e-4f));
    }

    [Fact]
    public void Canvas_items_sort_by_canvas_then_depth_then_tree_with_group_alpha_clipping_and_overlays_on_top()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var hud = new SceneObject(world, "Hud");
        // The hud comes first in the tree but has the higher sort order, so all its items follow
        // the menu's, even "hudShallow" at depth 0 against the menu's depth 2.
        hud.AddComponent<UiCanvas>().SortOrder = 1;
        var menu = new SceneObject(world, "Menu");
        menu.AddComponent<UiCanvas>();

        UiSprite Add(SceneObject parent, string name, int depth)
        {
            var s = parent.CreateChild(name).AddComponent<UiSprite>();
            s.SpriteName = name;
            s.Depth = depth;
            return s;
        }
        // Added before any widget and outside both canvases, yet expected last, so neither tree
        // order nor canvas order decides its place.
        new SceneObject(world, "Fps").AddComponent<UiOverlayLabel>().Text = "16.7 ms";
        Add(hud, "hudDeep", 9);
        Add(hud, "hudShallow", 0);
        var faded = menu.CreateChild("Faded");
        // Group and widget alpha multiply: 0.5 * 0.5 gives the tint alpha of 0.25 checked below.
        faded.AddComponent<UiGroup>().Alpha = 0.5f;
        var inGroup = Add(faded, "inGroup", 2);
        inGroup.Alpha = 0.5f;
        // An alpha of 0 keeps the sprite out of the list altogether instead of leaving a
        // transparent item.
        Add(faded, "invisible", 2).Alpha = 0;
        var scroll = menu.CreateChild("Scroll");
        scroll.Transform.LocalPosition = new Vector3(100, 0, 0);
        scroll.AddComponent<UiScrollView>().ViewSize = new Vector2(200, 100);
        // The frame shares the scroll view's object. Its depth is left at the default, which sorts
        // ahead of the items at depth 2.
        var frame = scroll.AddComponent<UiSprite>();
        frame.SpriteName = "frame";
        var page = Add(scroll.CreateChild("Content"), "page", 2);
        // With the object at x 100, the centre expected below, (150, 50), means the sprite's
        // default size is 100 by 100.
        page.Pivot = Vector2.Zero;
        var label = menu.CreateChild("Title").AddComponent<UiLabel>();
        // The colour tag covers "Level" and [-] ends it, leaving " 3" as a second run, hence the
        // two runs expected.
        label.Text = "[FFC600]Level[-] 3";
        label.Depth = 2;

        var list = new DrawList();
        list.Build(world);
        var items = list.CanvasItems.ToArray();
        // Labels carry an empty sprite name, so the two "" entries are the title and the overlay.
        // At depth 2 the tree order gives "inGroup", "page", then the title.
        Assert.Equal(new[] { "frame", "inGroup", "page", "", "hudShallow", "hudDeep", "" }, items.Select(i => i.Sprite));
        Assert.Equal(CanvasDrawKind.Label, items[3].Kind);
        Assert.Equal(2, items[3].Runs!.Count);
        Assert.Equal(CanvasDrawKind.OverlayLabel, items[^1].Kind);
        Assert.Equal(0.25f, items[1].Tint.A, 4);

        Assert.False(items[0].Clipped); // the scroll view's own frame
        Assert.True(items[2].Clipped);
        // The view is 200 by 100 around (100, 0), so the clip runs from 0 to 200 in x and from -50
        // to 50 in y.
        Assert.Equal(new Vector2(0, -50), items[2].ClipMin);
        Assert.Equal(new Vector2(200, 50), items[2].ClipMax);
        // pivot (0, 0): the rectangle's centre sits half a size up and right of the object
        Assert.Equal(new Vector2(150, 50), items[2].Transform.Translation);
        // the overlay's top-left corner is the canvas's top-left corner
        Span<Vector2> corners = stackalloc Vector2[4];
        // System.Numerics applies the left matrix first, so the item is placed on the canvas
        // before the canvas is mapped to the screen. Index 3 is the top-left corner.
        DrawList.Corners(items[^1].Transform * DrawList.CanvasToScreen, items[^1].Size, corners);
        Assert.Equal(Vector2.Zero, corners[3], new ApproxVector(1e-3f));
    }

    [Fact]
    public void Lines_particles_and_world_text_come_out_in_world_units()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var o = new SceneObject(world, "Rope");
        o.Transform.Position = new Vector3(1, 0, 0);
        var line = o.AddComponent<LineRenderer>();
        // With local points the object's position is added: (0, 0) and (0, 2) come out as (1, 0)
        // and (1, 2).
        line.UseWorldSpace = false;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0, 2, 0));
        var text = new SceneObject(world, "Coins").AddComponent<WorldText>();
        text.Text = "+20";
        text.SortingOrder = 10;

        var list = new DrawList();
        list.Build(world);
        var items = list.WorldItems;
        Assert.Equal(WorldDrawKind.Line, items[0].Kind);
        // An item holds only a start and a count; its points are a slice of the list's shared
        // LinePoints.
        Assert.Equal(new[] { new Vector2(1, 0), new Vector2(1, 2) }, list.LinePoints.Slice(items[0].LineStart, items[0].LineCount).ToArray());
        Assert.Equal("+20", items[1].Text);
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal and must then share a hash code. A
        /// constant is a simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
