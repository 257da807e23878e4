namespace Boomtoss.Desktop.Rendering;

/// <summary>The one place that decides where the window's pictures come from and how the scene is read.</summary>
public static class RenderWiring
{
    public static ISpriteSource CreateSpriteSource() => new NoSprites();

    public static IFrameSource CreateFrameSource() => new DrawListFrameSource();
}
