/*
 * Holds the local player's leaderboard identity in one component published through a singleton
 * slot: Awake fills the slot only when the claim succeeds, OnDestroy empties it, and the getters
 * answer from MyEntry, except the country, which is read from Prefs on each access.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Services.Platform;

/// <summary>Where the leaderboard's players would come from. There is no online source: the list and score operations do nothing.</summary>
public sealed class BridgeLeaderBoard : Component
{
    public static BridgeLeaderBoard? Instance { get => Singleton<BridgeLeaderBoard>.Get(); set => Singleton<BridgeLeaderBoard>.Set(value); }

    public List<Users> Entries = new();
    public Users MyEntry = new() { Name = "You", ID = "local" };

    public override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
    }

    public override void OnDestroy()
    {
        // A duplicate that lost the claim must not clear the registered component's slot when it
        // is destroyed.
        if (Instance == this) Instance = null;
    }

    public string GetMyName() => MyEntry.Name;
    public string GetMyID() => MyEntry.ID;
    public string? GetMyAvatarFB() => MyEntry.Avatar;
    public string MyCountry => Prefs.GetString("myCountry", "");
    public string GetCountryCode(string myCountry) => "";
    /// <summary>
    /// The callback is never invoked, so no caller may wait for it.
    /// </summary>
    public void GetLeaderBoard(Action<List<Users>>? callback) { }
    public void ConnectFB() { }
    public void AddStar(int star) { }
}
