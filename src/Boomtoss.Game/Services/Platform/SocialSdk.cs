namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The social network, as far as this game needs it. The desktop has no social account, so logins come
/// back cancelled and shares come back with an error; start-up and activation are only recorded.
/// </summary>
public sealed class SocialSdk
{
    public bool IsInitialized { get; private set; }
    public int Activations { get; private set; }

    public void Init()
    {
        IsInitialized = true;
        Activations++;
    }

    public void ActivateApp() => Activations++;

    public void LogInWithPublishPermissions(Action<SocialResult> callback) => callback(new SocialResult(true, "", "", ""));

    public void ShareLink(string link, string title, string description, Action<SocialResult> callback) =>
        callback(new SocialResult(false, "no social network on this platform", "", ""));
}
