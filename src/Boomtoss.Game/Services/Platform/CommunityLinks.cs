using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Services.Platform;

/// <summary>The game's links to the outside: store page, the maker's social pages, the rating panel and the screenshot share.</summary>
public sealed class CommunityLinks : Component
{
    public const string IosUrl = "https://apps.apple.com/app/id";
    public const string AndroidUrl = "https://play.google.com/store/apps/details?id=games.varnix.boomtoss";
    public const string FacebookUrl = "https://www.facebook.com/varnixgames";
    public const string InstagramUrl = "https://www.instagram.com/varnixgames";
    public const string StoreUrl = "https://play.google.com/store/apps/dev?id=5312640870182394117";
    public const string SupportMail = "support@varnix.games";
    public const string ShareFileName = "shared img.png";
    public const string ShareText = "GameName";

    /// <summary>Every web address the game may open.</summary>
    public static readonly string[] OwnAddresses = { AndroidUrl, FacebookUrl, InstagramUrl, StoreUrl };

    public string Url = "";

    public override void Start() => Url = AndroidUrl;

    public void OpenFacebookVarnix() => LinkGuard.Open(FacebookUrl);
    public void OpenInstagramVarnix() => LinkGuard.Open(InstagramUrl);
    public void OpenStore() => LinkGuard.Open(StoreUrl);
    public void OpenRateGame() => LinkGuard.Open(Url.Length > 0 ? Url : AndroidUrl);

    public void RateGame()
    {
        var rate = RatePrompt.Instance;
        if (rate == null)
        {
            Debug.LogWarning("No rating panel in this game; rating request ignored");
            return;
        }
        rate.EnablePanelRate(true);
    }

    public void ShareGame() => StartRoutine(TakeSSAndShare());

    /// <summary>Where the shared screenshot is written.</summary>
    public static string SharePath()
    {
        var folder = ServiceSettings.Current.ResolveCacheFolder();
        return Path.Combine(folder.Length > 0 ? folder : Path.GetTempPath(), ShareFileName);
    }

    private IEnumerator<Wait> TakeSSAndShare()
    {
        yield return Wait.NextFrame; // the frame in which the share was asked for has been drawn by now
        var path = SharePath();
        var services = GameWorld.Current.Services;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Screenshot not shared: {path} cannot be written ({e.Message})");
            yield break;
        }
        if (!services.CaptureScreenshot(path))
        {
            Debug.Log("Screenshot not shared: there is no drawn frame to capture");
            yield break;
        }
        // On the desktop the share goes to the file's opener; where there is none the player finds it here.
        Debug.Log($"Screenshot saved to {path} (subject {(Url.Length > 0 ? Url : AndroidUrl)}, text {ShareText})");
        services.ShareFile(path);
    }
}
