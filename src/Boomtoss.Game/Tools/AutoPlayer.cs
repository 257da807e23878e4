using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Tools;

/// <summary>
/// Throws a plan through the player's pointer whenever the player is ready: the one way levels are played by
/// --autoplay, by verify-levels and by the tests, so a plan that wins for one wins for all.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Ticks the field must stay quiet, with the player ready, before the next throw, so falls finish.</summary>
    public const int SettleTicks = 60;

    /// <summary>Ticks from the level's start before the first throw: a player looks at the level first, and the start check watches that long.</summary>
    public const int FirstThrowTicks = 180;

    private int ticks;

    private ThrowDriver? driver;
    private IEnumerator<int>? current;
    private int settleTicks;

    public List<Throw> Plan = new();

    /// <summary>Throws started so far.</summary>
    public int ThrowsMade { get; private set; }

    /// <summary>True once every throw of the plan has been made (its last input given).</summary>
    public bool Done => ThrowsMade >= Plan.Count && current == null;

    public override void Start()
    {
        driver = new ThrowDriver(World);
        // a boost costs a stock or coins; the plan's boosts are part of the proof, so the autoplayer brings them
        int boosts = Plan.Count(t => t.Boost);
        if (boosts > PanelHud.AirstrikeCount)
        {
            World.Log.Info($"autoplay: stocked {boosts} boosts for the plan");
            Prefs.SetInt(SaveKeys.AirstrikeCount, boosts);
            PanelHud.Instance?.ShowIndex();
        }
    }

    public override void Update()
    {
        if (driver == null) return;
        ticks++;
        if (current != null)
        {
            if (!current.MoveNext()) current = null;
            return;
        }
        if (ThrowsMade >= Plan.Count || GameplayDirector.ResultDecided) return;
        if (!ThrowDriver.PlayerReady() || ThrowDriver.ThrowInProgress()) { settleTicks = 0; return; }
        if (++settleTicks < SettleTicks || ticks < FirstThrowTicks) return;
        settleTicks = 0;
        current = driver.Perform(Plan[ThrowsMade++]).GetEnumerator();
        if (!current.MoveNext()) current = null;
    }
}
