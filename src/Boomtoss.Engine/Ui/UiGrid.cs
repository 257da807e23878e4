using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>Which way a <see cref="UiGrid"/> fills its cells.</summary>
public enum GridArrangement
{
    /// <summary>Fill a row left to right, then start the next row below.</summary>
    Horizontal,
    /// <summary>Fill a column top to bottom, then start the next column to the right.</summary>
    Vertical,
}

/// <summary>
/// Lays its children out in cells of <see cref="CellWidth"/> x <see cref="CellHeight"/> canvas units, in tree
/// order. The first cell sits on this object (or the whole block is centred on it with <see cref="CenterContent"/>).
/// Lays out on its first frame and whenever <see cref="Reposition"/> is called or <see cref="RepositionNow"/> is set.
/// </summary>
public sealed class UiGrid : Component
{
    /// <summary>Whether cells fill along rows first or along columns first.</summary>
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;
    /// <summary>Distance between neighbouring cells across, in canvas units.</summary>
    public float CellWidth { get; set; } = 200f;
    /// <summary>Distance between neighbouring cells down, in canvas units.</summary>
    public float CellHeight { get; set; } = 200f;
    /// <summary>Cells per row (or column); 0 keeps everything on one line.</summary>
    public int MaxPerLine { get; set; }
    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;
    /// <summary>Centres the whole block on this object instead of putting the first cell on it.</summary>
    public bool CenterContent { get; set; }
    /// <summary>Set to lay out again after this frame's updates.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Lays the children out on the first frame.</summary>
    public override void Start() => Reposition();

    /// <summary>Lays out again when <see cref="RepositionNow"/> was set this frame.</summary>
    public override void LateUpdate()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    /// <summary>Places every (active) child in its cell now.</summary>
    public void Reposition()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Takes(Transform.GetChild(i))) count++;
        if (count == 0) return;
        int perLine = MaxPerLine > 0 ? MaxPerLine : count;
        int lines = (count + perLine - 1) / perLine;
        int along = Math.Min(count, perLine);
        int cols = Arrangement == GridArrangement.Horizontal ? along : lines;
        int rows = Arrangement == GridArrangement.Horizontal ? lines : along;
        var shift = CenterContent ? new Vector2((cols - 1) * CellWidth / 2, -(rows - 1) * CellHeight / 2) : Vector2.Zero;

        int n = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var ch = Transform.GetChild(i);
            if (!Takes(ch)) continue;
            int col = Arrangement == GridArrangement.Horizontal ? n % perLine : n / perLine;
            int row = Arrangement == GridArrangement.Horizontal ? n / perLine : n % perLine;
            n++;
            ch.LocalPosition = new Vector3(col * CellWidth - shift.X, -row * CellHeight - shift.Y, ch.LocalPosition.Z);
        }
    }

    private bool Takes(Transform t) => !HideInactive || t.SceneObject.ActiveSelf;
}
