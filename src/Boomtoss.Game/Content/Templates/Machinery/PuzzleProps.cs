/*
 * Builds puzzle boxes, guns and rope lines from level entries. A box is a solid core ringed by
 * four tagged face colliders, so that a touch can tell which side was hit, and it may carry a seed
 * for a portal on one face. A gun loads its bullet template while it is built, which requires
 * MachineryTemplates.Register to have run. A line turns its points into a trigger edge, a drawn
 * rope and one child per point, and relies on ValidateLine for having enough of them.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Content.Templates.Machinery;

/// <summary>Puzzle boxes with their four faces, guns, and lines that catch the player.</summary>
public static class PuzzleProps
{
    /// <summary>The box's side; portals open 0.48 from its centre, on its faces.</summary>
    public const float BoxSide = 0.96f;
    /// <summary>
    /// Thickness of the strip along each side that belongs to a face; the core fills the remaining
    /// 0.96 - 2 * 0.12 = 0.72.
    /// </summary>
    public const float FaceDepth = 0.12f;

    public static SceneObject Box(GameWorld w, PropEntry p, Transform level)
    {
        var o = BarrelProps.Place(w, p, level, "PuzzleBox", Tags.Ground);
        // Drops any rotation from placing, so that the face tagged as top really is on top within
        // the level.
        o.Transform.LocalRotation = 0;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = p.String("sprite", "prop/box");
        r.Size = new Vector2(BoxSide, BoxSide);
        r.SortingOrder = 10;
        // Distance from the box's centre to the middle of a face strip: 0.48 - 0.06 = 0.42, which
        // puts the strip's outer edge exactly on the box's side.
        float h = BoxSide / 2 - FaceDepth / 2;
        // each face sits at the box's centre with its collider moved out, so a face's position is the box's
        Face(o, Tags.BoxTop, new Vector2(0, h), new Vector2(BoxSide, FaceDepth));
        Face(o, Tags.BoxBottom, new Vector2(0, -h), new Vector2(BoxSide, FaceDepth));
        // The side strips are shortened to 0.72 so they do not overlap the top and bottom ones;
        // the corners therefore count as top or bottom.
        Face(o, Tags.BoxLeft, new Vector2(-h, 0), new Vector2(FaceDepth, BoxSide - 2 * FaceDepth));
        Face(o, Tags.BoxRight, new Vector2(h, 0), new Vector2(FaceDepth, BoxSide - 2 * FaceDepth));
        // Fills the middle out to 0.36, where the face strips begin, so the box is solid without
        // gaps and the outside is met only through a tagged face.
        var core = o.AddComponent<BoxCollider2D>();
        core.Size = new Vector2(BoxSide - 2 * FaceDepth, BoxSide - 2 * FaceDepth);
        if (p.Has("portal")) o.AddComponent<PortalSeed>().Face = p.String("portal");
        return o;
    }

    public static void ValidateBox(PropEntry p)
    {
        // The default merely lets an entry without a portal pass; Box adds a portal seed only when
        // the key is present. The comparison is case-sensitive.
        var face = p.String("portal", "top");
        if (face is not ("top" or "bottom" or "left" or "right"))
            throw new LevelFormatException(p.File, p.Path + ".portal", $"must be top, bottom, left or right, not '{face}'");
    }

    /// <summary>
    /// The tag serves as the child's name too. The offset goes to the collider and not to the
    /// transform, which stays at the box's centre.
    /// </summary>
    private static void Face(SceneObject box, string tag, Vector2 offset, Vector2 size)
    {
        var f = box.CreateChild(tag);
        f.Tag = tag;
        var c = f.AddComponent<BoxCollider2D>();
        c.Offset = offset;
        c.Size = size;
        c.Friction = 0.6f;
    }

    public static SceneObject Gun(GameWorld w, PropEntry p, Transform level)
    {
        var o = BarrelProps.Place(w, p, level, "Gun", Tags.Ground);
        o.Transform.LocalRotation = 0;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = "prop/gun";
        r.Size = new Vector2(1.0f, 0.7f);
        r.SortingOrder = 16;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 0.5f);
        var gun = o.AddComponent<Gun>();
        gun.Bullet = w.Resources.Load(MachineryTemplates.Bullet);
        // The muzzle lies at x = 0.62, beyond the gun's collider, which ends at 0.4, so a bullet
        // of radius 0.09 placed there starts clear of the gun.
        gun.Muzzle = o.CreateChild("vitrisinh", new Vector3(0.62f, 0.08f, 0)).Transform;
        return o;
    }

    public static void ValidateLine(PropEntry p)
    {
        // An edge needs two ends, and Line reads the first point without checking.
        if (p.Points("points").Length < 2) throw new LevelFormatException(p.File, p.Path + ".points", "needs at least 2 points");
    }

    /// <summary>A rope through its points; a body tagged "Player" that touches it is held fast.</summary>
    public static SceneObject Line(GameWorld w, PropEntry p, Transform level)
    {
        var pts = p.Points("points");
        var o = new SceneObject(w, p.String("id", "Line"));
        // The line is parented with its local position left at zero, so its points are read
        // directly as level coordinates.
        o.Transform.SetParent(level, worldPositionStays: false);
        var rb = o.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Static;
        var edge = o.AddComponent<EdgeCollider2D>();
        edge.Points = pts;
        edge.IsTrigger = true;
        var lr = o.AddComponent<LineRenderer>();
        lr.Sprite = "prop/rope";
        lr.StartWidth = lr.EndWidth = 0.1f;
        lr.SortingOrder = 11;
        var line = o.AddComponent<FasteningLine>();
        line.Line = lr;
        line.Ends = pts.Select((q, i) => o.CreateChild("Point" + i, new Vector3(q, 0)).Transform).ToArray();
        line.Ends[0].SceneObject.Transform.LocalPosition = new Vector3(pts[0], 0);
        return o;
    }
}
