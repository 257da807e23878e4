using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Economy;

/// <summary>Flies a burst of coins from <see cref="From"/> to the balance when activated.</summary>
public sealed class EfxCoin : Component
{
    public Vector3 From;
}
