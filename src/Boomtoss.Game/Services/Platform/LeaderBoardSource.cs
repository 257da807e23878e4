/*
 * Supplies the player's own leaderboard row: LeaderBoardRow.GetMyInfo finds this component through
 * Instance and reads id, name, country and avatar from it, while the star count comes from Prefs
 * instead.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Services.Platform;

/// <summary>Where the leaderboard's players would come from. There is no online source: the list and score operations do nothing.</summary>
public sealed class LeaderBoardSource : Component
{
    public static LeaderBoardSource? Instance { get => Singleton<LeaderBoardSource>.Get(); set => Singleton<LeaderBoardSource>.Set(value); }

    public List<LeaderBoardEntry> Entries = new();
    public LeaderBoardEntry MyEntry = new() { Name = "You", ID = "local" };

    public override void Awake()
    {
        // Nothing follows the claim, so both outcomes end here; set-up added below would run only
        // for the component that won it.
        if (!SingleInstance.Claim(this)) return;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public string GetMyName() => MyEntry.Name;
    public string GetMyId() => MyEntry.ID;
    /// <summary>
    /// Null until MyEntry is given an avatar; LeaderBoardPanelView then puts a stock face in the
    /// row.
    /// </summary>
    public string? GetMyAvatar() => MyEntry.Avatar;
    public string MyCountry => Prefs.GetString("myCountry", "");
    public string GetCountryCode(string myCountry) => "";
    public void GetLeaderBoard(Action<List<LeaderBoardEntry>>? callback) { }
    public void ConnectFB() { }
    public void AddStar(int star) { }
}
