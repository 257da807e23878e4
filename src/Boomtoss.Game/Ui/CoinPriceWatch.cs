using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Ui;

/// <summary>
/// Calls <see cref="Refresh"/> whenever the coin balance has moved, so the coin-priced buttons of a panel turn
/// grey or take their colour back as the coins come and go (a purchase, a prize, a reward notice).
/// </summary>
public sealed class CoinPriceWatch : Component
{
    /// <summary>Redraws the panel's prices for the balance now.</summary>
    public Action? Refresh;

    private float shownFor = float.NaN;

    public override void Update()
    {
        // the balance's own key, without the lookup of its default: this runs every tick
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
