/*
 * Runs a one-time start-up chain from the first update of the instance that holds the single slot:
 * network probe, dependency check, defaults, fetch, activation, then copying values into the
 * public fields. Each stage starts the next, so the order lives in the calls themselves. Steps
 * that touch components are sent to the main thread, because the dependency check may finish on
 * another one. The string fields supply the keys and the bool and float fields receive the
 * results, some of which are also pushed to the advert and game managers. Outcome is written where
 * a branch ends, so a null value means the chain is still under way.
 */
using System.Collections;
using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Game.Shell;
using Drovik.Packages.Analytics;
using Drovik.Packages.RemoteConfig;

namespace Drovik.Game.Services;

/// <summary>
/// Remote configuration, once per run: probe the network with one HEAD request, resolve the service, fetch,
/// activate and read the 22 keys, pushing the advert switches into <see cref="AdsManager"/> and the timed
/// interstitial into <see cref="GameManager"/>. Without network the no-network values apply (adverts off); a
/// failed fetch or read applies the fetch-failure values (adverts on). Other parts read the switches through
/// <see cref="RemoteSwitches"/>; a missing instance counts as every flag off.
/// </summary>
public sealed class MyFirebase : Component
{
    public const string NoInternetWarning = "No internet connection. Firebase Remote Config will be skipped.";

    /// <summary>
    /// Set from the dependency-check continuation, so it stays null unless that check reports
    /// Available.
    /// </summary>
    public object? app;
    /// <summary>
    /// Says only that the dependencies resolved; whether values arrived is told by Outcome.
    /// </summary>
    public bool isFirebaseInitialized;

    /// <summary>
    /// These strings hold the names of remote keys, not their values. showFetchData looks each one
    /// up when it runs, so a key must be in place before the fetch has been activated.
    /// </summary>
    public string adSwitchFirebasestring = string.Empty;
    public string AdMobBannerADSwitchstring = string.Empty;
    public string AdMobMRECADSwitchstring = string.Empty;
    public string AdMobInterstitialADSwitchstring = string.Empty;
    public string ADMobAppOpenADSwitchstring = string.Empty;
    public string MAXBannerADSwitchstring = string.Empty;
    public string MAXMRECADSwitchstring = string.Empty;
    public string MAXInterstitialADSwitchstring = string.Empty;
    public string MAXAppOpenADSwitchstring = string.Empty;
    public string TimerAdSwitchString = string.Empty;
    /// <summary>
    /// Names a number, unlike its neighbour: it is read as a long into TimerAd, while
    /// TimerAdSwitchString is read as a flag into showTimerAd.
    /// </summary>
    public string TimerAdValueSwitchString = string.Empty;
    public string MissionFailAdSwitchString = string.Empty;
    public string MissionPassAdSwitchString = string.Empty;
    /// <summary>
    /// Names a number too, read as a long into OfferAd.
    /// </summary>
    public string OfferPanelTimerString = string.Empty;
    public string OfferPanelSwitchString = string.Empty;
    public string OfferCrossADSwitchString = string.Empty;
    public string BannerRivertString = string.Empty;
    public string CarEnterAdString = string.Empty;
    public string CarExitAdString = string.Empty;
    public string SceneSwitchString = string.Empty;
    public string HideMissionPopupString = string.Empty;
    public string AppOpenAfterInterAdString = string.Empty;

    /// <summary>
    /// The flags start false, so a reader that looks before the chain has ended sees them off.
    /// </summary>
    public bool adSwitchFirebase;
    public bool AdMobBannerADSwitch;
    public bool AdMobMRECADSwitch;
    public bool AdMobInterstitialADSwitch;
    public bool ADMobAppOpenADSwitch;
    public bool MAXBannerADSwitch;
    public bool MAXMRECADSwitch;
    public bool MAXInterstitialADSwitch;
    public bool MAXAppOpenADSwitch;
    public bool showTimerAd;
    public bool MissionPassAdSwitch;
    public bool MissionDeclineAdSwitch;
    public bool showOfferPanelSwitch;
    public bool showOfferCrossAd;
    public bool BannerRivertSwitch;
    public bool SceneSwitch;
    public bool CarEnterAdSwitch;
    public bool CarExitAdSwitch;
    public bool HideMissionPopupSwitch;
    public bool AppOpenAfterInterAdSwitch;
    /// <summary>
    /// Seconds, also copied to GameManager.CallTimer. It is 0 until the chain writes it; both fixed
    /// value sets use 38.
    /// </summary>
    public float TimerAd;
    /// <summary>
    /// Seconds, exposed through RemoteSwitches.OfferAdSeconds. It is 0 until written; both fixed
    /// value sets use 60.
    /// </summary>
    public float OfferAd;
    /// <summary>
    /// Takes precedence over AdsManager.Instance when set; the fallback is looked up at each use,
    /// so a manager created later is still found.
    /// </summary>
    public AdsManager? adsData;

    private RemoteConfigService? _service;

    public static MyFirebase? Instance => OneOfAKind.Get<MyFirebase>();

    /// <summary>How the run's sequence ended: null while it runs, else one of "fetched", "fetch failed",
    /// "no network", "unchanged".</summary>
    public string? Outcome { get; private set; }

    /// <summary>
    /// Resolved on first use and then kept in _service. GetOrAdd shares one service per world, and
    /// the factory hands it the world's post queue along with the settings.
    /// </summary>
    public RemoteConfigService Service => _service ??= World.Services.GetOrAdd(
        () => new RemoteConfigService(ServiceSettings.Of(World).RemoteConfig, World.Posts.Post));

    protected override void OnCreated()
    {
        // Only the instance whose claim succeeds is kept across scene loads.
        if (OneOfAKind.Claim(this))
        {
            GameObject.DontDestroyOnLoad();
        }
    }

    protected override void OnFirstUpdate()
    {
        // An instance that does not hold the slot does nothing here, so it cannot start a second
        // fetch.
        if (Instance == this)
        {
            StartSequence(CheckInternetAndInitialize());
        }
    }

    /// <summary>
    /// Decides between the online chain and the no-network values. On the online path the coroutine
    /// ends with Outcome still null, because the rest continues in task callbacks.
    /// </summary>
    public IEnumerator CheckInternetAndInitialize()
    {
        var probe = NetworkProbe.ProbeAsync(ServiceSettings.Of(World).RemoteConfig.ProbeAddress, World.App.ForceOffline);
        // Polling lets frames go on while the probe runs, and means Result below is read from a
        // finished task and cannot block.
        yield return Wait.Until(() => probe.IsCompleted);
        // A faulted or cancelled probe counts as no network; success is tested first because
        // Result would throw for such a task.
        if (probe.IsCompletedSuccessfully && probe.Result)
        {
            InitializeFirebase();
            yield break;
        }

        Log.Warning(NoInternetWarning);
        // Values go in before Outcome, so code that waits for a non-null Outcome finds them
        // already applied.
        Apply(RemoteValues.NoNetwork);
        Outcome = "no network";
    }

    public void InitializeFirebase()
    {
        // Service, log, analytics and post queue are fetched before the continuation, which may
        // run on another thread. This also fills _service, so remoteFetch reuses it.
        var service = Service;
        var log = World.Log;
        var analytics = GameManager.Instance?.Analytics;
        var posts = World.Posts;
        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // check, and TaskScheduler.Default keeps it independent of the caller's scheduler.
        service.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            // Off the main thread: only the handle, the flag, a log line, the analytics switch and the next call.
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableMissing;
            // A check that faulted or was cancelled has been mapped to UnavailableMissing, so it
            // takes the error branch instead of throwing on Result.
            if (status == DependencyStatus.Available)
            {
                app = service.DefaultApp;
                isFirebaseInitialized = true;
                log.Info("Firebase is initialized successfully!");
                EnableAnalytics(analytics);
                remoteFetch();
            }
            else
            {
                log.Error($"Could not resolve all Firebase dependencies: {status}");
                // Posted because this may be off the main thread. No value set is applied, so
                // switches keep what they held, hence "unchanged".
                posts.Post(() => Outcome = "unchanged");
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>
    /// Called from the dependency continuation. An exception thrown directly by SetDefaultsAsync
    /// ends the chain as "unchanged"; otherwise the fetch starts from a main-thread callback.
    /// </summary>
    public void remoteFetch()
    {
        var service = Service;
        var log = GameObject.World.Log;
        Task defaults;
        try
        {
            // The dictionary is empty, so no per-key defaults are registered; the fallback values
            // come from RemoteValues through Apply.
            defaults = service.SetDefaultsAsync(new Dictionary<string, object>());
        }
        catch (Exception e)
        {
            log.Warning("RemoteConfig initialization failed: " + e.Message);
            GameObject.World.Posts.Post(() => Outcome = "unchanged");
            return;
        }

        service.ContinueOnMainThread(defaults, _ =>
        {
            log.Info("RemoteConfig configured and ready!");
            FetchDataAsync();
        });
    }

    /// <summary>
    /// The returned task completes once FetchComplete has returned. Activation and reading happen
    /// in a later callback, so a caller that needs the values must look at Outcome, not at this
    /// task.
    /// </summary>
    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var fetch = Service.FetchAsync(TimeSpan.Zero);
        var done = new TaskCompletionSource();
        Service.ContinueOnMainThread(fetch, t =>
        {
            FetchComplete(t);
            done.SetResult();
        });
        return done.Task;
    }

    /// <summary>
    /// The task's state only chooses the log lines; what is applied depends on the service's
    /// LastFetchStatus.
    /// </summary>
    public void FetchComplete(Task fetchTask)
    {
        // Cancelled and faulted come first because IsCompleted is true for those tasks as well.
        if (fetchTask.IsCanceled)
        {
            Log.Info("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            Log.Info("Fetch encountered an error.");
            // Task.Exception is an AggregateException, so the inner exception carries the message
            // worth logging.
            if (fetchTask.Exception?.InnerException is { } reason)
            {
                Log.Warning(reason.Message);
            }
        }
        else if (fetchTask.IsCompleted)
        {
            Log.Info("Fetch completed successfully!");
        }

        var info = Service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                Outcome = "unchanged";
                break;
            case LastFetchStatus.Failure:
                Log.Info("RemoteConfig Fetch failed.");
                Apply(RemoteValues.FetchFailed);
                Outcome = "fetch failed";
                break;
            case LastFetchStatus.Success:
                // Values are read only in the callback after activation, so Outcome remains null
                // until showFetchData sets it.
                Service.ContinueOnMainThread(Service.ActivateAsync(), _ =>
                {
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded (last fetch time {0}).", info.FetchTime));
                    showFetchData();
                });
                break;
        }
    }

    /// <summary>
    /// Copies the activated values into this component and the managers. Any exception while
    /// reading replaces the shared targets with the FetchFailed set: if the timer value throws
    /// after the nine advert switches were read as off, Apply still turns them on in AdsManager.
    /// </summary>
    public void showFetchData()
    {
        // Either manager may be null; this component's fields are then still filled and only the
        // push is skipped.
        var ads = adsData ?? AdsManager.Instance;
        var manager = GameManager.Instance;
        try
        {
            foreach (var advertSwitch in AdvertSwitches)
            {
                var on = Flag(advertSwitch.Key(this));
                advertSwitch.Own(this, on);
                if (ads != null)
                {
                    advertSwitch.Ads(ads, on);
                }
            }

            showTimerAd = Flag(TimerAdSwitchString);
            if (manager != null)
            {
                manager.CanShowTimerAd = showTimerAd;
            }

            // Read as a long, so the interval is a whole number of seconds: 45 becomes 45f.
            TimerAd = Service.GetValue(TimerAdValueSwitchString).LongValue;
            if (manager != null)
            {
                manager.CallTimer = TimerAd;
            }

            // The "fail" key feeds the "decline" switch, which RemoteSwitches exposes as
            // MissionDeclineAd.
            MissionDeclineAdSwitch = Flag(MissionFailAdSwitchString);
            MissionPassAdSwitch = Flag(MissionPassAdSwitchString);
            OfferAd = Service.GetValue(OfferPanelTimerString).LongValue;
            showOfferPanelSwitch = Flag(OfferPanelSwitchString);
            showOfferCrossAd = Flag(OfferCrossADSwitchString);
            BannerRivertSwitch = Flag(BannerRivertString);
            SetAds(ads, a => a.BannerRivert = BannerRivertSwitch);
            CarEnterAdSwitch = Flag(CarEnterAdString);
            CarExitAdSwitch = Flag(CarExitAdString);
            SceneSwitch = Flag(SceneSwitchString);
            HideMissionPopupSwitch = Flag(HideMissionPopupString);
            AppOpenAfterInterAdSwitch = Flag(AppOpenAfterInterAdString);
            SetAds(ads, a => a.AppOpenAfterInter = AppOpenAfterInterAdSwitch);
            // Last statement of the try block, so "fetched" means that every read above succeeded.
            Outcome = "fetched";
        }
        catch (Exception e)
        {
            Log.Warning("Error fetching remote config value: " + e.Message);
            Apply(RemoteValues.FetchFailed);
            Outcome = "fetch failed";
        }
    }

    /// <summary>Writes a fixed value set into the targets (not this component's own advert-switch copies).</summary>
    public void Apply(RemoteValues values)
    {
        if ((adsData ?? AdsManager.Instance) is { } ads)
        {
            // One bool drives all nine switches, so a fixed set can only turn them on or off
            // together.
            foreach (var advertSwitch in AdvertSwitches)
            {
                advertSwitch.Ads(ads, values.AdvertSwitches);
            }

            ads.BannerRivert = values.BannerRivert;
            ads.AppOpenAfterInter = values.AppOpenAfterInter;
        }

        // Outside the null checks, so RemoteSwitches gets the fixed values even when no manager
        // exists.
        TimerAd = values.TimerAdSeconds;
        showTimerAd = values.ShowTimerAd;
        if (GameManager.Instance is { } manager)
        {
            manager.CallTimer = values.TimerAdSeconds;
            manager.CanShowTimerAd = values.ShowTimerAd;
        }

        MissionDeclineAdSwitch = values.MissionDeclineAd;
        MissionPassAdSwitch = values.MissionPassAd;
        showOfferPanelSwitch = values.ShowOfferPanel;
        showOfferCrossAd = values.ShowOfferCrossAd;
        OfferAd = values.OfferAdSeconds;
        BannerRivertSwitch = values.BannerRivert;
        SceneSwitch = values.SceneSwitch;
        CarEnterAdSwitch = values.CarEnterAd;
        CarExitAdSwitch = values.CarExitAd;
        HideMissionPopupSwitch = values.HideMissionPopup;
    }

    /// <summary>
    /// Null when there was no GameManager as InitializeFirebase began; the collection switch is
    /// then left alone.
    /// </summary>
    private static void EnableAnalytics(AnalyticsService? analytics)
    {
        if (analytics != null)
        {
            analytics.CollectionEnabled = true;
        }
    }

    /// <summary>The nine advert switches: the key field naming each, this component's copy and the advert manager's.</summary>
    private static readonly AdvertSwitch[] AdvertSwitches =
    [
        new(f => f.adSwitchFirebasestring, (f, on) => f.adSwitchFirebase = on, (a, on) => a.adSwitchFirebase = on),
        new(f => f.AdMobBannerADSwitchstring, (f, on) => f.AdMobBannerADSwitch = on, (a, on) => a.AdMobBannerADSwitch = on),
        new(f => f.AdMobMRECADSwitchstring, (f, on) => f.AdMobMRECADSwitch = on, (a, on) => a.AdMobMRECADSwitch = on),
        new(f => f.AdMobInterstitialADSwitchstring, (f, on) => f.AdMobInterstitialADSwitch = on, (a, on) => a.AdMobInterstitialADSwitch = on),
        new(f => f.ADMobAppOpenADSwitchstring, (f, on) => f.ADMobAppOpenADSwitch = on, (a, on) => a.ADMobAppOpenADSwitch = on),
        new(f => f.MAXBannerADSwitchstring, (f, on) => f.MAXBannerADSwitch = on, (a, on) => a.MAXBannerADSwitch = on),
        new(f => f.MAXMRECADSwitchstring, (f, on) => f.MAXMRECADSwitch = on, (a, on) => a.MAXMRECADSwitch = on),
        new(f => f.MAXInterstitialADSwitchstring, (f, on) => f.MAXInterstitialADSwitch = on, (a, on) => a.MAXInterstitialADSwitch = on),
        new(f => f.MAXAppOpenADSwitchstring, (f, on) => f.MAXAppOpenADSwitch = on, (a, on) => a.MAXAppOpenADSwitch = on),
    ];

    /// <summary>
    /// The delegates take the instance as an argument, which lets the table be static while each
    /// key is still read from the live field at lookup time.
    /// </summary>
    private sealed record AdvertSwitch(Func<MyFirebase, string> Key, Action<MyFirebase, bool> Own, Action<AdsManager, bool> Ads);

    private static void SetAds(AdsManager? ads, Action<AdsManager> set)
    {
        if (ads != null)
        {
            set(ads);
        }
    }

    /// <summary>
    /// Does not catch anything, so a failing read reaches the catch in showFetchData and triggers
    /// the fallback.
    /// </summary>
    private bool Flag(string key) => Service.GetValue(key).BooleanValue;
}
