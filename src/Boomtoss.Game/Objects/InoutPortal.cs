using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>A portal on a puzzle box face. <see cref="typeDir"/>: 1 up (90°), 2 down (-90°), 3 side (0°), 4 other.</summary>
public sealed class InoutPortal : Component
{
    public int typeDir;
}
