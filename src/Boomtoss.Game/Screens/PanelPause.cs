using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Screens;

/// <summary>The pause screen.</summary>
public sealed class PanelPause : Component
{
}
