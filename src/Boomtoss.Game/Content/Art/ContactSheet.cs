/*
 * Lays the sprites out row by row in the order given, painting the checker straight into the
 * pixels first and then a frame and a centred picture for each cell.
 */
using Boomtoss.Engine.Graphics;

namespace Boomtoss.Game.Content.Art;

/// <summary>All sprites on one picture over a neutral checker, each shrunk to fit a cell, for reviewing the art at a glance.</summary>
public static class ContactSheet
{
    public static Image Build(IEnumerable<Sprite> sprites, int cell = 160, int columns = 16)
    {
        var list = sprites.ToList();
        // Rounds up, so 17 sprites in 16 columns take (17 + 15) / 16 = 2 rows; an empty list still
        // gets one.
        var rows = Math.Max(1, (list.Count + columns - 1) / columns);
        var sheet = new Image(columns * cell, rows * cell);
        var px = sheet.Pixels;
        for (var y = 0; y < sheet.Height; y++)
        for (var x = 0; x < sheet.Width; x++)
        {
            var light = ((x / 16) + (y / 16)) % 2 == 0;
            var v = (byte)(light ? 196 : 170);
            var i = (y * sheet.Width + x) * 4;
            px[i] = v; px[i + 1] = v; px[i + 2] = (byte)(v + 6); px[i + 3] = 255;
        }
        var painter = new Painter(sheet);
        for (var n = 0; n < list.Count; n++)
        {
            var image = list[n].Image;
            var cx = (n % columns) * cell;
            var cy = (n / columns) * cell;
            painter.Fill(Shapes.RoundedRectEdges(cx + 1, cy + 1, cx + cell - 1, cy + cell - 1, 0).Outline(1f), new Color32(120, 120, 130));
            var fit = (cell - 8f) / Math.Max(image.Width, image.Height);
            // Caps the scale at 1 so small sprites are not enlarged; a 304 pixel picture in a 160
            // cell gets 152 / 304 = 0.5.
            var scale = Math.Min(1f, fit);
            painter.DrawImage(image, cx + cell * 0.5f, cy + cell * 0.5f, scale, 0f, image.Width * 0.5f, image.Height * 0.5f);
        }
        return sheet;
    }
}
