/*
 * Gets the ads configuration by one of two routes and hands it to SetUpAds. Awake starts a country
 * lookup and a dependency check side by side. With RemoteConfigEnabled set, a successful lookup
 * goes on to download the configuration file; otherwise the document comes from the fetch that
 * Update starts once the dependencies are available. A failed lookup, a failed download or an
 * unreadable document falls back to the built-in copy. Worker threads only store values, queue log
 * lines and raise flags, which Update picks up on its next run.
 */
using System.Collections.Concurrent;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// Root of the services, kept across scenes. At start-up it looks up the device's country, obtains the
/// configuration document (remote service, configuration file, or the built-in copy) and applies it to
/// the ad mediation, the bridge's level gate and the cross-promotion.
/// </summary>
public sealed class ServicesRoot : Component
{
    public const string BuiltInDocumentPath = "jsonData";
    /// <summary>
    /// Limit in characters for an answer written to the log; see Shorten.
    /// </summary>
    private const int LoggedAnswerLength = 2000;

    public static ServicesRoot? Instance { get => Singleton<ServicesRoot>.Get(); set => Singleton<ServicesRoot>.Set(value); }

    public bool RemoteConfigEnabled;
    /// <summary>
    /// Starts from the settings when they name a country, and is overwritten by each successful
    /// lookup. SetUpAds reads it at the moment it applies a document, so a later change has no
    /// effect until a document is applied again.
    /// </summary>
    public string CountryCode = "";
    /// <summary>The document last read (written by the fetch's worker before it raises the flag).</summary>
    public RemoteConfigDocument? RemoteConfig;
    /// <summary>
    /// Set by SetUpAds once a document with a "global" entry arrives, and not cleared afterwards.
    /// RemoteConfig alone does not tell this, as it is assigned before that entry is looked for.
    /// </summary>
    private bool remoteConfigChecked;
    /// <summary>
    /// Written by the worker in CheckDependencies before it raises dependencyChecked; Update reads
    /// it only after taking that flag.
    /// </summary>
    private DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    private int loadDataComplete;
    public int FirstLevelWithAds;
    private string configUrl = "";

    /// <summary>
    /// This flag and fallbackRequested are 0 or 1, raised by workers. Update takes them with
    /// Interlocked.Exchange, which reads and clears in one step, so each raise is acted on once.
    /// </summary>
    private int dependencyChecked;
    private int fallbackRequested;
    /// <summary>
    /// Lines from worker threads wait here in order until Update logs them.
    /// </summary>
    private readonly ConcurrentQueue<string> workerLog = new();
    private ServiceSettings settings = new();

    /// <summary>A document read off the main thread waits to be applied.</summary>
    public bool ConfigLoaded
    {
        get => Volatile.Read(ref loadDataComplete) != 0;
        set => Volatile.Write(ref loadDataComplete, value ? 1 : 0);
    }

    /// <summary>A document has been applied.</summary>
    public bool IsConfigured => remoteConfigChecked;
    public DependencyStatus Dependencies => dependencyStatus;

    public AdsController? Advertisement => GetComponentInChildren<AdsController>(true);
    public CommunityLinks? Community => GetComponentInChildren<CommunityLinks>(true);
    public FacebookController? Facebook => GetComponentInChildren<FacebookController>(true);

    public override void Awake()
    {
        // An instance that fails the claim leaves before it reads the settings or starts any
        // request.
        if (!SingleInstance.Claim(this)) return;
        SceneObject.KeepAcrossScenes = true;
        settings = ServiceSettings.Current;
        // Decides which route supplies the document: true for the file at configUrl, false for the
        // "mobile_ads" value of the remote service.
        RemoteConfigEnabled = settings.IsRemoteFileS3;
        configUrl = settings.ConfigFileUrl;
        if (settings.CountryCode.Length > 0) CountryCode = settings.CountryCode;

        StartRoutine(GetNetworkInfo());
        CheckDependencies();
    }

    public override void Start()
    {
        Time.Scale = 1;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void Update()
    {
        while (workerLog.TryDequeue(out var line)) Debug.Log(line);

        // The flag is taken before the status is read. Its exchange pairs with the one in the
        // worker, so the status seen here is the one stored before the flag went up.
        if (Interlocked.Exchange(ref dependencyChecked, 0) != 0)
        {
            if (dependencyStatus == DependencyStatus.Available)
            {
                AnalyticsLog.Current.LogAppOpen();
                StartFetch();
            }
            else
            {
                Debug.LogError("Could not resolve all analytics dependencies: " + dependencyStatus);
            }
        }

        if (ConfigLoaded)
        {
            // Lowered before the document is read, so a document that a worker finishes while
            // SetUpAds runs raises the flag again and is applied on the next update instead of
            // being lost.
            ConfigLoaded = false;
            Debug.Log("thanh cong roi");
            if (RemoteConfig != null) SetUpAds(RemoteConfig);
        }

        // FetchComplete asks for the built-in document through this flag, which keeps the file
        // read and SetUpAds off its worker thread.
        if (Interlocked.Exchange(ref fallbackRequested, 0) != 0) ApplyBuiltInDocument();
    }

    // ------------------------------------------------------------ country lookup

    /// <summary>Runs the country lookup again.</summary>
    public void LoadNetWordLocal() => StartRoutine(GetNetworkInfo());

    private IEnumerator<Wait> GetNetworkInfo()
    {
        var request = ServiceHttp.GetAsync(settings.CountryLookupUrl, settings.RequestTimeout, settings.MaxResponseBytes);
        // The routine yields until the request has completed, so reading Result below does not
        // block the frame.
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.Result;
        if (!answer.Ok)
        {
            // the lookup is of the country, not of a file: say which request failed and why
            Debug.Log("Could not look up the country: " + answer.Error + "; the built-in configuration applies");
            ApplyBuiltInDocument();
            yield break;
        }
        Debug.Log(Shorten(answer.Text));
        var info = NetworkInfo.Parse(answer.Text, out var error);
        if (info == null)
        {
            Debug.Log(error);
            ApplyBuiltInDocument();
            yield break;
        }
        // Must be set before the file is loaded, because SetUpAds chooses the country's entry by
        // it.
        CountryCode = info.CountryCode;
        Debug.Log("load file s3");
        if (RemoteConfigEnabled) StartRoutine(LoadJsonFromURL());
    }

    // ------------------------------------------------------------ configuration file

    private IEnumerator<Wait> LoadJsonFromURL()
    {
        // Without an address there is nothing to download, so the built-in document is applied at
        // once.
        if (string.IsNullOrEmpty(configUrl))
        {
            ApplyBuiltInDocument();
            yield break;
        }
        var request = ServiceHttp.GetAsync(configUrl, settings.RequestTimeout, settings.MaxResponseBytes);
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.Result;
        if (!answer.Ok)
        {
            Debug.Log("Could not download the configuration file: " + answer.Error);
            ApplyBuiltInDocument();
            yield break;
        }
        Debug.Log(Shorten(answer.Text));
        var doc = RemoteConfigDocument.Parse(answer.Text, out var error);
        if (doc == null)
        {
            Debug.Log(error);
            ApplyBuiltInDocument();
            yield break;
        }
        // Applied directly, without the ConfigLoaded flag, since this routine is not running on a
        // fetch worker.
        RemoteConfig = doc;
        SetUpAds(doc);
    }

    // ------------------------------------------------------------ remote configuration

    private void CheckDependencies()
    {
        // The analytics and configuration services are local layers; nothing to install or update.
        Task.Run(() => DependencyStatus.Available).ContinueWith(t =>
        {
            // The status has to be stored before the flag is raised; in the other order Update
            // could take the flag and still see the initial UnavailableOther.
            dependencyStatus = t.Result;
            Interlocked.Exchange(ref dependencyChecked, 1);
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Called by Update when the dependencies are available. It runs on the file route too, where
    /// FetchComplete activates the values but does not apply them.
    /// </summary>
    private void StartFetch()
    {
        if (string.IsNullOrEmpty(settings.RemoteConfigUrl))
        {
            Debug.Log("No remote configuration address is set; nothing fetched");
            return;
        }
        Debug.Log("Fetching data...");
        var service = new RemoteConfigService(settings.RemoteConfigUrl, settings.RequestTimeout, settings.MaxResponseBytes);
        // The continuation has no condition on the outcome, so it also runs after a cancelled or
        // faulted fetch, and FetchComplete has to tell these apart. The default scheduler keeps it
        // on the thread pool.
        service.FetchAsync(TimeSpan.Zero).ContinueWith(t => FetchComplete(t, service), TaskScheduler.Default);
    }

    /// <summary>Runs on a worker thread: it only stores what it read and raises flags for the main thread.</summary>
    private void FetchComplete(Task fetch, RemoteConfigService service)
    {
        if (fetch.IsCanceled) workerLog.Enqueue("Fetch canceled.");
        else if (fetch.IsFaulted) workerLog.Enqueue("Fetch encountered an error. " + fetch.Exception?.GetBaseException().Message);
        else workerLog.Enqueue("Fetch completed successfully!");

        // The task's outcome above is only logged; the service's own status decides what happens.
        // Pending and Failure return without raising a flag, so the configuration in use stays as
        // it is.
        switch (service.LastFetchStatus)
        {
            case RemoteConfigService.FetchStatus.Pending:
                workerLog.Enqueue("Latest Fetch call still pending.");
                return;
            case RemoteConfigService.FetchStatus.Failure:
                if (service.LastFailureReason == RemoteConfigService.FailureReason.Throttled)
                    workerLog.Enqueue("Fetch throttled until " + service.ThrottledEndTime);
                else if (service.LastFailureReason == RemoteConfigService.FailureReason.Error)
                    workerLog.Enqueue(service.LastFailureMessage.Length > 0 ? "Fetch failed: " + service.LastFailureMessage : "Fetch failed for unknown reason");
                return;
        }

        service.ActivateFetched();
        // On the file route the document comes from LoadJsonFromURL, so the fetched one must not
        // replace it.
        if (RemoteConfigEnabled) return;
        try
        {
            var text = service.GetString("mobile_ads");
            workerLog.Enqueue(Shorten(text));
            var doc = RemoteConfigDocument.Parse(text, out var error);
            if (doc == null)
            {
                workerLog.Enqueue(error);
                Interlocked.Exchange(ref fallbackRequested, 1);
                return;
            }
            // Stored before ConfigLoaded is set: the volatile write publishes the document to
            // Update, which reads the flag first and the document second.
            RemoteConfig = doc;
            ConfigLoaded = true;
        }
        catch (KeyNotFoundException e)
        {
            workerLog.Enqueue(e.Message);
            // A missing key is handled like an unreadable document: Update will apply the built-in
            // copy.
            Interlocked.Exchange(ref fallbackRequested, 1);
        }
    }

    // ------------------------------------------------------------ applying a document

    /// <summary>Applies a document: network lists for this country (or "global"), pacing, level gate, cross-promotion.</summary>
    public void SetUpAds(RemoteConfigDocument model)
    {
        // The "global" entry is required, since it fills every gap below. Without it the method
        // returns before anything is changed.
        var global = model.Find("global");
        if (global == null)
        {
            Debug.LogWarning("The configuration document has no \"global\" entry; the current configuration stays");
            return;
        }
        remoteConfigChecked = true;
        // The fallback works at two levels. A country without an entry uses "global" whole; a
        // country with one still takes each empty list from "global". If its entry fills banner
        // but leaves inter empty, banner is the country's own and inter is the global one.
        var country = model.Find(CountryCode) ?? global;
        string Pick(Func<Country, string> list) => list(country).Length > 0 ? list(country) : list(global);

        var ads = AdsController.Instance ?? Advertisement;
        // The pacing values, the level gate and the cross-promotion settings come from the
        // document itself and are the same for all countries.
        ads?.SetAdsData(Pick(c => c.banner), Pick(c => c.inter), Pick(c => c.reward), model.remoteAds,
            model.timeIntersitialDefault, model.timeIntersitialNext, model.timeIntersitialReplay, model.firstTime);
        FirstLevelWithAds = model.LevelAllowADS;
        CrossPromotion.Instance?.SetUrl(model.iconUrl, model.bannerUrl, model.videoUrl, model.videoUrlEndGame,
            model.androidApp, model.iosApp, model.startShowVideo, model.endgameShowVideo, model.menuShowIcon,
            model.endgameShowIcon, model.settingShowBanner, model.endgameShowBanner, model.enableCrossPromotion);
    }

    /// <summary>The built-in document shipped with the game ("config/jsonData.json" in the assets).</summary>
    public void ApplyBuiltInDocument()
    {
        // A file that cannot be read or parsed is logged as an error and ends the method, leaving
        // RemoteConfig and the ad settings untouched.
        var path = Path.Combine(settings.AssetsFolder, "config", BuiltInDocumentPath + ".json");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The built-in configuration {path} cannot be read ({e.Message}); ads stay unconfigured");
            return;
        }
        var doc = RemoteConfigDocument.Parse(text, out var error);
        if (doc == null)
        {
            Debug.LogError($"{path}: {error}; ads stay unconfigured");
            return;
        }
        RemoteConfig = doc;
        SetUpAds(doc);
    }

    /// <summary>
    /// Text of up to 2000 characters is returned whole; 2001 characters become the first 2000 and
    /// "...".
    /// </summary>
    private static string Shorten(string text) => text.Length <= LoggedAnswerLength ? text : text[..LoggedAnswerLength] + "...";
}
