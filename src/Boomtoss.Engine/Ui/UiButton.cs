using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// A pressable area on the canvas (its object sits on layer 5). Clicks go to <see cref="OnClick"/>; the
/// object squashes a little while held.
/// </summary>
public sealed class UiButton : Component
{
    /// <summary>The scene layer every object with a button is put on.</summary>
    public const int UiLayer = 5;
    private Vector3 restScale = Vector3.One;

    /// <summary>
    /// Called, in order, on each click: press and release on this button, with no drag in between. Disabled buttons
    /// call nothing.
    /// </summary>
    public List<Action> OnClick { get; } = new();
    /// <summary>The handler's name, for tools that find buttons by what they do (e.g. "BtnPlay").</summary>
    public string HandlerName { get; set; } = "";
    /// <summary>
    /// When false the button is skipped: presses go to whatever is under it and <see cref="Click"/> does nothing.
    /// </summary>
    public bool IsEnabled { get; set; } = true;
    /// <summary>Hit area in canvas units; zero uses the size of a widget on the same object.</summary>
    public Vector2 HitSize { get; set; }
    /// <summary>
    /// True from a press on this button until that press is released, even if the pointer slides off.
    /// </summary>
    public bool IsPressed { get; private set; }
    /// <summary>Scale while held, relative to rest.</summary>
    public float PressedScale { get; set; } = 0.92f;
    /// <summary>Sprite shown while held instead of the normal one, if any.</summary>
    public string PressedSprite { get; set; } = "";
    /// <summary>Sprite to restore after a press; empty takes the widget's sprite at the moment of the press.</summary>
    public string NormalSprite { get; set; } = "";

    /// <summary>Puts the object on <see cref="UiLayer"/>.</summary>
    public override void Awake()
    {
        SceneObject.Layer = UiLayer;
    }

    /// <summary>Registers with the world's input router, so the button can be pressed.</summary>
    public override void OnEnable() => World.UiInput.Register(this);
    /// <summary>Lets go of a press in progress and leaves the router.</summary>
    public override void OnDisable() { SetPressed(false); World.UiInput.Unregister(this); }

    /// <summary>Adds <paramref name="a"/> to <see cref="OnClick"/>.</summary>
    public void AddListener(Action a) => OnClick.Add(a);

    /// <summary>
    /// Whether <paramref name="canvasPoint"/> (canvas units, centre origin, y up) is inside <see cref="HitRect"/>,
    /// edges included.
    /// </summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var (min, max) = HitRect;
        return canvasPoint.X >= min.X && canvasPoint.X <= max.X && canvasPoint.Y >= min.Y && canvasPoint.Y <= max.Y;
    }

    /// <summary>Hit rectangle in canvas units (centre origin, y up).</summary>
    public (Vector2 min, Vector2 max) HitRect
    {
        get
        {
            var w = GetComponent<UiWidget>();
            if (HitSize == Vector2.Zero && w != null) return w.CanvasRect;
            var p = Transform.Position;
            var s = Transform.LossyScale;
            var half = (HitSize == Vector2.Zero ? new Vector2(100, 100) : HitSize) * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)) / 2;
            return (new Vector2(p.X, p.Y) - half, new Vector2(p.X, p.Y) + half);
        }
    }

    internal void SetPressed(bool pressed)
    {
        if (pressed == IsPressed) return;
        IsPressed = pressed;
        if (pressed)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * PressedScale;
        }
        else Transform.LocalScale = restScale;
        if (PressedSprite.Length > 0 && GetComponent<UiSprite>() is { } sprite)
        {
            if (pressed) { if (NormalSprite.Length == 0) NormalSprite = sprite.SpriteName; sprite.SpriteName = PressedSprite; }
            else if (NormalSprite.Length > 0) sprite.SpriteName = NormalSprite;
        }
    }

    /// <summary>Invokes the listeners as a click would.</summary>
    public void Click()
    {
        if (!IsEnabled || !IsActiveAndEnabled) return;
        foreach (var a in OnClick.ToArray()) a();
    }
}
