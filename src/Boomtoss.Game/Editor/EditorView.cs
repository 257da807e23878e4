/*
 * Keeps three separate pictures under one root object: the level, the grid and the overlay of
 * selection, drag box and solver arcs. Each Build method destroys its own earlier picture and
 * makes a new one, so one can be refreshed without touching the others. BuildLevel takes a
 * definition from the session, builds the props and figures from it and then freezes the result,
 * so the real game objects are shown but do not act. Grid and overlay are made only of line
 * renderers.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Editor;

/// <summary>
/// Draws the level being edited as the game builds it, frozen: the props through their own builders, the
/// figures from their own templates at the spawners, plus the grid, the selection and the solver's arcs.
/// </summary>
public sealed class EditorView
{
    private static readonly Color SelectionColor = Color.FromHex("FFD23F");
    private static readonly Color GridColor = new(1, 1, 1, 0.18f);
    private static readonly Color ArcColor = Color.FromHex("FF5A3C");
    private readonly GameWorld world;
    private readonly SceneObject root;
    private SceneObject? level;
    private SceneObject? overlay;
    private SceneObject? grid;

    public EditorView(GameWorld world, Transform parent)
    {
        this.world = world;
        root = new SceneObject(world, "EditorView");
        root.Transform.SetParent(parent, worldPositionStays: false);
    }

    /// <summary>Rebuilds the frozen level; a level that the checks refuse keeps its last good picture.</summary>
    public bool BuildLevel(EditorSession session, out string error)
    {
        // False does not always mean that the picture is unchanged. A refused definition returns
        // early with the old level still standing, while a refused prop leaves a new level on
        // screen without that prop.
        error = "";
        LevelDefinition def;
        // The definition is asked for before the old level is destroyed; the other way round, a
        // refused level would leave an empty view.
        try { def = session.Definition(); }
        catch (LevelFormatException e)
        {
            error = e.Message;
            return false;
        }
        if (level != null) SceneObject.Destroy(level);
        level = new SceneObject(world, "EditedLevel");
        level.Transform.SetParent(root.Transform, worldPositionStays: false);
        foreach (var p in def.Props)
        {
            // Caught prop by prop, so one refused prop does not stop the others. With several
            // refusals the error holds the last message only.
            try { PropKinds.Build(world, p, level.Transform); }
            catch (LevelFormatException e) { error = e.Message; }
        }
        foreach (var s in def.Spawners) Figure(session, s.Kind, s.Position);
        // Must stay after the props and figures, because it reaches only the components that exist
        // under the level at this moment.
        Freeze(level);
        return error.Length == 0;
    }

    private void Figure(EditorSession session, string kind, Vector2 at)
    {
        // Every kind other than "player" and "enemy" is drawn as the boss.
        var path = kind switch
        {
            "player" => PlayerSpawner.PathFor(session.Type),
            "enemy" => MonsterSpawner.PathFor(session.Type, session.Season),
            _ => BossSpawner.BossPath,
        };
        var template = path != null ? world.Resources.Load(path) : null;
        // A figure without a template is left out silently: error stays empty and BuildLevel can
        // still return true.
        if (template == null) return;
        world.Resources.Instantiate(template, new Vector3(at, 0), 0, level!.Transform);
    }

    /// <summary>Nothing in the edited picture acts: game behaviours off, bodies out of the simulation.</summary>
    private static void Freeze(SceneObject o)
    {
        // Inactive children are included, so a part that gets switched on later is already frozen.
        // Components that are neither bodies, colliders nor from a Boomtoss.Game namespace keep
        // their state.
        foreach (var c in o.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (c is Rigidbody2D rb) rb.Simulated = false;
            else if (c is Collider2D col) col.Enabled = false;
            else if (c.GetType().Namespace?.StartsWith("Boomtoss.Game", StringComparison.Ordinal) == true) c.Enabled = false;
        }
    }

    /// <summary>The grid (when snapping) with a line every unit and the floor line marked.</summary>
    public void BuildGrid(bool visible, float halfWidth, float bottom, float top)
    {
        if (grid != null) SceneObject.Destroy(grid);
        grid = null;
        if (!visible) return;
        grid = new SceneObject(world, "EditorGrid");
        grid.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Starting at a whole number and stepping by 1 keeps x exact, so the test for 0 is met and
        // that line comes out thicker. A halfWidth of 8.5 gives lines from -8 to 8, seventeen in
        // all.
        for (float x = MathF.Ceiling(-halfWidth); x <= halfWidth; x += 1) Line(grid, new[] { new Vector2(x, bottom), new Vector2(x, top) }, GridColor, x == 0 ? 0.035f : 0.015f, 150);
        for (float y = MathF.Ceiling(bottom); y <= top; y += 1) Line(grid, new[] { new Vector2(-halfWidth, y), new Vector2(halfWidth, y) }, GridColor, y == 0 ? 0.035f : 0.015f, 150);
    }

    /// <summary>Outlines of the selected items, the box being dragged out, and the solver's arcs.</summary>
    public void BuildOverlay(EditorSession session, (Vector2 A, Vector2 B)? box, IReadOnlyList<Vector2[]> arcs)
    {
        if (overlay != null) SceneObject.Destroy(overlay);
        overlay = new SceneObject(world, "EditorOverlay");
        overlay.Transform.SetParent(root.Transform, worldPositionStays: false);
        foreach (var item in session.Selection) Line(overlay, Outline(item), SelectionColor, 0.05f, 400, closed: true);
        // The box is two opposite corners, which may come in either order. A (0,0) and B (3,2)
        // give (0,0), (3,0), (3,2), (0,2).
        if (box is { } b)
            Line(overlay, new[] { b.A, new Vector2(b.B.X, b.A.Y), b.B, new Vector2(b.A.X, b.B.Y) }, SelectionColor, 0.03f, 400, closed: true);
        foreach (var arc in arcs) Line(overlay, arc, ArcColor, 0.06f, 390);
    }

    public void Clear()
    {
        foreach (var o in new[] { level, overlay, grid })
            if (o != null) SceneObject.Destroy(o);
        // Forgetting the destroyed objects keeps a later Build call from destroying them again.
        // The root stays, so the view can be filled anew.
        level = overlay = grid = null;
    }

    private static Vector2[] Outline(EditableItem item)
    {
        // The 0.06 margin is added before the rotation, so it stays even on all sides of a turned
        // item. Half extents 0.5 by 0.25 become 0.56 by 0.31, and at rot 90 the corner (0.56,
        // 0.31) lands at (-0.31, 0.56) from the item's position.
        var half = item.HalfExtent + new Vector2(0.06f);
        var rad = item.Number("rot") * MathF.PI / 180f;
        var c = item.Position;
        Vector2 Corner(float sx, float sy)
        {
            var v = new Vector2(sx * half.X, sy * half.Y);
            return c + new Vector2(v.X * MathF.Cos(rad) - v.Y * MathF.Sin(rad), v.X * MathF.Sin(rad) + v.Y * MathF.Cos(rad));
        }
        return new[] { Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1) };
    }

    private void Line(SceneObject parent, Vector2[] points, Color color, float width, int order, bool closed = false)
    {
        var o = parent.CreateChild("Line");
        var l = o.AddComponent<LineRenderer>();
        // A closed line repeats its first point through the modulo below: four corners give n = 5,
        // and index 4 wraps to 0. A closed line therefore needs at least one point, while an open
        // one may be empty.
        int n = points.Length + (closed ? 1 : 0);
        l.PositionCount = n;
        for (int i = 0; i < n; i++) l.SetPosition(i, new Vector3(points[i % points.Length], 0));
        l.StartWidth = l.EndWidth = width;
        l.StartColor = l.EndColor = color;
        l.SortingOrder = order;
    }
}
