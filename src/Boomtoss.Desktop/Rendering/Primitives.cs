using System.Numerics;
using Raylib_cs;
using EngineColor = Boomtoss.Engine.Rendering.Color;

namespace Boomtoss.Desktop.Rendering;

/// <summary>Textured quads and triangles straight into raylib's batch, in canvas pixels of the render target.</summary>
public static class Primitives
{
    // Everything goes through quads: rlgl resets the texture whenever the primitive mode changes, so mixing
    // modes would silently draw with the wrong picture. A triangle is a quad with its last corner repeated.

    /// <summary>rlgl's plain white texture, for shapes without a picture.</summary>
    public static uint Untextured => Rlgl.GetTextureIdDefault();

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255), 0, 255));

    /// <summary>A quad through four corners in order, each with its texture coordinate.</summary>
    public static void Quad(uint texture, Raylib_cs.Color tint,
        Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(uv2.X, uv2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uv3.X, uv3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad whose corners carry their own colours (line segments that fade along their length).</summary>
    public static void GradientQuad(Vector2 p0, Raylib_cs.Color c0, Vector2 p1, Raylib_cs.Color c1,
        Vector2 p2, Raylib_cs.Color c2, Vector2 p3, Raylib_cs.Color c3, uint texture = 0,
        Vector2 uv0 = default, Vector2 uv1 = default, Vector2 uv2 = default, Vector2 uv3 = default)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture == 0 ? Untextured : texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c0.R, c0.G, c0.B, c0.A); Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.Color4ub(c1.R, c1.G, c1.B, c1.A); Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.Color4ub(c2.R, c2.G, c2.B, c2.A); Rlgl.TexCoord2f(uv2.X, uv2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.Color4ub(c3.R, c3.G, c3.B, c3.A); Rlgl.TexCoord2f(uv3.X, uv3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Triangle(uint texture, Raylib_cs.Color tint, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2) =>
        Quad(texture, tint, p0, uv0, p1, uv1, p2, uv2, p2, uv2);

    /// <summary>A filled circle, as a fan of quads.</summary>
    public static void Disc(Vector2 centre, float radius, Raylib_cs.Color colour, int segments = 16)
    {
        var prev = centre + new Vector2(radius, 0);
        for (int i = 1; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            Triangle(Untextured, colour, centre, Vector2.Zero, prev, Vector2.Zero, p, Vector2.Zero);
            prev = p;
        }
    }

    /// <summary>An axis-aligned rectangle (then turned by <paramref name="turn"/>) showing part of a texture.</summary>
    public static void Rect(uint texture, Raylib_cs.Color tint, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, in Matrix3x2 turn)
    {
        Quad(texture, tint,
            Vector2.Transform(min, turn), uvMin,
            Vector2.Transform(new Vector2(min.X, max.Y), turn), new Vector2(uvMin.X, uvMax.Y),
            Vector2.Transform(max, turn), uvMax,
            Vector2.Transform(new Vector2(max.X, min.Y), turn), new Vector2(uvMax.X, uvMin.Y));
    }
}
