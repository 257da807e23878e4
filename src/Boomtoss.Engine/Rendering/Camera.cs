using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Rendering;

/// <summary>An orthographic camera. The view is always 16:9: the canvas of 1920 x 1080 units letterboxed into the window.</summary>
public sealed class Camera : Component
{
    /// <summary>
    /// Canvas width in canvas units; the UI and pointer positions are laid out on this 1920 x 1080 canvas at any window
    /// size.
    /// </summary>
    public const float CanvasWidth = 1920f;
    /// <summary>Canvas height in canvas units.</summary>
    public const float CanvasHeight = 1080f;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Colour the view is cleared to before the world draws (sky blue unless set).</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("87CEEB");

    /// <summary>
    /// The current world's main camera: the first camera awoken (or the next one after it is destroyed); null when
    /// there is none. Needs a current world.
    /// </summary>
    public static Camera? Main => GameWorld.Current.MainCamera;

    /// <summary>Becomes the world's main camera when it has none (or only a destroyed one).</summary>
    public override void Awake()
    {
        if (World.MainCamera == null || World.MainCamera.IsDestroyed) World.MainCamera = this;
    }

    /// <summary>Leaves the world without a main camera if this was it; the next camera to wake takes over.</summary>
    public override void OnDestroy()
    {
        if (World.MainCamera == this) World.MainCamera = null;
    }

    /// <summary>World units per canvas unit at the current size.</summary>
    public float WorldPerCanvasUnit => 2f * OrthographicSize / CanvasHeight;

    /// <summary>
    /// A canvas point (top-left origin, y down) as a world point (y up) seen through this camera, from its position and
    /// <see cref="OrthographicSize"/>; ignores the camera's rotation.
    /// </summary>
    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        var p = Transform.Position;
        float k = WorldPerCanvasUnit;
        return new Vector2(p.X + (canvas.X - CanvasWidth / 2) * k, p.Y - (canvas.Y - CanvasHeight / 2) * k);
    }

    /// <summary>
    /// A world point as a canvas point (top-left origin, y down); the inverse of <see cref="CanvasToWorld"/>.
    /// </summary>
    public Vector2 WorldToCanvas(Vector2 world)
    {
        var p = Transform.Position;
        float k = WorldPerCanvasUnit;
        return new Vector2(CanvasWidth / 2 + (world.X - p.X) / k, CanvasHeight / 2 - (world.Y - p.Y) / k);
    }

    /// <summary>A camera that moves further than this in one tick has cut to a new view, and is not swept there.</summary>
    internal const float CutDistance = 3f;

    private Vector2 tickPosition, previousTickPosition;
    private bool hasTickPosition;

    internal void CaptureTickPosition()
    {
        var p = Transform.Position;
        var now = new Vector2(p.X, p.Y);
        bool cut = !hasTickPosition || Vector2.DistanceSquared(now, tickPosition) > CutDistance * CutDistance;
        previousTickPosition = cut ? now : tickPosition;
        tickPosition = now;
        hasTickPosition = true;
    }

    /// <summary>Where to draw the view from: <paramref name="blend"/> of the way between the last two ticks, or where it is.</summary>
    internal Vector2 DrawnPosition(float? blend)
    {
        var p = Transform.Position;
        if (blend is not { } b || !hasTickPosition) return new Vector2(p.X, p.Y);
        return Vector2.Lerp(previousTickPosition, tickPosition, Math.Clamp(b, 0, 1));
    }

    /// <summary>Half the view width in world units.</summary>
    public float HalfWidth => OrthographicSize * CanvasWidth / CanvasHeight;
}
