namespace Boomtoss.Game.Services.Platform;

/// <summary>One leaderboard entry; the avatar is a sprite name.</summary>
public sealed class LeaderBoardEntry
{
    public string Name = "";
    public string ID = "";
    public string Country = "";
    public string? Avatar;
    public int Stars;
}
