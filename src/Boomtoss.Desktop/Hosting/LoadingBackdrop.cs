using System.Globalization;
using Boomtoss.Desktop.Rendering;
using Boomtoss.Game.Content.Scenes;
using Raylib_cs;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// The loading screen as it looks before its pictures are in: its colour under the renderer's sky gradient,
/// letterboxed. The window shows it from its first frame while the game is loaded behind it, so it draws with
/// Raylib alone and touches nothing of the game (whose code is not even loaded yet).
/// </summary>
public static class LoadingBackdrop
{
    private static readonly Color Bars = new(14, 14, 20, 255);
    private static readonly Color Bottom = FromHex(LoadingScene.BackgroundColour);
    // the renderer lightens the top of every screen's colour the same way
    private static readonly Color Top = Lerp(Bottom, Color.White, 0.22f);

    public static void Draw()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        Raylib.DrawRectangleGradientV((int)MathF.Round(box.Offset.X), (int)MathF.Round(box.Offset.Y),
            (int)MathF.Round(box.Size.X), (int)MathF.Round(box.Size.Y), Top, Bottom);
        Raylib.EndDrawing();
    }

    private static Color FromHex(string rgb)
    {
        int v = int.Parse(rgb, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v, (byte)255);
    }

    private static Color Lerp(Color a, Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t), (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)255);
}
