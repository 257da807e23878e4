namespace Boomtoss.Game.Services.Platform;

/// <summary>One leaderboard entry; the avatar is a sprite name.</summary>
public sealed class Users
{
    public string name = "";
    public string ID = "";
    public string country = "";
    public string? avatar;
    public int star;
}
