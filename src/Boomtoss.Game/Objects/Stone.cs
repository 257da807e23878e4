using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>A stone or ice block. Stand-in with the call a blast makes; the crack stages come later.</summary>
public sealed class Stone : Component
{
    public int Damage { get; private set; }

    public void beHit(int dame) => Damage += dame;
}
