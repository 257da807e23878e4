using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// A pressable area on the canvas (its object sits on layer 5). Clicks go to <see cref="onClick"/>; the
/// object squashes a little while held.
/// </summary>
public sealed class UiButton : Component
{
    public const int UiLayer = 5;
    private Vector3 restScale = Vector3.One;

    public List<Action> onClick { get; } = new();
    /// <summary>The handler's name, for tools that find buttons by what they do (e.g. "BtnPlay").</summary>
    public string handlerName { get; set; } = "";
    public bool isEnabled { get; set; } = true;
    /// <summary>Hit area in canvas units; zero uses the size of a widget on the same object.</summary>
    public Vector2 hitSize { get; set; }
    public bool IsPressed { get; private set; }
    /// <summary>Scale while held, relative to rest.</summary>
    public float pressedScale { get; set; } = 0.92f;
    /// <summary>Sprite shown while held instead of the normal one, if any.</summary>
    public string pressedSprite { get; set; } = "";
    public string normalSprite { get; set; } = "";

    public override void Awake()
    {
        sceneObject.layer = UiLayer;
    }

    public override void OnEnable() => World.UiInput.Register(this);
    public override void OnDisable() { SetPressed(false); World.UiInput.Unregister(this); }

    public void AddListener(Action a) => onClick.Add(a);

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
            if (hitSize == Vector2.Zero && w != null) return w.CanvasRect;
            var p = transform.position;
            var s = transform.lossyScale;
            var half = (hitSize == Vector2.Zero ? new Vector2(100, 100) : hitSize) * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)) / 2;
            return (new Vector2(p.X, p.Y) - half, new Vector2(p.X, p.Y) + half);
        }
    }

    internal void SetPressed(bool pressed)
    {
        if (pressed == IsPressed) return;
        IsPressed = pressed;
        if (pressed)
        {
            restScale = transform.localScale;
            transform.localScale = restScale * pressedScale;
        }
        else transform.localScale = restScale;
        if (pressedSprite.Length > 0 && GetComponent<UiSprite>() is { } sprite)
        {
            if (pressed) { if (normalSprite.Length == 0) normalSprite = sprite.spriteName; sprite.spriteName = pressedSprite; }
            else if (normalSprite.Length > 0) sprite.spriteName = normalSprite;
        }
    }

    /// <summary>Invokes the listeners as a click would.</summary>
    public void Click()
    {
        if (!isEnabled || !IsActiveAndEnabled) return;
        foreach (var a in onClick.ToArray()) a();
    }
}
