using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Common;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// Picks the network for each ad: ordered lists of adapters per ad kind (interstitials and rewarded videos
/// go down theirs until one shows, banners rotate on failure) and rations interstitials by game-clock time.
/// The adapters are the components on this object's children.
/// </summary>
public sealed class AdsController : Component
{
    /// <summary>The networks the configured lists can name.</summary>
    public enum AdType { Admob, Applovin, AudienceNetwork, Iron, VexaAds, Vungle, Adcolony, Chartboost, Tapjoy, Off }

    private static BannerState Banner => Singleton.GetOrCreate<BannerState>();

    public static AdsController? Instance { get => Singleton<AdsController>.Get(); set => Singleton<AdsController>.Set(value); }

    public float LastInterstitialTime;
    public float LastAdTime;
    public bool CountNextGap;
    public List<AdsNetworkController> BannerNetworks = new();
    public List<AdsNetworkController> InterstitialNetworks = new();
    public List<AdsNetworkController> RewardedNetworks = new();
    public bool BannerHidden;
    public bool BannerLoaded;
    private int index;
    private bool startShow;

    /// <summary>The banner adapter in charge (the one loaded last).</summary>
    public static AdsNetworkController? BannerNetwork { get => Banner.Adapter; set => Banner.Adapter = value; }
    /// <summary>Real seconds until the next automatic banner attempt.</summary>
    public static float SecondsToNextBanner { get => Banner.SecondsToNextAttempt; set => Banner.SecondsToNextAttempt = value; }
    public static bool BannerShowing { get => Banner.Showing; set => Banner.Showing = value; }

    // the banner's state, one per world
    private sealed class BannerState
    {
        public AdsNetworkController? Adapter;
        public float SecondsToNextAttempt = 5f;
        public bool Showing;
    }

    /// <summary>Position of <see cref="BannerNetwork"/> in the banner list.</summary>
    public int BannerIndex => index;

    public int OpenAdsOnAwake { get => Prefs.GetInt("OpenAdsOnAwake", 0); set => Prefs.SetInt("OpenAdsOnAwake", value); }
    public float TimeShowAdDefault { get => Prefs.GetFloat("TimeShowAdDefault", 45f); set => Prefs.SetFloat("TimeShowAdDefault", value); }
    public float TimeShowAdNext { get => Prefs.GetFloat("TimeShowAdNext", 10f); set => Prefs.SetFloat("TimeShowAdNext", value); }
    public float TimeShowAdReplay { get => Prefs.GetFloat("TimeShowAdReplay", 15f); set => Prefs.SetFloat("TimeShowAdReplay", value); }
    /// <summary>0 = interstitials off, 1 = fixed gap, 2 = skip then count down.</summary>
    public int RemoteAds { get => Prefs.GetInt("RemoteAds", 1); set => Prefs.SetInt("RemoteAds", value); }

    public AdmobController? Admob => GetComponentInChildren<AdmobController>(true);
    public ApplovinController? AppLovin => GetComponentInChildren<ApplovinController>(true);
    public FanController? FacebookAudienceNetwork => GetComponentInChildren<FanController>(true);
    public VexaAdsController? VexaAds => GetComponentInChildren<VexaAdsController>(true);
    public VungleController? Vungle => GetComponentInChildren<VungleController>(true);
    public IronController? IronSource => GetComponentInChildren<IronController>(true);
    public AdColonyController? Adcolony => GetComponentInChildren<AdColonyController>(true);

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    /// <summary>Applies a configuration: timings (saved at once), the three network lists, then a banner load.</summary>
    public void SetAdsData(string bannerValue, string interValue, string rewardValue, int remoteAds,
        float timeIntersitialDefault, float timeShowAdsNext, float timeShowAdsReplay, int openAdsOnAwake)
    {
        RemoteAds = remoteAds;
        TimeShowAdDefault = timeIntersitialDefault;
        TimeShowAdNext = timeShowAdsNext;
        TimeShowAdReplay = timeShowAdsReplay;
        OpenAdsOnAwake = openAdsOnAwake;
        // The first gap counts from the moment the configuration arrives.
        LastAdTime = Time.Elapsed;

        BannerNetworks.Clear();
        InterstitialNetworks.Clear();
        RewardedNetworks.Clear();
        Debug.Log("Banner all Networks :" + bannerValue);
        Debug.Log("Inter all Networks :" + interValue);
        Debug.Log("Reward all Networks :" + rewardValue);

        if (!string.IsNullOrEmpty(bannerValue))
        {
            FillList(BannerNetworks, bannerValue);
            BannerLoaded = true;
            LoadBanner();
        }
        if (!string.IsNullOrEmpty(interValue)) FillList(InterstitialNetworks, interValue);
        if (!string.IsNullOrEmpty(rewardValue)) FillList(RewardedNetworks, rewardValue);
    }

    private void FillList(List<AdsNetworkController> list, string keys)
    {
        foreach (var key in keys.Split('-'))
        {
            var adapter = AdapterFor(ParseNetworkKey(key));
            if (adapter != null) list.Add(adapter);
        }
    }

    /// <summary>Exact, case-sensitive match of a list key; anything unknown is <see cref="AdType.Off"/>.</summary>
    public static AdType ParseNetworkKey(string key) => key switch
    {
        "ADMOB" => AdType.Admob,
        "APPLOVIN" => AdType.Applovin,
        "FAN" => AdType.AudienceNetwork,
        "IRON" => AdType.Iron,
        "VEXA" => AdType.VexaAds,
        "VUNGLE" => AdType.Vungle,
        "ADCOLONY" => AdType.Adcolony,
        "CHARTBOOST" => AdType.Chartboost,
        "TAPJOY" => AdType.Tapjoy,
        _ => AdType.Off,
    };

    private AdsNetworkController? AdapterFor(AdType type) => type switch
    {
        AdType.Admob => Admob,
        AdType.Applovin => AppLovin,
        AdType.AudienceNetwork => FacebookAudienceNetwork,
        AdType.Iron => IronSource,
        AdType.VexaAds => VexaAds,
        AdType.Vungle => Vungle,
        AdType.Adcolony => Adcolony,
        _ => null, // networks without an adapter, and unknown keys
    };

    /// <summary>
    /// Asks for an interstitial. True when an adapter started showing one (it calls <paramref name="onClosed"/>
    /// when the ad closes); false when none did, in which case <paramref name="onClosed"/> has already run.
    /// </summary>
    public bool ShowInterstitial(bool isNext, Action? onClosed)
    {
        if (RemoteAds == 0 && onClosed != null)
        {
            onClosed();
            return false;
        }

        if (!startShow)
        {
            startShow = true;
            if (OpenAdsOnAwake == 1 && Waterfall(onClosed))
            {
                LastInterstitialTime = TimeShowAdDefault;
                return true;
            }
            onClosed?.Invoke();
            return false;
        }

        int mode = RemoteAds;
        if (mode == 2)
        {
            if (!CountNextGap)
            {
                // Right after an ad the next request is skipped and starts the countdown instead.
                CountNextGap = true;
                LastInterstitialTime = isNext ? TimeShowAdNext : TimeShowAdReplay;
                LastAdTime = Time.Elapsed;
                onClosed?.Invoke();
                return false;
            }
        }
        else if (mode == 1)
        {
            LastInterstitialTime = TimeShowAdDefault;
        }

        if (Time.Elapsed - LastAdTime >= LastInterstitialTime && Waterfall(onClosed)) return true;
        onClosed?.Invoke();
        return false;
    }

    private bool Waterfall(Action? onClosed)
    {
        foreach (var adapter in InterstitialNetworks.ToArray())
        {
            if (!adapter.ShowInterstitial(onClosed)) continue;
            LastAdTime = Time.Elapsed;
            CountNextGap = false;
            return true;
        }
        return false;
    }

    /// <summary>Asks each rewarded adapter in turn; true at the first that shows. No gate and no pacing.</summary>
    public bool ShowRewarded(Action? onCompletedEvent, Action? onClosed)
    {
        Debug.Log("rewardedAds List  :" + RewardedNetworks.Count);
        foreach (var adapter in RewardedNetworks.ToArray())
            if (adapter.ShowRewarded(onCompletedEvent, onClosed)) return true;
        return false;
    }

    private void LoadBanner()
    {
        if (index >= 0 && index < BannerNetworks.Count) BannerNetwork = BannerNetworks[index];
        var adapter = BannerNetwork;
        if (adapter == null) return;
        Debug.Log("Load banner : " + adapter.NetworkName);
        adapter.LoadBanner();
    }

    /// <summary>The banner in charge failed: move on to the next adapter, wrapping round.</summary>
    public void BannerLoadFail()
    {
        index++;
        if (index >= BannerNetworks.Count) index = 0;
        LoadBanner();
    }

    public override void Update()
    {
        if (BannerNetworks.Count == 0 || Time.Scale <= 0 || !NetworkReachability.IsReachable) return;
        if (BannerShowing || BannerHidden || !BannerLoaded) return;
        SecondsToNextBanner -= Time.DeltaTime / Time.Scale;
        if (SecondsToNextBanner <= 0)
        {
            CallShowBanner();
            SecondsToNextBanner = 10f;
        }
    }

    public void CallShowBanner()
    {
        Debug.Log("Call show banner");
        var adapter = BannerNetwork;
        if (BannerNetworks.Count == 0 || adapter == null || !adapter.IsBannerAvailable()) return;
        adapter.ShowBanner();
        BannerShowing = true;
    }

    /// <summary>Hides every ready banner; the automatic attempts stay off until the bridge shows one again.</summary>
    public void HideBanner()
    {
        if (RemoteAds == 0) return;
        foreach (var adapter in BannerNetworks.ToArray())
            if (adapter.IsBannerAvailable()) adapter.HideBanner();
    }

    /// <summary>Starts a native-ad load on the AdMob adapter; the game does not use native ads.</summary>
    public void ShowNative(SceneObject? registerIconObject, SceneObject? registerMainImgObject, SceneObject? registerCallActionObject,
        Action<NativeAdsModel>? nativeDone, Action? nativeFail)
    {
        Admob?.ShowNative(registerIconObject, registerMainImgObject, registerCallActionObject, nativeDone, nativeFail);
    }
}
