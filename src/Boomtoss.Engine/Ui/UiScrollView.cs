using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>The axis a scroll view or slider moves along.</summary>
public enum ScrollMovement
{
    /// <summary>Along x: left and right.</summary>
    Horizontal,
    /// <summary>Along y: up and down.</summary>
    Vertical,
}

/// <summary>
/// A clipped window onto <see cref="AssignedContent"/> that the pointer drags along one axis, with momentum after a
/// flick and a spring back inside the bounds. The view rectangle is <see cref="ViewSize"/> centred on this
/// object; children of the content outside it are clipped when drawn. A press that travels more than
/// <see cref="DragThreshold"/> becomes a drag, and the button under it is not clicked. When the content
/// carries an enabled <see cref="UiCenterOnChild"/>, releasing a drag centres a child instead of coasting.
/// Runs on real time, so it works under the pause screen.
/// </summary>
public sealed class UiScrollView : Component
{
    private const float RestSpeed = 1f;
    private bool held;
    private Vector2 lastPoint;
    private float velocity;
    private bool springing;
    private Vector3 springTarget;
    private float springRate;
    private Action? springDone;
    private bool moving;

    /// <summary>The axis the content is dragged along; the other axis never moves.</summary>
    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;
    /// <summary>The visible window in canvas units, centred on this object.</summary>
    public Vector2 ViewSize { get; set; } = new(800, 400);
    /// <summary>The dragged object; when unset, the first child.</summary>
    public Transform? AssignedContent { get; set; }
    /// <summary>Canvas units the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;
    /// <summary>How fast coasting dies away, per second.</summary>
    public float MomentumDamping { get; set; } = 5f;
    /// <summary>How fast the content springs back into bounds or to a target, per second.</summary>
    public float SpringStrength { get; set; } = 12f;
    /// <summary>
    /// Keeps the content within bounds: drags past an end give half as much, and the content springs back on release.
    /// </summary>
    public bool RestrictWithinBounds { get; set; } = true;
    /// <summary>Clip the content to the view when drawing.</summary>
    public bool ClipContent { get; set; } = true;

    /// <summary>Heard when a press becomes a drag (the button under it will not be clicked).</summary>
    public List<Action> OnDragStarted { get; } = new();
    /// <summary>Heard when the pointer that was dragging is released, before any coasting.</summary>
    public List<Action> OnDragFinished { get; } = new();
    /// <summary>Heard once when coasting or springing comes to rest.</summary>
    public List<Action> OnStoppedMoving { get; } = new();

    /// <summary>The pointer went down inside the view and is still held.</summary>
    public bool IsHeld => held;
    /// <summary>The held pointer has passed the drag threshold.</summary>
    public bool IsDragging { get; private set; }
    /// <summary>Coasting speed along the axis, canvas units a second.</summary>
    public float Velocity => velocity;
    /// <summary>Gliding towards a target (back into bounds, or a <see cref="SpringTo"/>).</summary>
    public bool IsSpringing => springing;

    /// <summary>
    /// The dragged object: <see cref="AssignedContent"/>, or else the first child; null when there is neither.
    /// </summary>
    public Transform? Content => AssignedContent ?? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null);

    /// <summary>The clipping rectangle in canvas units (centre origin, y up).</summary>
    public (Vector2 min, Vector2 max) ClipRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            var half = ViewSize * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)) / 2;
            return (new Vector2(p.X, p.Y) - half, new Vector2(p.X, p.Y) + half);
        }
    }

    /// <summary>The centre of the view along the scroll axis, in canvas units.</summary>
    public float ViewCentre => Axis(new Vector2(Transform.Position.X, Transform.Position.Y));

    internal float Axis(Vector2 v) => Movement == ScrollMovement.Horizontal ? v.X : v.Y;

    /// <summary>Drops a held pointer and any coasting, so the view is still when it comes back.</summary>
    public override void OnDisable()
    {
        held = false;
        IsDragging = false;
        velocity = 0;
    }

    /// <summary>Follows the pointer while held, then coasts or springs on real time.</summary>
    public override void Update()
    {
        var c = Content;
        if (c == null) return;
        var input = World.Input;
        var point = UiCanvas.FromScreen(input.PointerPosition);
        float dt = Time.UnscaledDeltaTime;

        if (input.PointerPressedThisFrame && Inside(point) && World.UiInput.PressReaches(SceneObject, point))
        {
            held = true;
            IsDragging = false;
            lastPoint = point;
            velocity = 0;
            springing = false;
            springDone = null;
        }

        if (held)
        {
            input.PointerOverUi = true;
            if (!IsDragging && Vector2.Distance(point, World.UiInput.PressPoint) > DragThreshold)
            {
                IsDragging = true;
                lastPoint = World.UiInput.PressPoint; // keep the travel spent crossing the threshold
                World.UiInput.CancelPress();
                Notify(OnDragStarted);
            }
            if (IsDragging)
            {
                float delta = Axis(point - lastPoint);
                lastPoint = point;
                if (RestrictWithinBounds)
                {
                    float off = ConstrainOffset();
                    if (off != 0 && MathF.Sign(off) != MathF.Sign(delta)) delta *= 0.5f; // rubber band past the ends
                }
                MoveContent(delta);
                if (dt > 0 && input.PointerHeld) velocity = velocity * 0.5f + delta / dt * 0.5f; // the release frame is not a stop
            }
            if (!input.PointerHeld)
            {
                held = false;
                if (IsDragging)
                {
                    IsDragging = false;
                    Notify(OnDragFinished);
                    var centre = c.SceneObject.GetComponent<UiCenterOnChild>();
                    if (centre is { IsActiveAndEnabled: true }) centre.Recenter(velocity);
                }
            }
            return;
        }

        if (springing)
        {
            moving = true;
            var p = c.LocalPosition;
            var next = p + (springTarget - p) * MathF.Min(1, springRate * dt);
            if (Vector3.Distance(next, springTarget) < 0.5f)
            {
                c.LocalPosition = springTarget;
                springing = false;
                var done = springDone;
                springDone = null;
                done?.Invoke();
                StopMoving();
            }
            else c.LocalPosition = next;
            return;
        }

        if (MathF.Abs(velocity) > RestSpeed)
        {
            moving = true;
            MoveContent(velocity * dt);
            float damping = MomentumDamping;
            if (RestrictWithinBounds && ConstrainOffset() != 0) damping *= 4; // past an end: stop quickly
            velocity *= MathF.Max(0, 1 - damping * dt);
            return;
        }
        velocity = 0;

        if (RestrictWithinBounds)
        {
            float off = ConstrainOffset();
            if (MathF.Abs(off) > 0.5f)
            {
                moving = true;
                MoveContent(off * MathF.Min(1, SpringStrength * dt));
                return;
            }
            if (off != 0) MoveContent(off);
        }
        StopMoving();
    }

    private void StopMoving()
    {
        if (!moving) return;
        moving = false;
        Notify(OnStoppedMoving);
    }

    private static void Notify(List<Action> listeners)
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }

    private bool Inside(Vector2 p)
    {
        var (min, max) = ClipRect;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>Moves the content along the axis by canvas units.</summary>
    public void MoveContent(float canvasDelta)
    {
        var c = Content;
        if (c == null || canvasDelta == 0) return;
        var s = Transform.LossyScale;
        if (Movement == ScrollMovement.Horizontal)
            c.LocalPosition += new Vector3(canvasDelta / NonZero(s.X), 0, 0);
        else
            c.LocalPosition += new Vector3(0, canvasDelta / NonZero(s.Y), 0);
    }

    /// <summary>Glides the content to a local position, then calls <paramref name="onArrived"/>. A press cancels it.</summary>
    public void SpringTo(Vector3 contentLocalPosition, float strength, Action? onArrived = null)
    {
        springTarget = contentLocalPosition;
        springRate = strength > 0 ? strength : SpringStrength;
        springDone = onArrived;
        springing = true;
        velocity = 0;
    }

    /// <summary>Stops coasting and springing where the content is.</summary>
    public void StopMomentum()
    {
        velocity = 0;
        springing = false;
        springDone = null;
    }

    /// <summary>
    /// How far (canvas units, along the axis) the content must move to sit within bounds: its widgets must cover
    /// the view, or align to its start (left or top) when they are smaller. With a centring helper on the content,
    /// the bounds are the first and last child centres instead.
    /// </summary>
    public float ConstrainOffset()
    {
        var c = Content;
        if (c == null) return 0;
        var (vmin, vmax) = ClipRect;
        float viewMin = Axis(vmin), viewMax = Axis(vmax), centre = ViewCentre;
        if (c.SceneObject.GetComponent<UiCenterOnChild>() is { IsActiveAndEnabled: true })
        {
            bool any = false;
            float lo = 0, hi = 0;
            for (int i = 0; i < c.ChildCount; i++)
            {
                var ch = c.GetChild(i);
                if (!ch.SceneObject.ActiveSelf) continue;
                float a = Axis(new Vector2(ch.Position.X, ch.Position.Y));
                if (!any) { lo = hi = a; any = true; }
                else { lo = MathF.Min(lo, a); hi = MathF.Max(hi, a); }
            }
            if (!any) return 0;
            if (lo > centre) return centre - lo;
            if (hi < centre) return centre - hi;
            return 0;
        }
        float cmin = float.MaxValue, cmax = float.MinValue;
        Extent(c, ref cmin, ref cmax);
        if (cmin > cmax) return 0;
        if (cmax - cmin <= viewMax - viewMin)
            return Movement == ScrollMovement.Horizontal ? viewMin - cmin : viewMax - cmax;
        if (cmin > viewMin) return viewMin - cmin;
        if (cmax < viewMax) return viewMax - cmax;
        return 0;
    }

    private void Extent(Transform t, ref float min, ref float max)
    {
        if (!t.SceneObject.ActiveSelf) return;
        var comps = t.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiWidget w || !w.Enabled) continue;
            var (a, b) = w.CanvasRect;
            min = MathF.Min(min, Axis(a));
            max = MathF.Max(max, Axis(b));
        }
        for (int i = 0; i < t.ChildCount; i++) Extent(t.GetChild(i), ref min, ref max);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1 : v;
}
