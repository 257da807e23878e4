using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>
/// A portal on a face of a puzzle box. With two portals open, the first one a body enters becomes the entry
/// and the other its exit; a body in the entry leaves the exit at its face, moving out along the exit's
/// direction with its speed kept. A body that has just come out of a portal is not taken again until it has
/// left that portal's region, so nothing bounces straight back.
/// </summary>
public sealed class PuzzlePortal : Component
{
    /// <summary>A body that drifts in slower than this still comes out moving, so it clears the face.</summary>
    public const float MinExitSpeed = 2f;

    /// <summary>How far in front of the exit's face a body reappears, beyond its own size.</summary>
    public const float ExitClearance = 0.1f;

    public bool In;
    public Transform? PortalOut;
    public string StonePuzzle = "StonePuzzle";
    public string Enemy = "Enemy";

    /// <summary>
    /// The face the portal sits on, as the gameplay controller sets it: 1 top (out is up), 2 bottom (down),
    /// 3 the right face (0°, out is +x), 4 the left face (180°, out is -x).
    /// </summary>
    public int Side;

    private readonly HashSet<Rigidbody2D> arrived = new();

    /// <summary>Bodies sent through this portal so far.</summary>
    public int Sent { get; private set; }

    /// <summary>The way a body leaves through this portal.</summary>
    public Vector2 OutDirection => Side switch
    {
        1 => Vector2.UnitY,
        2 => -Vector2.UnitY,
        3 => Vector2.UnitX,
        4 => -Vector2.UnitX,
        _ => Facing,
    };

    private Vector2 Facing
    {
        get
        {
            float a = Transform.Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    public override void Start()
    {
        var p = Transform.LocalPosition;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        MachinerySound.Play("portal");
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        var body = other.AttachedRigidbody;
        var game = GameplayDirector.Instance;
        if (body == null || game == null) return;
        // a body resting in a portal asks every physics step: count and walk the live portals in place
        int live = 0;
        foreach (var p in game.Portal)
            if (p != null && !p.IsDestroyed) live++;
        if (live <= 1) return;
        if (game.PortalIn != null && game.PortalIn.IsDestroyed) game.PortalIn = null;
        foreach (var p in game.Portal)
        {
            if (p == null || p.IsDestroyed) continue;
            if (!p.In && game.PortalIn == null)
            {
                In = true;
                game.PortalIn = this;
                ShowAs(this, entry: true);
            }
            if (game.PortalIn != p && game.PortalIn != null) game.PortalIn.PortalOut = p.Transform;
        }
        if (game.PortalIn == this) Send(body, other);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.AttachedRigidbody is { } body) arrived.Remove(body);
    }

    private void Send(Rigidbody2D body, Collider2D shape)
    {
        if (PortalOut == null || arrived.Contains(body) || body.BodyType != RigidbodyType2D.Dynamic) return;
        var exit = PortalOut.SceneObject.GetComponent<PuzzlePortal>();
        if (exit == null || exit.IsDestroyed) return;
        var dir = exit.OutDirection;
        float speed = MathF.Max(body.Velocity.Length(), MinExitSpeed);
        var (min, max) = ColliderBounds.Of(shape);
        float half = MathF.Max(max.X - min.X, max.Y - min.Y) / 2;
        var at = new Vector2(PortalOut.Position.X, PortalOut.Position.Y) + dir * (half + ExitClearance);
        body.MovePosition(at);
        body.Velocity = dir * speed;
        exit.arrived.Add(body);
        Sent++;
        PlayRecord.ThroughPortal(body.SceneObject);
        MachinerySound.Play("portal");
    }

    private static void ShowAs(PuzzlePortal p, bool entry)
    {
        var r = p.GetComponentInChildren<SpriteRenderer>();
        if (r != null) r.Sprite = entry ? "prop/portal_in" : "prop/portal_out";
    }
}
