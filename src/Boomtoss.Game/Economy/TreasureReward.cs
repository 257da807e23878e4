using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Economy;

/// <summary>The treasure chest shown after a gift box.</summary>
public sealed class TreasureReward : Component
{
    public static TreasureReward? instance
    {
        get => Slot<TreasureReward>.Live();
        set => Slot<TreasureReward>.Set(value);
    }

    public override void Awake() => instance = this;

    public void randomTreasure() { }
}
