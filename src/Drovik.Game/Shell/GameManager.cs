using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Services;
using Drovik.Packages.Analytics;
using Drovik.Packages.Attribution;

namespace Drovik.Game.Shell;

/// <summary>
/// The one object that lives for the whole run: first-launch defaults, scene changes through the loading scene,
/// the loading pictures' rotation, the timed interstitial in "GamePlay", and the facade for analytics and adverts.
/// </summary>
public sealed class GameManager : Component
{
    public const int FirstLaunchMarker = 100;
    public const int FirstLaunchBucks = 150;
    public const int BackgroundCount = 6;
    public const string CountdownFormat = "Showing Ad in {0}";

    public const string sound = PrefKeys.Sounds;
    public const string music = PrefKeys.Music;
    public const string economy = PrefKeys.Bucks;

    public string nextSceneName = string.Empty;
    public SceneNames scene = new();
    public int carToSpawn;
    public int SelectedMask;
    public int PreviousScene;
    public int Counter;
    public IAdvertService? Ads;
    public bool InappCarWatched;
    public float RemainingTime = 45f;
    public Text? LoadingAdText;
    public bool onetimeShowInter;
    public float CallTimer = 38f;
    public bool CanShowTimerAd = true;

    private int _shownSeconds = int.MinValue;
    private AnalyticsService? _analytics;

    public static GameManager? Instance => OneOfAKind.Get<GameManager>();

    /// <summary>The analytics service events go to (made on first use from the data folder).</summary>
    public AnalyticsService Analytics => _analytics ??= ResolveAnalytics();

    protected override void OnCreated()
    {
        if (!OneOfAKind.Claim(this))
        {
            return;
        }

        GameObject.DontDestroyOnLoad();
    }

    protected override void OnFirstUpdate()
    {
        if (!IsTheInstance)
        {
            return;
        }

        var prefs = World.Prefs;
        // A marker row that is there but unreadable is damaged, not absent; and a balance already saved is
        // progress that first-launch defaults never overwrite.
        // One commit with the marker last: a killed first start leaves neither, so the next start grants them.
        if (!prefs.HasKey(PrefKeys.FisrtLaunch) && !prefs.IsDamaged(PrefKeys.FisrtLaunch))
        {
            prefs.Commit(change =>
            {
                if (!prefs.HasKey(economy) && !prefs.IsDamaged(economy))
                {
                    Economy.StageBalance(change, FirstLaunchBucks);
                }

                change.SetInt(PrefKeys.FisrtLaunch, FirstLaunchMarker);
            });
        }

        Setting();
    }

    protected override void OnUpdate()
    {
        if (IsTheInstance)
        {
            RunTimedInterstitial();
        }
    }

    protected override void OnAppQuit()
    {
        if (!IsTheInstance)
        {
            return;
        }

        World.Prefs.Commit(change =>
        {
            change.DeleteKey(PrefKeys.BgCounter);
            change.DeleteKey(PrefKeys.PreviousNumber);
            change.SetInt(PrefKeys.BgCounterReset, 1);
        });
        _analytics?.Dispose();
        // Closed like prefs.db, so no -wal or -shm is left beside it.
        World.Services.Get<AttributionService>()?.Dispose();
    }

    private bool IsTheInstance => Instance == this;

    /// <summary>Stores the target and opens the loading scene, which then opens it.</summary>
    public void LoadScene(string NextSceneName)
    {
        nextSceneName = NextSceneName;
        World.Scenes.Load(scene.LoadingScene);
    }

    /// <summary>
    /// Shows the next of the loading screen's six <paramref name="pictures"/> on its <paramref name="background"/>;
    /// the rotation restarts each run.
    /// </summary>
    public void BGSet(Image? background, IReadOnlyList<Image?> pictures)
    {
        if (background != null && Counter < pictures.Count && pictures[Counter] is { } picture)
        {
            background.Sprite = picture.Sprite;
            background.GameObject.SetActive(true);
        }

        Counter = Counter == BackgroundCount - 1 ? 0 : Counter + 1;
    }

    /// <summary>Logs an analytics event by name; nothing happens without a game manager.</summary>
    public static void LogEvent(string Log) => Instance?.Analytics.LogEvent(Log);

    public void ShowInterstetial()
    {
        if (AdvertsAllowed(out var ads))
        {
            ads.ShowInterstitialWithMediation();
        }
    }

    public void ShowMediumBanner()
    {
        if (AdvertsAllowed(out var ads))
        {
            ads.ShowMediumRect();
        }
    }

    public void ShowTopBanners()
    {
        if (AdvertsAllowed(out var ads))
        {
            ads.ShowTopBannerWithMediation();
        }
    }

    /// <summary>Bringing back the top banner is how the medium rectangle is hidden.</summary>
    public void HideMediumBanner()
    {
        if (AdvertsAllowed(out var ads))
        {
            ads.ShowTopBannerWithMediation();
        }
    }

    public void ShowAppOpen()
    {
        if (AdvertsAllowed(out var ads))
        {
            ads.ShowAdMobAppOpen();
        }
    }

    /// <summary>60 frames per second and a screen that never sleeps.</summary>
    public void Setting()
    {
        World.App.TargetFrameRate = 60;
        World.App.KeepScreenAwake = true;
    }

    private bool AdvertsAllowed(out IAdvertService ads)
    {
        ads = Ads!;
        return Ads != null && World.Prefs.GetInt(PrefKeys.RemoveAds) != 1;
    }

    private void RunTimedInterstitial()
    {
        // With adverts removed the interstitial never comes, so neither may its countdown.
        if (!CanShowTimerAd || World.Scenes.ActiveName != scene.GamePlay || World.Prefs.GetInt(PrefKeys.RemoveAds) == 1)
        {
            RemainingTime = CallTimer;
            ShowCountdown(false);
            return;
        }

        // The objective panel holds the countdown on its own too, as it holds the in-world offer's timer.
        var play = PlayView.Of(World);
        if (play != null && (play.ObjectiveShowing || (play.CutsceneShowing && (play.PopupOn || onetimeShowInter))))
        {
            ShowCountdown(false);
            return;
        }

        RemainingTime -= Time.DeltaTime;
        if (RemainingTime > 5f)
        {
            ShowCountdown(false);
            return;
        }

        ShowCountdown(true);
        var seconds = (int)RemainingTime;
        if (seconds != _shownSeconds && LoadingAdText != null)
        {
            _shownSeconds = seconds;
            LoadingAdText.Value = string.Format(CultureInfo.InvariantCulture, CountdownFormat, seconds);
        }

        if (RemainingTime > 0f)
        {
            return;
        }

        ShowCountdown(false);
        onetimeShowInter = true;
        RemainingTime = CallTimer;
        ShowInterstetial();
    }

    private void ShowCountdown(bool visible)
    {
        if (LoadingAdText == null)
        {
            return;
        }

        var panel = LoadingAdText.Transform.Parent?.GameObject;
        panel?.SetActive(visible);
        LoadingAdText.GameObject.SetActive(visible);
        if (!visible)
        {
            _shownSeconds = int.MinValue;
        }
    }

    private AnalyticsService ResolveAnalytics()
    {
        var service = World.Services.Get<AnalyticsService>();
        if (service != null)
        {
            return service;
        }

        var folder = World.App.DataDirectory;
        service = folder == null
            ? AnalyticsService.InMemory(World.Log, World.App)
            : AnalyticsService.OpenFolder(folder, World.Log, World.App);
        World.Services.Add(service);
        return service;
    }
}
