using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Content;

/// <summary>Registers every template built in code (players, monsters, bombs, effects, panels).</summary>
public static class GameTemplates
{
    public static void RegisterAll(GameWorld world)
    {
        Templates.Templates.RegisterAll(world);
        Panels.PanelTemplates.RegisterAll(world);
        Economy.MetaPanels.RegisterAll(world);
    }
}
