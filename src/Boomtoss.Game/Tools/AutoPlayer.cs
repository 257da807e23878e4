using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>Throws a planned list of shots through the pointer whenever the player is ready.</summary>
public sealed class AutoPlayer : Component
{
    private ThrowDriver? driver;
    private IEnumerator<int>? current;
    private int next;
    private int settleFrames;

    public List<Throw> Plan = new();

    public override void Start() => driver = new ThrowDriver(World);

    public override void Update()
    {
        if (driver == null) return;
        if (current != null)
        {
            if (!current.MoveNext()) current = null;
            return;
        }
        if (next >= Plan.Count || GameplayControl.winlose) return;
        if (!ThrowDriver.PlayerReady() || ThrowDriver.ThrowInProgress()) { settleFrames = 0; return; }
        // a short breath between throws so falls finish, as the solver allowed
        if (++settleFrames < 60) return;
        settleFrames = 0;
        current = driver.Perform(Plan[next++]).GetEnumerator();
        current.MoveNext();
    }
}
