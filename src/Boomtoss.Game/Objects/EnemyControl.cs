using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>A monster of the level.</summary>
public sealed class EnemyControl : Component
{
}
