using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Frontend;

/// <summary>
/// The main menu (the garage): its main, settings, profile, shop, exit and daily-reward panels, the
/// coins-for-advert popup, the store links and the remove-adverts button. The scene builder fills the fields.
/// </summary>
public sealed partial class MainMenu : Component
{
    public GameObject? MainMenuPannel;
    public GameObject? settingPannel;
    public GameObject? AdPannel;
    public GameObject? AdPopup;
    public GameObject? AdNotready;
    public GameObject? RewardGiven;
    public GameObject? DailyRewardPannel;

    /// <summary>The daily-reward calendar's canvas, shown 0.01 s after the panel on a run's first visit.</summary>
    public GameObject? DailyRewardCanvas;

    public GameObject? StorePannel;
    public GameObject? ProfilePannnel;
    public GameObject? ExitPannel;
    public Text? PlayerNameDeafultText;
    public GameObject? RemoveAdBtn;
    public int RewardAmount;
    public GameObject?[] RewardBtns = Array.Empty<GameObject?>();

    /// <summary>The store addresses opened by the rate and more-games buttons (set from the settings).</summary>
    public StoreLinks Links = StoreLinks.Defaults;

    public static MainMenu? Instance => OneOfAKind.Get<MainMenu>();

    /// <summary>Set the first time the menu starts in a run; later visits do not open the daily gift by themselves.</summary>
    public static bool RewardShow
    {
        get => RunState.RewardShow;
        set => RunState.RewardShow = value;
    }

    /// <summary>Shop offers taken in this run, modulo the number of offer buttons.</summary>
    public static int RewardCounter
    {
        get => RunState.RewardCounter;
        set => RunState.RewardCounter = value;
    }

    private static MenuRunState RunState => MenuRunState.Of(World.Current!);

    protected override void OnCreated() => OneOfAKind.Claim(this);

    protected override void OnFirstUpdate()
    {
        World.Audio.ListenerPaused = false;
        OneOfAKind.Claim(this);
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.ShowTopBanners();
        }

        var prefs = World.Prefs;
        RemoveAdBtn?.SetActive(prefs.GetInt(PrefKeys.RemoveAds) != 1);
        SettingsControls.Restore(applySteering: false);
        // The label keeps the saved name on every visit, not only right after it was typed.
        if (PlayerNameDeafultText != null && prefs.GetString(PrefKeys.PlayerName) is { Length: > 0 } name)
        {
            PlayerNameDeafultText.Value = name;
        }

        if (RewardShow)
        {
            MainMenuPannel?.SetActive(true);
        }
        else
        {
            RewardShow = true;
            OpenPanel(DailyRewardPannel, CloseDailyReward);
            StartSequence(OpenDailyRewardCalendar());
        }

        GameManager.LogEvent(AnalyticsEvents.Garage);
        for (var i = 0; i <= RewardCounter && i < RewardBtns.Length; i++)
        {
            RewardBtns[i]?.SetActive(false);
        }
    }

    protected override void OnEnabled() => PanelStack.Of(World).SetScreenBack(this, OnBackKey);

    protected override void OnDestroyed() => PanelStack.Of(World).ClearScreenBack(this);

    /// <summary>Back with no panel open: from the bare main panel it asks whether to quit; elsewhere nothing.</summary>
    private void OnBackKey()
    {
        if (MainMenuPannel != null && MainMenuPannel.ActiveInHierarchy && !(InAppManager.instance?.IsOfferOpen ?? false))
        {
            OpenPanel(ExitPannel, CloseExit);
        }
    }

    /// <summary>Leaves for mode selection through the loading screen.</summary>
    public void PlayButton()
    {
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.PreviousScene = World.Scenes.ActiveBuildIndex;
            PlayChoice.ForPlay(World.Prefs, manager);
            manager.LoadScene(manager.scene.ModeSelection);
        }
        else
        {
            World.Scenes.Load(new SceneNames().ModeSelection);
        }

        Click();
    }

    public void RateUs()
    {
        Links.Open(World.App, Links.RateAddress(World.App.AppIdentifier));
        Click();
    }

    public void MoreGames()
    {
        Links.Open(World.App, Links.MoreGamesAddress);
        Click();
    }

    public void OnRemoveAdpress()
    {
        InAppManager.instance?.showRemoveAds();
        Click();
    }

    public void RemoveAds() => Click();

    public void playsound() => Click();

    public void ShowInterstitial()
    {
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.ShowInterstetial();
        }
    }

    private System.Collections.IEnumerator OpenDailyRewardCalendar()
    {
        MainMenuPannel?.SetActive(false);
        yield return Engine.Timing.Wait.Seconds(0.01f);
        DailyRewardCanvas?.SetActive(true);
    }

    // Every panel goes through the world's panel stack, so Back closes the top one; the operations play their
    // own click.
    private void OpenPanel(GameObject? panel, Action onBack)
    {
        if (panel != null)
        {
            PanelStack.Of(World).Open(panel, new PanelOptions { Click = false, OnBack = onBack });
        }
    }

    private void ClosePanel(GameObject? panel)
    {
        if (panel != null)
        {
            PanelStack.Of(World).Close(panel);
        }
    }

    private static void Click() => GamePlaySoundManager.instance?.Click();
}
