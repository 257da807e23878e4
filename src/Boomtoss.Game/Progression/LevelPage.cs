using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Progression;

/// <summary>One page of ten level buttons: which page and which season.</summary>
public sealed class LevelPage : Component
{
    public int Page;
    public int Season;
}
