using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>Ticks the simulated networks once a frame in real time, so ads load and count down while the game is paused.</summary>
public sealed class AdSimulationDriver : Component
{
    public override void Update() => AdSimulation.Current.Tick(Time.UnscaledDeltaTime);
}
