using Boomtoss.Engine.Graphics;

namespace Boomtoss.Game.Content.Art;

/// <summary>The few colours one season is built from. Monsters are picked to stand out against all of the others.</summary>
public sealed record SeasonPalette(
    string Name,
    Color32 SkyTop,
    Color32 SkyBottom,
    Color32 Far,
    Color32 Near,
    Color32 GroundTop,
    Color32 GroundBody,
    Color32 Wall,
    Color32 Monster,
    Color32 MonsterAccent);
