using Raylib_cs;

namespace Boomtoss.Desktop.Rendering;

/// <summary>
/// Render targets with a colour texture and nothing else. Raylib's own also carry a depth buffer, which nothing in
/// this 2D game reads; with software drawing that buffer is as big as the picture and lives in the process.
/// </summary>
public static class ColourTarget
{
    /// <summary>Bytes a target of this size holds: four per pixel.</summary>
    public static long Bytes(int width, int height) => 4L * width * height;

    /// <summary>A target of <paramref name="width"/> x <paramref name="height"/> pixels; Raylib's own kind (with its
    /// depth buffer) when the driver refuses one without.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(fbo);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(colour);
            return Raylib.LoadRenderTexture(width, height);
        }
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }
}
