namespace Boomtoss.Game.Services.Platform;

/// <summary>What the social network answered a login or a share.</summary>
public sealed record SocialResult(bool Cancelled, string Error, string UserId, string PostId)
{
    public bool LoggedIn => !Cancelled && Error.Length == 0 && UserId.Length > 0;
}
