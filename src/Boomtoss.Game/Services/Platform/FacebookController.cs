/*
 * Passes start-up, login and link sharing to one shared SocialSdk and only logs the outcomes,
 * which come back through OnLogin and OnShare as callbacks.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Services.Platform;

/// <summary>Starts the social network at start-up and offers a login and a link share, which the game does not use.</summary>
public sealed class FacebookController : Component
{
    public const string ShareLinkAddress = "https://www.youtube.com/";

    public static SocialSdk Sdk
    {
        get => Singleton<SocialSdk>.Get() ?? Singleton<SocialSdk>.Set(new SocialSdk());
    }

    public override void Awake()
    {
        // The Sdk is held outside this component, so a later Awake can find it already initialised
        // and then only activates it.
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else Sdk.Init();
    }

    public void Login() => Sdk.LogInWithPublishPermissions(OnLogin);

    public void OnLogin(SocialResult result)
    {
        if (result.LoggedIn) Debug.Log(result.UserId);
        else Debug.Log("Canceled Login");
    }

    public void Share() => Sdk.ShareLink(ShareLinkAddress, "Varnix Page messeage", "Here a link to website", OnShare);

    public void OnShare(SocialResult result)
    {
        // Tested first because a cancelled or failed share with an empty PostId would otherwise be
        // logged as a success.
        if (result.Cancelled || result.Error.Length > 0) Debug.Log("Share link Error: " + result.Error);
        else if (result.PostId.Length == 0) Debug.Log("Share succeed");
        else Debug.Log(result.PostId);
    }
}
