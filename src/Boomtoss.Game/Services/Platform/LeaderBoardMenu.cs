using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The leaderboard panel: fills its rows on its first frame. With no online source every row is a
/// placeholder player with a random star count, drawn anew each time the panel opens.
/// </summary>
public sealed class LeaderBoardMenu : Component
{
    /// <summary>Never set: the panel is reached through the panel slot, not a singleton.</summary>
    public static LeaderBoardMenu? Instance { get => Singleton<LeaderBoardMenu>.Get(); set => Singleton<LeaderBoardMenu>.Set(value); }

    public LeaderBoardRow[] Rows = Array.Empty<LeaderBoardRow>();

    public override void Start() => ShowListLeaderBoard();

    public void ShowListLeaderBoard()
    {
        foreach (var row in Rows)
            row?.GetInfo("  ", "bla", null, "jo", Rng.Range(0, 100));
    }

    public void BtnBack() => SceneObject.Destroy(SceneObject);
}
