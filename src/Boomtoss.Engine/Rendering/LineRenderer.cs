using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Rendering;

/// <summary>A polyline through world points (or points local to the object).</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = new Vector3[2];

    public int positionCount
    {
        get => positions.Length;
        set { if (value != positions.Length) Array.Resize(ref positions, Math.Max(0, value)); }
    }

    public bool useWorldSpace { get; set; } = true;
    public float startWidth { get; set; } = 0.05f;
    public float endWidth { get; set; } = 0.05f;
    public Color startColor { get; set; } = Color.White;
    public Color endColor { get; set; } = Color.White;
    public int sortingOrder { get; set; }
    /// <summary>Optional sprite repeated along the line (a laser beam, a rope).</summary>
    public string sprite { get; set; } = "";

    public void SetPosition(int index, Vector3 p) => positions[index] = p;
    public Vector3 GetPosition(int index) => positions[index];
    public ReadOnlySpan<Vector3> Positions => positions;
}
