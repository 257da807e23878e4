using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>A thrown bomb.</summary>
public sealed class TestMuiten : Component
{
}
