using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// Sends the pointer to the topmost enabled button under it (highest canvas order, then widget depth, then
/// later in the tree). A press that lands on any button is the interface's, and the playfield ignores it.
/// A click needs the press and the release on the same button; a press inside a scroll view that travels
/// further than the view's drag threshold is a drag, not a click.
/// It also keeps the input stack: the active <see cref="UiInputLayer"/>s, of which the topmost owns the input
/// each tick (its keys first, and under a modal owner nothing outside it).
/// </summary>
public sealed class UiInputRouter
{
    private readonly GameWorld world;
    private readonly List<UiButton> buttons = new();
    private UiButton? pressed;
    private Vector2 pressPoint;
    private float pressTravel;
    private readonly List<UiInputLayer> layers = new();
    private bool gestureHeldByModal;

    internal UiInputRouter(GameWorld world) => this.world = world;

    internal void Register(UiButton b) { if (!buttons.Contains(b)) buttons.Add(b); }
    internal void Unregister(UiButton b)
    {
        buttons.Remove(b);
        if (pressed == b) pressed = null;
    }

    internal void AddLayer(UiInputLayer layer) { if (!layers.Contains(layer)) layers.Add(layer); }
    internal void RemoveLayer(UiInputLayer layer) => layers.Remove(layer);

    /// <summary>The layer that owns the input now: the topmost active one, or none.</summary>
    public UiInputLayer? Owner
    {
        get
        {
            UiInputLayer? best = null;
            for (int i = 0; i < layers.Count; i++)
            {
                var l = layers[i];
                if (l.IsDestroyed || !l.IsActiveAndEnabled) continue;
                if (best == null || IsLayerAbove(l, best)) best = l;
            }
            return best;
        }
    }

    /// <summary>Every active layer, topmost first (for tools and tests).</summary>
    public IReadOnlyList<UiInputLayer> Stack
    {
        get
        {
            var live = layers.Where(l => !l.IsDestroyed && l.IsActiveAndEnabled).ToList();
            live.Sort((a, b) => a == b ? 0 : IsLayerAbove(a, b) ? -1 : 1);
            return live;
        }
    }

    private bool IsLayerAbove(UiInputLayer a, UiInputLayer b)
    {
        int ca = CanvasOrder(a.SceneObject), cb = CanvasOrder(b.SceneObject);
        if (ca != cb) return ca > cb;
        if (a.Depth != b.Depth) return a.Depth > b.Depth;
        return IsInFront(a.SceneObject, b.SceneObject);
    }

    private static bool IsInside(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    /// <summary>Whether the owner lets a pointer gesture reach <paramref name="o"/>: always, unless a modal layer outside it is up.</summary>
    internal bool Reaches(SceneObject o)
    {
        var owner = Owner;
        return owner == null || !owner.Modal || IsInside(o, owner.SceneObject);
    }

    /// <summary>The button held down now, if the press landed on one.</summary>
    internal UiButton? PressedButton => pressed;

    /// <summary>Where the current (or last) press began, in canvas units (centre origin, y up).</summary>
    internal Vector2 PressPoint => pressPoint;

    /// <summary>The furthest the pointer has been from <see cref="PressPoint"/> since the press, in canvas units.</summary>
    internal float PressTravel => pressTravel;

    /// <summary>Forgets the held button without clicking it (a scroll view took the gesture as a drag).</summary>
    internal void CancelPress()
    {
        if (pressed == null) return;
        var b = pressed;
        pressed = null;
        b.SetPressed(false);
    }

    internal void Process()
    {
        var input = world.Input;
        var owner = Owner;
        var canvasPoint = UiCanvas.FromScreen(input.PointerPosition);
        if (input.PointerPressedThisFrame)
        {
            pressPoint = canvasPoint;
            pressTravel = 0;
            pressed = TopmostAt(canvasPoint);
            pressed?.SetPressed(true);
            gestureHeldByModal = owner is { Modal: true };
        }
        // a press made under a modal layer stays the interface's until it ends, even if the layer closes first
        if (owner is { Modal: true } || gestureHeldByModal) input.PointerOverUi = true;
        if (!input.PointerHeld && !input.PointerPressedThisFrame) gestureHeldByModal = false;
        if (input.PointerHeld || input.PointerReleasedThisFrame)
            pressTravel = MathF.Max(pressTravel, Vector2.Distance(pressPoint, canvasPoint));
        if (pressed != null) input.PointerOverUi = true;
        if (input.PointerReleasedThisFrame && pressed != null)
        {
            var b = pressed;
            pressed = null;
            b.SetPressed(false);
            if (!b.IsDestroyed && b.Contains(canvasPoint) && !WasDragged(b)) b.Click();
        }
    }

    // the owner hears each key first; a modal owner swallows the rest, and the owner may change key by key
    internal void DeliverKeys()
    {
        var input = world.Input;
        input.KeysBlocked = false;
        var keys = input.KeysPressedThisFrame;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var owner = Owner;
            if (owner == null) continue;
            if (owner.Modal || owner.IsBound(key)) input.ConsumeKey(key);
            owner.TryHandle(key);
        }
        input.KeysBlocked = Owner is { Modal: true };
    }

    private bool WasDragged(UiButton b)
    {
        var view = b.GetComponentInParent<UiScrollView>();
        return view != null && view.IsActiveAndEnabled && pressTravel > view.DragThreshold;
    }

    /// <summary>The button a click at this canvas point (centre origin, y up) would reach.</summary>
    internal UiButton? TopmostAt(Vector2 canvasPoint)
    {
        var owner = Owner;
        var modalRoot = owner is { Modal: true } ? owner.SceneObject : null;
        UiButton? best = null;
        (int, int, int) bestKey = default;
        int order = 0;
        foreach (var o in world.EnumerateObjects())
        {
            order++;
            var b = o.GetComponent<UiButton>();
            if (b == null || !b.IsEnabled || !b.IsActiveAndEnabled || !b.Contains(canvasPoint)) continue;
            if (modalRoot != null && !IsInside(o, modalRoot)) continue;
            var key = (CanvasOrder(o), o.GetComponent<UiWidget>()?.Depth ?? int.MinValue / 2, order);
            if (best == null || key.CompareTo(bestKey) > 0) { best = b; bestKey = key; }
        }
        return best;
    }

    /// <summary>
    /// True when <paramref name="over"/> covers <paramref name="under"/> for pointer purposes: a higher canvas,
    /// or the same canvas and later in the tree. Scroll views and sliders use it to let a modal blocker behind
    /// their panel pass the press to them while one in front keeps it.
    /// </summary>
    internal bool IsInFront(SceneObject over, SceneObject under)
    {
        int a = CanvasOrder(over), b = CanvasOrder(under);
        if (a != b) return a > b;
        int ia = -1, ib = -1, i = 0;
        foreach (var o in world.EnumerateObjects())
        {
            if (o == over) ia = i;
            if (o == under) ib = i;
            i++;
        }
        return ia > ib;
    }

    /// <summary>Whether a press at this point may start a gesture on <paramref name="owner"/> (a scroll view, a slider):
    /// no button outside it sits in front of it there.</summary>
    internal bool PressReaches(SceneObject owner, Vector2 canvasPoint)
    {
        if (!Reaches(owner)) return false;
        var top = pressed ?? TopmostAt(canvasPoint);
        if (top == null) return true;
        for (var t = top.Transform; t != null; t = t.Parent)
            if (t.SceneObject == owner) return true;
        return !IsInFront(top.SceneObject, owner);
    }

    internal static int CanvasOrder(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<UiCanvas>();
            if (c != null) return c.SortOrder;
        }
        return 0;
    }
}
