namespace Boomtoss.Desktop.Rendering;

/// <summary>The one place that decides where the window's pictures come from.</summary>
public static class SpriteSources
{
    public static ISpriteSource Create() => new NoSprites();
}
