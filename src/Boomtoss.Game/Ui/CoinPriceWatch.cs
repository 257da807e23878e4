using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Ui;

/// <summary>
/// Calls <see cref="Refresh"/> whenever the coin balance has moved, so the coin-priced buttons of a panel turn
/// grey or take their colour back as the coins come and go (a purchase, a prize, a reward notice). It waits out of
/// the tick until <see cref="BalanceMoved"/> wakes it.
/// </summary>
public sealed class CoinPriceWatch : Component
{
    /// <summary>Redraws the panel's prices for the balance now.</summary>
    public Action? Refresh;

    private float shownFor = float.NaN;

    /// <summary>The watches switched on in one world.</summary>
    private sealed class Watches
    {
        public readonly List<CoinPriceWatch> On = new();
    }

    /// <summary>Wakes the current world's watches: the balance has just been written.</summary>
    public static void BalanceMoved()
    {
        if (GameWorld.CurrentOrNull is not { } world) return;
        foreach (var watch in Singleton.GetOrCreate<Watches>(world).On) watch.ResumeUpdates();
    }

    public override void OnEnable() => Singleton.GetOrCreate<Watches>(World).On.Add(this);

    public override void OnDisable() => Singleton.GetOrCreate<Watches>(World).On.Remove(this);

    public override void Update()
    {
        PauseUpdates(); // until the balance moves again
        float coins = Prefs.GetFloat(SaveKeys.Coin, 0f);
        if (coins == shownFor) return;
        shownFor = coins;
        Refresh?.Invoke();
    }

    /// <summary>Redraws at once, for a price that moved while the balance did not.</summary>
    public void RefreshNow()
    {
        shownFor = Prefs.GetFloat(SaveKeys.Coin, 0f);
        Refresh?.Invoke();
    }
}
