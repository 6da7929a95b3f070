using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

// The profile, exit and daily-reward panels, and the daily spin.
public sealed partial class MainMenu
{
    public void ProfilePannelOpen()
    {
        ProfilePannnel?.SetActive(true);
        Click();
    }

    public void ProfilePannelClose()
    {
        GameManager.Instance?.ShowInterstetial();
        World.Prefs.SetInt(PrefKeys.ProfileClose, 1);
        ProfilePannnel?.SetActive(false);
        MainMenuPannel?.SetActive(true);
        Click();
    }

    public void onExitOpen()
    {
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.ShowMediumBanner();
        }

        GameManager.LogEvent(AnalyticsEvents.ExitPanelOpen);
    }

    public void onExitClose()
    {
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.HideMediumBanner();
        }

        GameManager.LogEvent(AnalyticsEvents.ExitPanelClose);
    }

    public void onEXIT()
    {
        GameManager.LogEvent(AnalyticsEvents.GameExitDone);
        World.App.Quit();
    }

    public void onDailyRewardPress()
    {
        DailyRewardPannel?.SetActive(true);
        DailyRewardCanvas?.SetActive(true);
        GameManager.LogEvent(AnalyticsEvents.DailyRewardOpen);
    }

    /// <summary>Opens the daily spin (build index 6) directly.</summary>
    public void onDailySpinPress() => World.Scenes.Load(DailySpinBuildIndex);

    public const int DailySpinBuildIndex = 6;
}
