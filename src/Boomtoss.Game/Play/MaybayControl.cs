using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Play;

/// <summary>The airstrike plane. Stand-in holding the live plane, which the loss checks ask about.</summary>
public sealed class MaybayControl : Component
{
    /// <summary>The plane while one is flying.</summary>
    public static MaybayControl? maybay
    {
        get => Slot<MaybayControl>.Live();
        private set => Slot<MaybayControl>.Set(value);
    }

    public override void Awake() => maybay = this;

    public override void OnDestroy()
    {
        if (GameWorld.CurrentOrNull != null && Slot<MaybayControl>.Get() == this) maybay = null;
    }
}
