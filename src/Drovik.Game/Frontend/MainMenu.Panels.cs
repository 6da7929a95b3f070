using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

// The profile, exit and daily-reward panels, and the daily spin.
public sealed partial class MainMenu
{
    public void ProfilePannelOpen()
    {
        OpenPanel(ProfilePannnel, ProfilePannelClose);
        Click();
    }

    public void ProfilePannelClose()
    {
        GameManager.Instance?.ShowInterstetial();
        World.Prefs.SetInt(PrefKeys.ProfileClose, 1);
        ClosePanel(ProfilePannnel);
        MainMenuPannel?.SetActive(true);
        Click();
    }

    /// <summary>The exit button: the panel, then its banner and event.</summary>
    public void OpenExit()
    {
        OpenPanel(ExitPannel, CloseExit);
        onExitOpen();
        Click();
    }

    /// <summary>The exit panel's stay button and Back.</summary>
    public void CloseExit()
    {
        ClosePanel(ExitPannel);
        onExitClose();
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
        OpenPanel(DailyRewardPannel, CloseDailyReward);
        DailyRewardCanvas?.SetActive(true);
        GameManager.LogEvent(AnalyticsEvents.DailyRewardOpen);
    }

    /// <summary>Closes the daily-reward panel and shows the main panel (the calendar's close and Back).</summary>
    public void CloseDailyReward()
    {
        DailyRewardCanvas?.SetActive(false);
        ClosePanel(DailyRewardPannel);
        MainMenuPannel?.SetActive(true);
        Click();
    }

    /// <summary>Opens the daily spin (build index 6) directly.</summary>
    public void onDailySpinPress() => World.Scenes.Load(DailySpinBuildIndex);

    public const int DailySpinBuildIndex = 6;
}
