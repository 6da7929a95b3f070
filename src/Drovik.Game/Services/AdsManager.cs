/*
 * Holds the advert service's settings, loaded adverts and shared state, and controls its start-up.
 * OnCreated claims the single instance, and a component that fails the claim goes no further there
 * or in OnFirstUpdate. The winner survives scene changes, registers itself with the GameManager
 * and, on its first update, calls StartServices. Later, each return from pause tries an app-open
 * advert. The network objects come from the world through AdSdks, and the placements reset the
 * GameManager's interstitial timer through ResetTimedInterstitial.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Services;

/// <summary>
/// The game's one advert service, on two simulated networks (primary and mediation): placements and the
/// loading panel (<c>AdsManager.Placements</c>, <c>.Loading</c>), full-screen formats (<c>.Primary</c>,
/// <c>.Mediation</c>, <c>.AppOpen</c>), consent, banners and revenue reporting, one partial file each.
/// Reached by the rest of the game through <see cref="GameManager.Ads"/>. Every handler runs on the main thread.
/// </summary>
public sealed partial class AdsManager : Component, IAdvertService
{
    public enum ADType
    {
        Interstitial = 0,
        Rewarded = 1,
        RewardedInterstitial = 2,
        AdmobInterstitial = 3,
        AdmobInterstitial2 = 4,
        AdmobInterstitial3 = 5,
        AdmobRewarded = 6,
    }

    public enum BannerType
    {
        Simple = 0,
        FullWidth = 1,
        Native = 2,
    }

    public const string TEST_BANNER_ID = "sample/banner";
    public const string TEST_INTERSTITIAL_ID = "sample/interstitial";
    public const string TEST_REWARDED_ID = "sample/rewarded";
    public const string TEST_REWARDED_INTERSTITIAL_ID = "sample/rewarded-interstitial";
    public const string TEST_APP_OPEN_ID = "sample/app-open";

    /// <summary>The placement name sent with mediation interstitial and rewarded shows.</summary>
    public const string PlacementName = "\uFFFDplacement\uFFFD";

    public const string LoadingText = "Loading AD";
    public const string BackToGameText = "Back To Game";

    public ConsentForm? _consentForm;
    /// <summary>
    /// Master switch for the placements: while false, rewarded, interstitial and app-open requests
    /// return without showing or loading anything, and a rewarded callback does not run.
    /// </summary>
    public bool adSwitchFirebase;
    public bool AdMobBannerADSwitch;
    public bool AdMobMRECADSwitch;
    public bool AdMobInterstitialADSwitch;
    public bool ADMobAppOpenADSwitch;
    public bool MAXBannerADSwitch;
    public bool MAXMRECADSwitch;
    /// <summary>
    /// Preferred over AdMobInterstitialADSwitch when a mediation interstitial is ready. When none
    /// is ready, this switch only requests a load, and the primary network may show instead if its
    /// own switch is on.
    /// </summary>
    public bool MAXInterstitialADSwitch;
    public bool MAXAppOpenADSwitch;
    public bool ShowAdmobAppOpenOnLaunch;
    public bool UseAdLoadingScreen;
    public bool BannerRivert;
    public bool AppOpenAfterInter;
    public bool ShowingMediumRectNow;
    public bool AllowedToShowMediumRectAfterADPanel;
    public bool CanShowInterstitialAfterRewardedFallBack;
    public GameObject? LoadingAdPanel;
    public GameObject? NoInternetPanel;
    public Text? AdStatusText;
    public GameObject? IOS_InternetConnection;
    public GameObject? Android_InternetConnection;
    public bool ShowBannerDataSolar;
    public bool TestAd = true;
    public bool UseADMobBanner1;
    public string admobBannerAdUnitId1 = string.Empty;
    public BannerType banner1Type;
    public AdPosition banner1Position = AdPosition.TopLeft;
    public bool UseADMobBanner2;
    public string admobBannerAdUnitId2 = string.Empty;
    public BannerType banner2Type;
    public AdPosition banner2Position = AdPosition.TopRight;
    public string admobMediumRectAdUnitId = string.Empty;
    public AdPosition mediumRectPosition = AdPosition.BottomLeft;
    /// <summary>
    /// Decides whether first-slot interstitials get a Paid handler as they load; the two matching
    /// flags below do the same for slots 2 and 3.
    /// </summary>
    public bool FetchFallBackInterstitialAdData;
    public string admobInterstitialAdUnitId = string.Empty;
    public bool UseInterstitial2;
    public bool FetchInterstitial2AdData;
    public string admobInterstitialAdUnitId2 = string.Empty;
    public bool UseInterstitial3;
    public bool FetchInterstitial3AdData;
    public string admobInterstitialAdUnitId3 = string.Empty;
    /// <summary>
    /// When set, closing a rewarded advert requests the next one; otherwise each load has to be
    /// asked for.
    /// </summary>
    public bool UsePreLoadRewarded;
    public string admobRewardedAdUnitId = string.Empty;
    public bool UsePreLoadRewardedInterstitial;
    public string admobRewardedInterstitialAdUnitId = string.Empty;
    public string admobAppOpenAdUnitId = string.Empty;
    public bool AllowedToShowAppOpenAd = true;
    public bool showedNoInternetOnInterstitial;
    public float CurrentTimeScale;
    public float CurrentAudioValue;
    public Action? AdToCall;
    public ADType AdTypeToCall;
    public BannerView? admobBannerView1;
    public BannerView? admobBannerView2;
    public BannerView? admobMediumRectBannerView;
    public bool isBanner1Created;
    public bool isBanner1Hidden;
    public bool isBanner2Created;
    public bool isBanner2Hidden;
    public bool isMediumRectCreated;
    public bool isMediumRectHidden;
    public bool ShowBigBannerAfterAppOpen;
    public bool HideMediumRectAtAllCost;
    /// <summary>
    /// Null means nothing is loaded in this slot. The field stays set while the advert is on screen
    /// and is emptied when it closes.
    /// </summary>
    public FullScreenAd? admobInterstitial;
    public FullScreenAd? admobInterstitial2;
    public FullScreenAd? admobInterstitial3;
    public FullScreenAd? admobRewardedAd;
    public FullScreenAd? admobRewardedInterstitialAd;
    public FullScreenAd? admobAppOpenAd;
    public MediationViewPosition bannerPosition = MediationViewPosition.TopCenter;
    public MediationViewPosition MediumRectanglePosition = MediationViewPosition.BottomLeft;
    public AdUnitId Android_Max_ID = new();
    /// <summary>
    /// The ids that mediation calls use. Start-up assigns Android_Max_ID over this twice, so values
    /// set here beforehand are lost.
    /// </summary>
    public AdUnitId maxID = new();
    public bool isMediumRectCreating;
    /// <summary>
    /// Any value other than 0 blocks app-open adverts, both in the placement and in ShowMaxAppOpen.
    /// </summary>
    public int AppOpenCalls;
    public bool AdYetToDisplayed;
    public bool MaxBannerADLoaded;
    public bool MaxMRecADLoaded;
    /// <summary>
    /// Failed mediation interstitial loads since the last successful one; it sets the next retry
    /// delay. Reward_retryAttempt does the same for rewarded adverts, so the two back-offs do not
    /// affect each other.
    /// </summary>
    public int retryAttempt;
    public int Reward_retryAttempt;
    public int BannerImpCount;
    public int RewardedImpCount;
    public int InterstitialImpCount;
    public int MRECImpCount;
    public int AppOpenImpCount;
    /// <summary>
    /// Set before the launch attempt, so the attempt is used up even when no advert could be shown.
    /// </summary>
    public bool ShowedAppOpenAtStart;

    /// <summary>
    /// One slot only: a new mediation rewarded show overwrites it, the reward event empties it
    /// before running it, and the placement drops it when no rewarded advert is available.
    /// </summary>
    private Action? _notifyReward;
    private AdSdks? _sdks;
    private bool _loadingPanelUp;

    public static AdsManager? Instance => OneOfAKind.Get<AdsManager>();

    /// <summary>The reward callback waiting for the mediation reward event (one per run of the service).</summary>
    public static Action? NotifyReward
    {
        get => Instance?._notifyReward;
        set
        {
            // Without an instance the value is dropped, and a read gives null.
            if (Instance is { } ads)
            {
                ads._notifyReward = value;
            }
        }
    }

    /// <summary>The mediation SDK's handle for its own consent dialog.</summary>
    public static MediationNetwork? _maxPluginClass => Instance?._sdks?.Mediation;

    /// <summary>Tests replace the system's network-settings opener; it returns an error text or null.</summary>
    public Func<string?>? NetworkSettingsOpener { get; set; }

    public PrimaryAdNetwork Primary => Sdks.Primary;

    public MediationNetwork Mediation => Sdks.Mediation;

    public ConsentSdk Consent => Sdks.Consent;

    /// <summary>
    /// Fetched on first use, so the networks are reachable even before OnCreated has filled the
    /// field. The static _maxPluginClass reads the field directly and gives null until then.
    /// </summary>
    private AdSdks Sdks => _sdks ??= AdSdks.Of(World);

    protected override void OnCreated()
    {
        maxID = Android_Max_ID;
        // A component that loses the claim must stop here, or it would persist across scenes and
        // replace the working service in GameManager.Ads.
        if (!OneOfAKind.Claim(this))
        {
            return;
        }

        GameObject.DontDestroyOnLoad();
        _sdks = AdSdks.Of(World);
        // The GameManager may not exist yet at this point, so OnFirstUpdate registers the service
        // again.
        if (GameManager.Instance is { } manager)
        {
            manager.Ads = this;
        }
    }

    protected override void OnFirstUpdate()
    {
        // The failed claim did not remove this component, so it still gets updates; without this
        // check it would start the services a second time.
        if (Instance != this)
        {
            return;
        }

        // Assigned again so that an Android_Max_ID set between creation and the first update is
        // used when the services start.
        maxID = Android_Max_ID;
        if (GameManager.Instance is { } manager)
        {
            manager.Ads = this;
        }

        IOS_InternetConnection?.SetActive(false);
        Android_InternetConnection?.SetActive(true);
        StartServices();
    }

    protected override void OnAppPause(bool paused)
    {
        // Acts on resume only, and only for the claimed instance. ShowAppOpenWithMediation applies
        // the remaining conditions, such as removed adverts or no internet.
        if (!paused && Instance == this)
        {
            ShowAppOpenWithMediation();
        }
    }

    /// <summary>
    /// Read from the preferences on each use, so RemoveADs, which stores 1, takes effect at the
    /// next check without a restart.
    /// </summary>
    private bool AdsRemoved => World.Prefs.GetInt(PrefKeys.RemoveAds) == 1;

    /// <summary>
    /// The scene name comes from the GameManager, with "GamePlay" used when there is no manager or
    /// its name is null.
    /// </summary>
    private bool InGamePlay => World.Scenes.ActiveName == (GameManager.Instance?.scene.GamePlay ?? "GamePlay");

    /// <summary>The car the player drives in the gameplay scene, or none.</summary>
    private CarController? ActiveCar => PlayView.Of(World)?.DrivenCar;

    /// <summary>In "GamePlay": the timed interstitial starts over and its countdown caption goes away.</summary>
    private void ResetTimedInterstitial()
    {
        // Outside the gameplay scene, or without a GameManager, the timer is left alone.
        if (!InGamePlay || GameManager.Instance is not { } manager)
        {
            return;
        }

        manager.onetimeShowInter = true;
        // The full interval is put back, so a placement called with 5 seconds left on a 60-second
        // CallTimer starts again from 60.
        manager.RemainingTime = manager.CallTimer;
        if (manager.LoadingAdText != null)
        {
            manager.LoadingAdText.GameObject.SetActive(false);
            // The caption's parent is hidden as well, if it has one, so that no empty frame stays
            // on screen.
            manager.LoadingAdText.Transform.Parent?.GameObject.SetActive(false);
        }
    }
}
