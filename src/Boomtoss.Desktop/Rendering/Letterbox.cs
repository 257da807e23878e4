using System.Numerics;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Desktop.Rendering;

/// <summary>Where the 1920 x 1080 canvas sits inside a window of any shape: as large as fits, centred, bars around.</summary>
public readonly record struct Letterbox(Vector2 Offset, float Scale)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        float scale = MathF.Max(1e-4f, MathF.Min(windowWidth / Camera.CanvasWidth, windowHeight / Camera.CanvasHeight));
        var size = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight) * scale;
        return new Letterbox(new Vector2((windowWidth - size.X) / 2, (windowHeight - size.Y) / 2), scale);
    }

    public Vector2 Size => new Vector2(Camera.CanvasWidth, Camera.CanvasHeight) * Scale;

    /// <summary>A window pixel in canvas units; points over the bars fall outside 0..1920 x 0..1080.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;
}
