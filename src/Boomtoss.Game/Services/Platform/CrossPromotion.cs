using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// What the configuration says about promoting another of our apps: addresses, store ids and where it may
/// appear. Applying a document stores these and downloads the icon and banner; no screen shows them yet.
/// </summary>
public sealed class CrossPromotion : Component
{
    public static CrossPromotion? Instance { get => Singleton<CrossPromotion>.Get(); set => Singleton<CrossPromotion>.Set(value); }

    public string IconUrl = "";
    public string BannerUrl = "";
    public string VideoUrl = "";
    public string EndGameVideoUrl = "";
    public string AndroidAppPackage = "";
    public string IOSAppID = "";
    public PromotionImage? AppIcon;
    public PromotionImage? AppBanner;
    public bool EnableCrossPromotion;
    internal int VideoState;

    public int EnableVideoOnStart { get => Prefs.GetInt("EnableVideoOnStart", 0); set => Prefs.SetInt("EnableVideoOnStart", value); }
    public int EnableVideoOnEndgame { get => Prefs.GetInt("EnableVideoOnEndgame", 0); set => Prefs.SetInt("EnableVideoOnEndgame", value); }
    public int EnableIconOnMenu { get => Prefs.GetInt("EnableIconOnMenu", 0); set => Prefs.SetInt("EnableIconOnMenu", value); }
    public int EnableIconOnEndgame { get => Prefs.GetInt("EnableIconOnEndgame", 0); set => Prefs.SetInt("EnableIconOnEndgame", value); }
    public int EnableBannerOnSetting { get => Prefs.GetInt("EnableBannerOnSetting", 0); set => Prefs.SetInt("EnableBannerOnSetting", value); }
    public int EnableBannerOnEndGame { get => Prefs.GetInt("EnableBannerOnEndGame", 0); set => Prefs.SetInt("EnableBannerOnEndGame", value); }

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        SceneObject.KeepAcrossScenes = true;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public void SetUrl(string icon, string banner, string video, string videoEnd, string android, string ios,
        int startVideo, int endVideo, int menuIcon, int endIcon, int settingBanner, int endgameBanner, int enable)
    {
        IconUrl = icon;
        BannerUrl = banner;
        VideoUrl = video;
        EndGameVideoUrl = videoEnd;
        AndroidAppPackage = android;
        IOSAppID = ios;
        EnableVideoOnStart = startVideo;
        EnableVideoOnEndgame = endVideo;
        EnableIconOnMenu = menuIcon;
        EnableIconOnEndgame = endIcon;
        EnableBannerOnSetting = settingBanner;
        EnableBannerOnEndGame = endgameBanner;
        GetImage(IconUrl, image => AppIcon = image);
        GetImage(BannerUrl, image => AppBanner = image);
        EnableCrossPromotion = enable == 1;
    }

    public string GetVideoUrl() => VideoUrl;
    public string GetEndGameVideoUrl() => EndGameVideoUrl;

    /// <summary>Downloads a picture; a failed download keeps the previous one (no callback).</summary>
    public void GetImage(string url, Action<PromotionImage> callback) =>
        StartRoutine(LoadFileFromUrl(url, MaxMedia, result =>
        {
            if (result.Ok) callback(new PromotionImage(url, result.Body));
            else Debug.Log($"Promotion image {url} not downloaded: {result.Error}");
        }));

    /// <summary>Downloads a text; a failed download answers the empty text.</summary>
    public void GetText(string url, Action<string> callback) =>
        StartRoutine(LoadFileFromUrl(url, ServiceSettings.Current.MaxResponseBytes, result => callback(result.Ok ? result.Text : "")));

    /// <summary>
    /// A promotion video, cached in the data folder under the last part of its address. Answers the local
    /// path, or the empty text when it cannot be had; a failed download leaves nothing in the cache.
    /// </summary>
    public void GetVideo(string url, Action<string> callback)
    {
        var path = VideoCachePath(url);
        if (path == null)
        {
            Debug.Log($"Promotion video {url} has no usable file name");
            callback("");
            return;
        }
        if (File.Exists(path))
        {
            callback(path);
            return;
        }
        StartRoutine(LoadFileFromUrl(url, MaxMedia, result =>
        {
            if (!result.Ok)
            {
                Debug.Log($"Promotion video {url} not downloaded: {result.Error}");
                callback("");
                return;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, result.Body);
                callback(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.Log($"Promotion video cannot be cached at {path}: {e.Message}");
                callback("");
            }
        }));
    }

    /// <summary>The cache file for an address: its part after the last "/", without a query; null when that is not a plain file name.</summary>
    public static string? VideoCachePath(string url)
    {
        var folder = ServiceSettings.Current.ResolveDataFolder();
        var name = url;
        int query = name.IndexOfAny(new[] { '?', '#' });
        if (query >= 0) name = name[..query];
        name = name[(name.LastIndexOf('/') + 1)..];
        if (name.Length == 0 || name == "." || name == ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('\\')) return null;
        return Path.Combine(folder.Length > 0 ? folder : Path.GetTempPath(), name);
    }

    /// <summary>Whether another app is installed; the desktop has no package manager to ask.</summary>
    public bool CheckAppInstallation(string bundleId) => false;

    /// <summary>The download behind the fetch operations: nothing for an empty address.</summary>
    public IEnumerator<Wait> LoadFileFromUrl(string url, int maxBytes, Action<HttpResult> callback)
    {
        if (string.IsNullOrEmpty(url)) yield break;
        var settings = ServiceSettings.Current;
        var request = ServiceHttp.GetAsync(url, settings.RequestTimeout, maxBytes);
        yield return Wait.Until(() => request.IsCompleted);
        callback(request.Result);
    }

    private static int MaxMedia => ServiceSettings.Current.MaxMediaBytes;
}
