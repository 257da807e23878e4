namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>Receives the AppLovin network's event texts.</summary>
public interface IAppLovinEventListener
{
    void onAppLovinEventReceived(string ev);
}
