/*
 * Shows the state of a DailyRewards calendar and passes the player's claims back to it. While
 * enabled, the panel listens to the calendar's events through Listen; OnFirstUpdate fills the
 * tiles, and UpdateUI then has the calendar recheck itself before redrawing tiles and buttons.
 * OnUpdate advances the calendar's clock and, as long as readyToClaim is false, runs
 * CheckCountdown, which calls UpdateUI once the wait is over. A claim runs through ClaimPrize,
 * which calls back into OnClaimed to open the popup before anything is stored.
 */
using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Frontend;

/// <summary>
/// The daily gift panel: the day tiles, claim and close buttons, the countdown to the next gift, the reward popup
/// with its doubling, and the debug panel when enabled. The calendar itself is <see cref="DailyRewards"/>.
/// </summary>
public sealed class DailyRewardsInterface : Component
{
    public const string CoinsText = "You got {0} Bucks!";
    public const string UnitText = "You got {0}!";

    public GameObject? canvas;
    public bool isDebug;
    public GameObject? panelDebug;
    public Button? buttonAdvanceDay;
    public Button? buttonAdvanceHour;
    public Button? buttonReset;
    public Button? buttonReloadScene;
    public GameObject? panelReward;
    public Text? textReward;
    public Image? imageReward;
    public Button? buttonCloseReward;
    public Button? buttonClaim;
    public Button? buttonClose;
    public Button? buttonCloseWindow;
    public Text? textTimeDue;
    public GameObject? textTimeDuebg;
    public bool readyToClaim;
    public List<DailyRewardUI> dailyRewardsUI = new();
    public List<DailyRewardUI> Rewards = new();
    public DailyRewards? dailyRewards;
    public GameObject? TwoXbtn;
    public GameObject? TwoXPanel;
    public MainMenu? Menu;
    /// <summary>
    /// True from the request for a doubling advert until RewardSuccess, so repeated presses do not
    /// request a second one.
    /// </summary>
    public bool onetimeRewardAd;

    /// <summary>
    /// The calendar whose events are subscribed now, kept apart from dailyRewards so Listen can
    /// detach from the old one after a switch.
    /// </summary>
    private DailyRewards? _listened;
    /// <summary>
    /// False until the tiles are filled; OnEnabled skips its redraw before that, as OnFirstUpdate
    /// does it.
    /// </summary>
    private bool _started;
    /// <summary>
    /// Starts at a value no countdown reaches, so the first time left is written.
    /// </summary>
    private long _shownSeconds = long.MinValue;

    public static DailyRewardsInterface? Instance => OneOfAKind.Get<DailyRewardsInterface>();

    /// <summary>The run's calendar: a copy made with a later visit to the menu gives way to the first one.</summary>
    public DailyRewards? Calendar
    {
        get
        {
            if (!dailyRewards.Exists())
            {
                dailyRewards = DailyRewards.Instance;
            }

            return dailyRewards;
        }
    }

    protected override void OnCreated()
    {
        if (Instance == null)
        {
            World.Singletons.Set(this);
        }

        // Wired as soon as the scene is built, so a press in the panel's first frame is not lost.
        buttonClaim?.OnClick.AddListener(OnClaimClick);
        buttonCloseReward?.OnClick.AddListener(OnCloseReward);
        buttonClose?.OnClick.AddListener(OnClose);
        buttonCloseWindow?.OnClick.AddListener(OnCloseWindow);
        buttonAdvanceDay?.OnClick.AddListener(() => Shift(TimeSpan.FromDays(1)));
        buttonAdvanceHour?.OnClick.AddListener(() => Shift(TimeSpan.FromHours(1)));
        buttonReset?.OnClick.AddListener(OnDebugReset);
        buttonReloadScene?.OnClick.AddListener(() => World.Scenes.Load(World.Scenes.ActiveName));
    }

    protected override void OnDestroyed() => World.Singletons.Clear(this);

    protected override void OnEnabled()
    {
        Listen(Calendar);
        if (_started)
        {
            ShowCurrentState();
        }
    }

    protected override void OnDisabled() => Listen(null);

    protected override void OnFirstUpdate()
    {
        var calendar = Calendar;
        Listen(calendar);
        dailyRewardsUI.Clear();
        var days = calendar?.rewards.Count ?? 0;
        // Stops at the shorter list: 7 gifts with 6 tiles fill days 1 to 6. Without a calendar
        // days is 0, so the body can rely on calendar not being null.
        for (var d = 1; d <= days && d <= Rewards.Count; d++)
        {
            var tile = Rewards[d - 1];
            tile.day = d;
            tile.reward = calendar!.GetReward(d);
            tile.Initialize();
            dailyRewardsUI.Add(tile);
        }

        panelDebug?.SetActive(isDebug);
        buttonClose?.GameObject.SetActive(false);

        _started = true;
        ShowCurrentState();
    }

    protected override void OnUpdate()
    {
        var calendar = Calendar;
        if (calendar == null)
        {
            return;
        }

        // Ticks before the countdown check, so the time left includes this frame.
        calendar.TickTime();
        if (!readyToClaim && calendar.isInitialized)
        {
            CheckCountdown(calendar);
        }
    }

    public void UpdateUI()
    {
        var calendar = Calendar;
        if (calendar == null)
        {
            return;
        }

        // Must run first, because availableReward and lastReward below are its results.
        calendar.CheckRewards();
        var available = false;
        foreach (var tile in dailyRewardsUI)
        {
            // With lastReward 3 and availableReward 4, tiles 1 to 3 are claimed, 4 is available
            // and the later ones are not. During the wait availableReward is 0, which matches no
            // tile because days count from 1.
            if (tile.day == calendar.availableReward)
            {
                tile.state = DailyRewardState.UNCLAIMED_AVAILABLE;
                available = true;
            }
            else
            {
                tile.state = tile.day <= calendar.lastReward ? DailyRewardState.CLAIMED : DailyRewardState.UNCLAIMED_UNAVAILABLE;
            }

            tile.Refresh();
        }

        buttonClaim?.GameObject.SetActive(available);
        buttonClose?.GameObject.SetActive(!available);
        readyToClaim = available;
    }

    public void DoubleRewardOpen()
    {
        var ads = GameManager.Instance?.Ads;
        if (ads != null && !onetimeRewardAd)
        {
            onetimeRewardAd = true;
            ads.ShowRewardedWithMediation(RewardSuccess);
        }

        GameManager.LogEvent(AnalyticsEvents.DailyRewardDoubleRewardPressed);
    }

    public void RewardSuccess()
    {
        panelReward?.SetActive(false);
        TwoXPanel?.SetActive(true);
        // RewardAmount holds the coins of the last claim, already paid by ClaimPrize; paying them
        // again makes the doubling, so a gift of 500 comes to 1000.
        Economy.instance?.AddCoins(Calendar?.RewardAmount ?? 0);
        onetimeRewardAd = false;
    }

    public void DoubleRewardClose()
    {
        if (GameManager.Instance?.Ads != null)
        {
            GameManager.Instance.HideMediumBanner();
        }

        TwoXbtn?.SetActive(false);
        TwoXPanel?.SetActive(false);
        ClosePopup();
    }

    /// <summary>Once the run's calendar has started (a later visit, or the panel shown again after a while) its
    /// clock is read again, since it only ticks while the panel shows, and its state shown.</summary>
    private void ShowCurrentState()
    {
        var calendar = Calendar;
        if (calendar != null && calendar.isInitialized && !calendar.isErrorConnect)
        {
            // The calendar raises onInitialize just once, in its own first update, so a panel
            // shown later calls the handler itself. If the calendar has not started yet, nothing
            // happens here and the event does the work.
            calendar.SetClock();
            OnInitialized(false, string.Empty);
        }
    }

    private void OnInitialized(bool error, string message)
    {
        if (error)
        {
            World.Log.Warning("Daily gifts unavailable: " + message);
            return;
        }

        UpdateUI();
        // Fills in the countdown at once instead of leaving the old text until the next update.
        if (!readyToClaim && Calendar != null)
        {
            CheckCountdown(Calendar);
        }
    }

    private void CheckCountdown(DailyRewards calendar)
    {
        // Time left is lastRewardTime plus 24 hours minus the shifted clock: a claim at 10:00
        // checked at 09:30 the next day gives 00:30:00.
        var left = calendar.GetTimeDifference();
        if (left > TimeSpan.Zero)
        {
            textTimeDuebg?.SetActive(true);
            var seconds = (long)left.TotalSeconds;
            // Runs every frame during the wait, so the text is rebuilt only when the whole second
            // changes.
            if (textTimeDue != null && seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                textTimeDue.Value = calendar.GetFormattedTime(left);
            }

            return;
        }

        // UpdateUI replaces this with the calendar's own answer, so the claim button appears only
        // if a day's tile is really available.
        readyToClaim = true;
        UpdateUI();
        textTimeDuebg?.SetActive(false);
    }

    private void OnClaimClick()
    {
        // OnClaimed has already run when this returns, so the popup is open before the doubling
        // button is switched on.
        Calendar?.ClaimPrize();
        readyToClaim = false;
        UpdateUI();
        TwoXbtn?.SetActive(true);
        GamePlaySoundManager.instance?.Click();
    }

    /// <summary>
    /// Runs inside ClaimPrize before RewardAmount is set, so the gift is looked up by its day;
    /// RewardAmount would still hold the previous claim.
    /// </summary>
    private void OnClaimed(int day)
    {
        if (panelReward != null)
        {
            PanelStack.Of(World).Open(panelReward, new PanelOptions { Click = false, OnBack = OnCloseReward });
        }

        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.ShowMediumBanner();
        }

        var reward = Calendar?.GetReward(day);
        if (imageReward != null && reward?.sprite != null)
        {
            imageReward.Sprite = reward.sprite;
        }

        if (textReward != null && reward != null)
        {
            // An amount of 1 or more reads as coins, for example "You got 500 Bucks!"; a smaller
            // one shows the gift's unit text instead.
            textReward.Value = reward.reward >= 1
                ? string.Format(CultureInfo.InvariantCulture, CoinsText, reward.reward)
                : string.Format(CultureInfo.InvariantCulture, UnitText, reward.unit);
        }
    }

    private void OnCloseReward()
    {
        ClosePopup();
        // The calendar stays visible behind the closed popup when keepOpen is set, and also when
        // there is no calendar to ask.
        canvas?.SetActive(Calendar?.keepOpen ?? true);
        buttonClose?.GameObject.SetActive(true);
        if (GameManager.Instance?.Ads != null)
        {
            GameManager.Instance.HideMediumBanner();
        }

        GamePlaySoundManager.instance?.Click();
    }

    private void OnClose()
    {
        canvas?.SetActive(false);
        ReturnToMenu();
        InAppManager.instance?.ShowRandomly();
        if (GameManager.Instance != null)
        {
            GameManager.Instance.ShowInterstetial();
            GameManager.LogEvent(AnalyticsEvents.DailyRewardClose);
        }

        GamePlaySoundManager.instance?.Click();
    }

    // Closing the window hides the calendar and brings the main panel back too, so the player is never
    // left on a menu without its panel.
    private void OnCloseWindow()
    {
        canvas?.SetActive(false);
        ReturnToMenu();
    }

    private void ReturnToMenu()
    {
        Menu?.DailyRewardPannel?.SetActive(false);
        Menu?.MainMenuPannel?.SetActive(true);
    }

    private void ClosePopup()
    {
        if (panelReward != null)
        {
            // The stack entry is closed as well as the object hidden, since OnClaimed opened the
            // popup through PanelStack.
            PanelStack.Of(World).Close(panelReward);
            panelReward.SetActive(false);
        }
    }

    private void Shift(TimeSpan by)
    {
        if (Calendar != null)
        {
            // Moves the calendar's shifted time, not its clock: one press of the day button after
            // a claim makes the next day due. The shift is stored with the next claim.
            Calendar.debugTime += by;
            UpdateUI();
        }
    }

    private void OnDebugReset()
    {
        Calendar?.Reset();
        if (Calendar != null)
        {
            // Reset deletes the stored keys but leaves the shift in memory, so it is zeroed here.
            Calendar.debugTime = TimeSpan.Zero;
        }

        readyToClaim = false;
    }

    private void Listen(DailyRewards? calendar)
    {
        // OnEnabled and OnFirstUpdate both pass the calendar in; without this check a claim would
        // reach OnClaimed twice. Passing null just detaches.
        if (_listened == calendar)
        {
            return;
        }

        if (_listened != null)
        {
            _listened.onClaimPrize -= OnClaimed;
            _listened.onInitialize -= OnInitialized;
        }

        _listened = calendar;
        if (calendar != null)
        {
            calendar.onClaimPrize += OnClaimed;
            calendar.onInitialize += OnInitialized;
        }
    }
}
