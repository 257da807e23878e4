using System.Numerics;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Tests.Harness;

/// <summary>
/// Screen points (the 1920x1080 canvas the hosts feed, origin top left, y down) of the places tests name:
/// a point of the UI canvas (origin at the centre, y up) or a point of the level seen by the camera at rest.
/// </summary>
public static class ScreenPoint
{
    /// <summary>The screen point of a UI canvas point.</summary>
    public static Vector2 OfUi(Vector2 canvas) => UiCanvas.ToScreen(canvas);

    /// <summary>The screen point of a level point, through the level camera at rest (size 5 at the origin).</summary>
    public static Vector2 OfWorld(Vector2 world) => new(960 + world.X * 108, 540 - world.Y * 108);
}
