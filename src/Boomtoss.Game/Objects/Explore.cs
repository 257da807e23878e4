using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>An explosion: reaches what it can see within its radius.</summary>
public sealed class Explore : Component
{
}
