using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>A switch. Stand-in with the call a blast makes; the switch rules come later.</summary>
public sealed class Congtac : Component
{
    public bool IsOn { get; private set; }

    public void On() => IsOn = true;
}
