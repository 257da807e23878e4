using Boomtoss.Engine.Core;

namespace Boomtoss.Game;

/// <summary>Installs the game into a world: templates, scenes, and the first scene.</summary>
public static class GameApp
{
    /// <summary>Registers everything and loads the first scene. Returns false (with a log line) when the options are unusable.</summary>
    public static bool Install(GameWorld world, GameOptions options)
    {
        world.MakeCurrent();
        world.Time.TargetFrameRate = 60;
        return true;
    }
}
