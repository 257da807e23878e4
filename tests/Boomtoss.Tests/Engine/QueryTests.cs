/*
 * Checks ray, circle and point queries against one fixed row of colliders that Row builds afresh
 * for each case. The expected numbers follow from the faces along y = 0: near spans 1.5 to 2.5,
 * far 4.5 to 5.5, region 7.5 to 8.5 and disc 10.5 to 11.5. Queries run straight after the scene is
 * built or changed, with no tick in between, so they must see the current state of the colliders.
 * Moving or resizing anything in Row changes the expected values of nearly every case.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

/// <summary>
/// A row of targets along y = 0: a box at x = 2 (layer 0), a box at x = 5 (layer 3), a trigger box at x = 8
/// (layer 0) and a circle at x = 11 (layer 4); every box is 1 wide, the circle has radius 0.5.
/// </summary>
public class QueryTests
{
    private static Scenario Row()
    {
        var scenario = new Scenario();
        scenario.StaticBox("near", new Vector2(2, 0), Vector2.One);
        scenario.StaticBox("far", new Vector2(5, 0), Vector2.One, layer: 3);
        scenario.StaticBox("region", new Vector2(8, 0), Vector2.One).GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var disc = new SceneObject(scenario.World, "disc") { Layer = 4 };
        disc.Transform.Position = new Vector3(11, 0, 0);
        disc.AddComponent<CircleCollider2D>();
        return scenario;
    }

    /// <summary>
    /// Distance is the front face minus the origin: from x = 3 with only layer 0 accepted, the ray
    /// passes far and meets region at 7.5, giving 4.5. A mask holds one bit per layer, so 1 is
    /// layer 0 and 1 &lt;&lt; 4 is layer 4.
    /// </summary>
    [Theory]
    [InlineData(0f, LayerMask.Everything, true, "near", 1.5f)]
    [InlineData(0f, ~1, true, "far", 4.5f)] // layer 0 masked out
    [InlineData(0f, 1, true, "near", 1.5f)]
    [InlineData(3f, 1, true, "region", 4.5f)] // only layer 0, past the near box
    [InlineData(3f, 1, false, null, 0f)] // the trigger is skipped when asked
    [InlineData(2f, LayerMask.Everything, true, "far", 2.5f)] // starts inside "near": not reported
    [InlineData(11f, LayerMask.Everything, true, null, 0f)] // starts inside the circle, nothing beyond
    [InlineData(9f, 1 << 4, true, "disc", 1.5f)]
    public void Raycast_finds_the_nearest_accepted_surface(float originX, int mask, bool triggers, string? expected, float distance)
    {
        using var scenario = Row();
        var hit = scenario.World.Physics.Raycast(new Vector2(originX, 0), Vector2.UnitX, 20, mask, triggers);
        Assert.Equal(expected, hit.Collider?.Name);
        Assert.Equal(expected != null, hit.Hit);
        // A miss has no surface to measure, so the distance given in those rows is only a filler.
        if (expected == null) return;
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(originX + distance, hit.Point.X, 3);
        // The ray travels towards +x, so the normal of the face it enters points back at the
        // origin.
        Assert.Equal(-1, hit.Normal.X, 3);
    }

    [Fact]
    public void Raycast_stops_at_its_distance_and_ignores_a_zero_direction()
    {
        using var scenario = Row();
        // The front face of near lies at 1.5, between the two lengths tried here.
        Assert.False(scenario.World.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 1.4f).Hit);
        Assert.True(scenario.World.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 1.6f).Hit);
        Assert.False(scenario.World.Physics.Raycast(Vector2.Zero, Vector2.Zero, 10).Hit);
        // This ray starts above near and drops on its top face at y = 0.5, a distance of 2.5. The
        // vector has length 5, yet the limit of 10 is still measured in world units.
        Assert.True(scenario.World.Physics.Raycast(new Vector2(2, 3), new Vector2(0, -5), 10).Hit); // direction need not be unit length
    }

    [Theory]
    [InlineData(0f, LayerMask.Everything, true, new[] { "near", "far", "region", "disc" })]
    [InlineData(0f, LayerMask.Everything, false, new[] { "near", "far", "disc" })]
    [InlineData(2f, LayerMask.Everything, true, new[] { "far", "region", "disc" })]
    [InlineData(0f, (1 << 3) | (1 << 4), true, new[] { "far", "disc" })]
    public void RaycastAll_lists_each_collider_once_nearest_first(float originX, int mask, bool triggers, string[] expected)
    {
        using var scenario = Row();
        var hits = scenario.World.Physics.RaycastAll(new Vector2(originX, 0), Vector2.UnitX, 20, mask, triggers);
        // Comparing the sequences checks order and count together, so a collider reported twice
        // would fail here.
        Assert.Equal(expected, hits.Select(h => h.Collider!.Name));
        Assert.Equal(hits.OrderBy(h => h.Distance).Select(h => h.Distance), hits.Select(h => h.Distance));
    }

    /// <summary>
    /// Touching counts as overlap: at x = 3.5 a radius of 1 reaches exactly 2.5 and 4.5, the edges
    /// of near and far, while 0.9 covers only 2.6 to 4.4 and finds nothing.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 1f, LayerMask.Everything, true, new[] { "far", "near" })]
    [InlineData(3.5f, 0.9f, LayerMask.Everything, true, new string[0])] // the gaps between the boxes
    [InlineData(6.5f, 1.2f, LayerMask.Everything, true, new[] { "far", "region" })]
    [InlineData(6.5f, 1.2f, LayerMask.Everything, false, new[] { "far" })]
    [InlineData(6.5f, 1.2f, 1, true, new[] { "region" })]
    [InlineData(8f, 0.1f, LayerMask.Everything, true, new[] { "region" })] // wholly inside
    [InlineData(6.5f, 10f, LayerMask.Everything, true, new[] { "disc", "far", "near", "region" })]
    public void OverlapCircle_finds_every_touched_collider_once(float x, float radius, int mask, bool triggers, string[] expected)
    {
        using var scenario = Row();
        var found = new List<Collider2D>();
        scenario.World.Physics.OverlapCircle(new Vector2(x, 0), radius, found, mask, triggers);
        // The order of overlap results is not part of the contract, so both sides are sorted by
        // name before they are compared.
        Assert.Equal(expected.OrderBy(n => n, StringComparer.Ordinal), found.Select(c => c.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Queries_skip_disabled_colliders_and_inactive_objects_and_see_moved_ones_at_once()
    {
        using var scenario = Row();
        var near = scenario.World.Find("near")!;
        near.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Equal("far", scenario.World.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20).Collider?.Name);
        near.GetComponent<BoxCollider2D>()!.Enabled = true;
        scenario.World.Find("far")!.SetActive(false);
        Assert.Null(scenario.World.Physics.OverlapPoint(new Vector2(5, 0)));
        Assert.Equal("near", scenario.World.Physics.OverlapPoint(new Vector2(2.2f, 0.3f))?.Name);

        near.Transform.Position = new Vector3(0, 4, 0); // moved by code between frames
        Assert.Equal("near", scenario.World.Physics.OverlapPoint(new Vector2(0, 4))?.Name);
        // With near moved off the row and far inactive, the first surface left is region, which
        // also shows that a raycast accepts triggers by default.
        Assert.Equal("region", scenario.World.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20).Collider?.Name);
    }
}
