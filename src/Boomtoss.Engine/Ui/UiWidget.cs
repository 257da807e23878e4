using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Engine.Ui;

/// <summary>Something drawn on the canvas: a rectangle of <see cref="Size"/> around its object's position.</summary>
public abstract class UiWidget : Component
{
    /// <summary>Width and height of the rectangle in canvas units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = new(100, 100);
    /// <summary>(0.5, 0.5) centres the rectangle on the object; (0, 0) puts its lower-left corner there.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Higher draws on top within the same canvas.</summary>
    public int Depth { get; set; }
    /// <summary>Colour multiplied into what the widget draws; its alpha multiplies with <see cref="Alpha"/>.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Opacity of this widget alone, 0 to 1; see <see cref="FinalAlpha"/> for what is drawn.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Alpha times the alpha of every group on this object and its ancestors.</summary>
    public float FinalAlpha
    {
        get
        {
            float a = Alpha * Color.A;
            for (Transform? t = Transform; t != null; t = t.Parent)
            {
                var g = t.SceneObject.GetComponent<UiGroup>();
                if (g != null) a *= g.Alpha;
            }
            return a;
        }
    }

    /// <summary>The rectangle in canvas units (centre origin, y up), honouring scale up the chain.</summary>
    public (Vector2 min, Vector2 max) CanvasRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            var w = Size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            var min = new Vector2(p.X, p.Y) - w * Pivot;
            return (min, min + w);
        }
    }

    /// <summary>
    /// Whether <paramref name="canvasPoint"/> (canvas units, centre origin, y up) is inside <see cref="CanvasRect"/>,
    /// edges included.
    /// </summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var (min, max) = CanvasRect;
        return canvasPoint.X >= min.X && canvasPoint.X <= max.X && canvasPoint.Y >= min.Y && canvasPoint.Y <= max.Y;
    }
}
