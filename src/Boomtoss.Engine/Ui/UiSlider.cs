using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// A value from 0 to 1 set by pressing or dragging along a track of <see cref="TrackSize"/> centred on this
/// object (left or bottom is 0). With <see cref="NumberOfSteps"/> of 2 or more the value snaps to that many evenly
/// spaced values, which is what a star rating needs. A filled <see cref="Foreground"/> and a <see cref="Thumb"/>
/// follow the value.
/// </summary>
public sealed class UiSlider : Component
{
    private float valueField;

    /// <summary>The axis the value runs along: left to right, or bottom to top.</summary>
    public ScrollMovement Direction { get; set; } = ScrollMovement.Horizontal;
    /// <summary>The pressable track in canvas units (before scale), centred on this object.</summary>
    public Vector2 TrackSize { get; set; } = new(400, 60);
    /// <summary>0 or 1 for a continuous value; otherwise the number of values from 0 to 1 inclusive.</summary>
    public int NumberOfSteps { get; set; }
    /// <summary>A filled sprite whose fill amount follows the value; null for none.</summary>
    public UiSprite? Foreground { get; set; }
    /// <summary>Moved along the track in this object's local units.</summary>
    public Transform? Thumb { get; set; }
    /// <summary>Heard with the new value whenever it changes.</summary>
    public List<Action<float>> OnChange { get; } = new();
    /// <summary>True from a press on the track until the pointer is released.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// The value from 0 to 1, snapped to the steps. Setting it clamps (NaN becomes 0), moves the fill and thumb, and
    /// calls <see cref="OnChange"/> when the value changed.
    /// </summary>
    public float Value
    {
        get => valueField;
        set
        {
            float v = Snap(float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f));
            if (v == valueField) return;
            valueField = v;
            Show();
            for (int i = 0; i < OnChange.Count; i++) OnChange[i](v);
        }
    }

    private float Snap(float v)
    {
        if (NumberOfSteps < 2) return v;
        int steps = NumberOfSteps - 1;
        return MathF.Round(v * steps) / steps;
    }

    /// <summary>Shows the value set before the first frame.</summary>
    public override void Start() => Show();

    private void Show()
    {
        if (Foreground != null) Foreground.FillAmount = valueField;
        if (Thumb != null)
        {
            var p = Thumb.LocalPosition;
            float along = (valueField - 0.5f);
            Thumb.LocalPosition = Direction == ScrollMovement.Horizontal
                ? new Vector3(along * TrackSize.X, p.Y, p.Z)
                : new Vector3(p.X, along * TrackSize.Y, p.Z);
        }
    }

    /// <summary>The track in canvas units (centre origin, y up), honouring scale up the chain.</summary>
    public (Vector2 min, Vector2 max) TrackRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            var half = TrackSize * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)) / 2;
            return (new Vector2(p.X, p.Y) - half, new Vector2(p.X, p.Y) + half);
        }
    }

    /// <summary>Ends a drag in progress.</summary>
    public override void OnDisable() => IsDragging = false;

    /// <summary>
    /// While a press that began on the track is held, sets the value from the pointer's place along it.
    /// </summary>
    public override void Update()
    {
        var input = World.Input;
        var point = UiCanvas.FromScreen(input.PointerPosition);
        var (min, max) = TrackRect;
        if (input.PointerPressedThisFrame && point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y
            && World.UiInput.PressReaches(SceneObject, point))
            IsDragging = true;
        if (!IsDragging) return;
        input.PointerOverUi = true;
        Value = Direction == ScrollMovement.Horizontal
            ? (point.X - min.X) / MathF.Max(1e-3f, max.X - min.X)
            : (point.Y - min.Y) / MathF.Max(1e-3f, max.Y - min.Y);
        if (!input.PointerHeld) IsDragging = false;
    }
}
