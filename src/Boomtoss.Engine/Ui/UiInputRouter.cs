using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// Sends the pointer to the topmost enabled button under it (highest canvas order, then widget depth, then
/// later in the tree). A press that lands on any button is the interface's, and the playfield ignores it.
/// </summary>
public sealed class UiInputRouter
{
    private readonly GameWorld world;
    private readonly List<UiButton> buttons = new();
    private UiButton? pressed;

    internal UiInputRouter(GameWorld world) => this.world = world;

    internal void Register(UiButton b) { if (!buttons.Contains(b)) buttons.Add(b); }
    internal void Unregister(UiButton b)
    {
        buttons.Remove(b);
        if (pressed == b) pressed = null;
    }

    public IReadOnlyList<UiButton> Buttons => buttons;

    internal void Process()
    {
        var input = world.Input;
        var canvasPoint = UiCanvas.FromScreen(input.PointerPosition);
        if (input.PointerPressedThisFrame)
        {
            pressed = TopmostAt(canvasPoint);
            pressed?.SetPressed(true);
        }
        if (pressed != null) input.PointerOverUi = true;
        if (input.PointerReleasedThisFrame && pressed != null)
        {
            var b = pressed;
            pressed = null;
            b.SetPressed(false);
            if (!b.IsDestroyed && b.Contains(canvasPoint)) b.Click();
        }
    }

    /// <summary>The button a click at this canvas point (centre origin, y up) would reach.</summary>
    public UiButton? TopmostAt(Vector2 canvasPoint)
    {
        UiButton? best = null;
        (int, int, int) bestKey = default;
        int order = 0;
        foreach (var o in world.EnumerateObjects())
        {
            order++;
            var b = o.GetComponent<UiButton>();
            if (b == null || !b.isEnabled || !b.IsActiveAndEnabled || !b.Contains(canvasPoint)) continue;
            var key = (CanvasOrder(o), o.GetComponent<UiWidget>()?.depth ?? int.MinValue / 2, order);
            if (best == null || key.CompareTo(bestKey) > 0) { best = b; bestKey = key; }
        }
        return best;
    }

    private static int CanvasOrder(SceneObject o)
    {
        for (var t = o.transform; t != null; t = t.parent)
        {
            var c = t.sceneObject.GetComponent<UiCanvas>();
            if (c != null) return c.sortOrder;
        }
        return 0;
    }
}
