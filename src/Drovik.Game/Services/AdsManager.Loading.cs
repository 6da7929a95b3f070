/*
 * Runs full-screen advert requests behind a loading panel. Each public variant records the kind in
 * AdTypeToCall, and the reward callback in AdToCall, then goes to LoadingScreenBeforeAd, which
 * stops the clock and schedules PerformAdCallAfterDelay. That method starts the advert and
 * schedules OnHideLoading, which puts back the clock, volume, banners and car. Without internet
 * the advert call is not scheduled and the no-internet panel takes over. Waits run in real time
 * because the game clock is at 0 meanwhile.
 */
using System.Diagnostics;
using Drovik.Engine.Platform;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Services;

/// <summary>The loading variants: a pending call performed behind the "Loading AD" panel with the game clock
/// stopped, and the no-internet panel with its shortcut to the system's network settings.</summary>
public sealed partial class AdsManager
{
    public const string WifiSettingsFailedMessage = "Failed to open Wi-Fi settings on Android: ";

    public void ShowInterstitialWithLoading()
    {
        if (AdsRemoved || !adSwitchFirebase || (!MAXInterstitialADSwitch && !AdMobInterstitialADSwitch))
        {
            return;
        }

        AdTypeToCall = ADType.Interstitial;
        PanelOrAtOnce(2.5f);
    }

    /// <summary>
    /// Keeps the callback and the fallback choice for the delayed call. The wait depends on what is
    /// ready: 3 s when the mediation advert is ready or the primary one is preloaded, 10 s when the
    /// primary one is only now requested.
    /// </summary>
    public void ShowRewardedWithLoading(Action onReward, bool CanShowInterstitialOnFallBack)
    {
        CanShowInterstitialAfterRewardedFallBack = CanShowInterstitialOnFallBack;
        AdToCall = onReward;
        AdTypeToCall = ADType.Rewarded;
        if (!UseAdLoadingScreen)
        {
            // PerformAdCallAfterDelay returns at once unless this is set, so it is needed even
            // without a wait.
            AdYetToDisplayed = true;
            PerformAdCallAfterDelay();
            return;
        }

        if (Mediation.IsRewardedAdReady(maxID.RewardadUnitId))
        {
            LoadingScreenBeforeAd(3f);
            return;
        }

        LoadMaxRewardedAd();
        if (UsePreLoadRewarded)
        {
            LoadingScreenBeforeAd(3f);
        }
        else
        {
            RequestAdMobRewarded();
            LoadingScreenBeforeAd(10f);
        }
    }

    /// <summary>
    /// Puts the panel up whatever UseAdLoadingScreen says, which is why HideLoadingPanel also
    /// handles a panel shown with that setting off.
    /// </summary>
    public void ShowAdRewardedInterstitialWithLoading(Action onReward)
    {
        AdToCall = onReward;
        AdTypeToCall = ADType.RewardedInterstitial;
        if (UsePreLoadRewardedInterstitial)
        {
            LoadingScreenBeforeAd(3f);
        }
        else
        {
            RequestAdMobRewardedInterstitial();
            LoadingScreenBeforeAd(10f);
        }
    }

    public void ShowAdmobInterstitial2WithLoading() => ShowAdmobSlotWithLoading(ADType.AdmobInterstitial2, admobInterstitial2, RequestAdMobInterstitial2);

    public void ShowAdmobInterstitial3WithLoading() => ShowAdmobSlotWithLoading(ADType.AdmobInterstitial3, admobInterstitial3, RequestAdMobInterstitial3);

    public void HideNoInternetPanel()
    {
        ClosePanel(NoInternetPanel);
        // Restarts the clock that LoadingScreenBeforeAd stopped before its internet check; the
        // volume comes from the value saved there.
        World.Clock.TimeScale = 1f;
        World.Audio.MasterVolume = CurrentAudioValue;
    }

    /// <summary>Opens the system's network settings where there is a way to, then closes the panel. Never throws.</summary>
    public void OpenWiFiSettings()
    {
        string? error;
        try
        {
            // NetworkSettingsOpener replaces the system routine when it is set. Either one returns
            // null for success or an error text, and an exception is turned into such a text
            // below.
            error = (NetworkSettingsOpener ?? OpenSystemNetworkSettings)();
        }
        catch (Exception e)
        {
            error = e.Message;
        }

        if (error != null)
        {
            EditorLogger.LogError(WifiSettingsFailedMessage + error);
        }

        // Runs after success and failure alike, so the game does not stay stopped behind the
        // panel.
        HideNoInternetPanel();
    }

    private void ShowAdmobSlotWithLoading(ADType kind, Drovik.Packages.AdNetworks.FullScreenAd? slot, Action request)
    {
        if (AdsRemoved || !adSwitchFirebase || !AdMobInterstitialADSwitch)
        {
            return;
        }

        AdTypeToCall = kind;
        // A stored advert needs only the short 2.5 s wait; an empty slot is requested now and
        // given 4.5 s to load.
        if (slot != null)
        {
            LoadingScreenBeforeAd(2.5f);
        }
        else
        {
            request();
            LoadingScreenBeforeAd(4.5f);
        }
    }

    private void PanelOrAtOnce(float delay)
    {
        if (UseAdLoadingScreen)
        {
            LoadingScreenBeforeAd(delay);
            return;
        }

        AdYetToDisplayed = true;
        PerformAdCallAfterDelay();
    }

    private void LoadingScreenBeforeAd(float delay)
    {
        // A second request while the panel is up keeps the first one's saved clock and volume.
        if (!_loadingPanelUp)
        {
            CurrentTimeScale = World.Clock.TimeScale;
            CurrentAudioValue = World.Audio.MasterVolume;
        }

        // Stopped before the internet check, so every path below must lead to something that
        // starts it again: OnHideLoading or HideNoInternetPanel.
        World.Clock.TimeScale = 0f;
        if (!HasInternet())
        {
            // Rewarded kinds show the panel each time, since the player asked for something. Other
            // kinds show it once, and later calls only use HideNoInternetPanel to restart the
            // clock just stopped.
            if (AdTypeToCall is ADType.Rewarded or ADType.RewardedInterstitial)
            {
                ShowNoInternetPanel();
            }
            else if (showedNoInternetOnInterstitial)
            {
                HideNoInternetPanel();
            }
            else
            {
                ShowNoInternetPanel();
                showedNoInternetOnInterstitial = true;
            }

            return;
        }

        // Has to be read before ShowMediumRect, which sets ShowingMediumRectNow to true. If top
        // banners were wanted, this is false and OnHideLoading brings them back.
        AllowedToShowMediumRectAfterADPanel = ShowingMediumRectNow;
        ShowMediumRect();
        ShowLoadingPanel();
        AdYetToDisplayed = true;
        Invoke(PerformAdCallAfterDelay, delay, realTime: true);
    }

    private void PerformAdCallAfterDelay()
    {
        if (!AdYetToDisplayed)
        {
            return;
        }

        // Makes the call one-shot: if two delayed calls are pending, the first performs the advert
        // and the second finds the flag cleared. The kind is read only now, so the latest request
        // decides which advert appears.
        AdYetToDisplayed = false;
        HideLoadingPanel();
        // Started before the advert shows, to keep an app-open advert from coming up around it.
        CanShowAppOpenAfterDelay();
        switch (AdTypeToCall)
        {
            case ADType.Interstitial:
                ShowInterstitialWithMediation();
                break;
            case ADType.Rewarded:
                ShowRewardedWithMediation(AdToCall ?? (() => { }));
                break;
            case ADType.RewardedInterstitial:
                ShowAdMobRewardedInterstitial(AdToCall);
                break;
            case ADType.AdmobInterstitial:
                ShowAdMobInterstitial();
                break;
            case ADType.AdmobInterstitial2:
                ShowAdMobInterstitial2();
                break;
            case ADType.AdmobInterstitial3:
                ShowAdMobInterstitial3();
                break;
        }
    }

    private void ShowLoadingPanel()
    {
        _loadingPanelUp = true;
        // Back must not close this panel, because OnHideLoading does so together with restoring
        // the clock and volume.
        OpenPanel(LoadingAdPanel, backCloses: false);
        if (AdStatusText != null)
        {
            AdStatusText.Value = LoadingText;
        }

        if (!InGamePlay)
        {
            return;
        }

        // During play the timed interstitial is reset, and the car gets a drag of 2 with its
        // engine off; OnHideLoading reverses the car's part.
        ResetTimedInterstitial();
        if (ActiveCar is { } car)
        {
            if (car.Body != null)
            {
                car.Body.Drag = 2f;
            }

            car.EngineRunning = false;
        }
    }

    private void HideLoadingPanel()
    {
        if (!UseAdLoadingScreen)
        {
            // The variants that always put the panel up still take it down, so the game never stays stopped.
            if (_loadingPanelUp)
            {
                Invoke(OnHideLoading, 0f, realTime: true);
            }

            return;
        }

        if (AdStatusText != null)
        {
            AdStatusText.Value = BackToGameText;
        }

        // The panel, now with the back-to-game text, stays for 3 more seconds of real time while
        // the advert call goes ahead.
        Invoke(OnHideLoading, 3f, realTime: true);
    }

    private void OnHideLoading()
    {
        _loadingPanelUp = false;
        World.Clock.TimeScale = CurrentTimeScale;
        World.Audio.MasterVolume = CurrentAudioValue;
        ClosePanel(LoadingAdPanel);
        // The rectangle was put up for the loading panel only, so the top banners return unless it
        // was already wanted before.
        if (!AllowedToShowMediumRectAfterADPanel)
        {
            ShowTopBannerWithMediation();
        }

        if (!InGamePlay)
        {
            return;
        }

        if (GameManager.Instance is { } manager)
        {
            // Starts the interstitial countdown afresh from CallTimer, so time spent on the advert
            // does not count towards the next one.
            manager.onetimeShowInter = false;
            manager.RemainingTime = manager.CallTimer;
        }

        if (ActiveCar is { } car)
        {
            if (car.Body != null)
            {
                car.Body.Drag = 0.01f;
            }

            car.EngineRunning = true;
        }
    }

    /// <summary>
    /// Back goes through HideNoInternetPanel, because closing the panel alone would leave the clock
    /// at 0.
    /// </summary>
    private void ShowNoInternetPanel() => OpenPanel(NoInternetPanel, backCloses: true, onBack: HideNoInternetPanel);

    private void OpenPanel(Drovik.Engine.Core.GameObject? panel, bool backCloses, Action? onBack = null)
    {
        if (panel == null)
        {
            return;
        }

        PanelStack.Of(World).Open(panel, new PanelOptions { Modal = true, Click = false, BackCloses = backCloses, OnBack = onBack });
    }

    private void ClosePanel(Drovik.Engine.Core.GameObject? panel)
    {
        if (panel != null)
        {
            PanelStack.Of(World).Close(panel);
        }
    }

    /// <summary>The desktop's network settings: an error text when there is no way to open them here.</summary>
    private static string? OpenSystemNetworkSettings()
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(ProgramPath.InWindowsFolder("explorer.exe", system: false)) { UseShellExecute = false };
            start.ArgumentList.Add("ms-settings:network-wifi");
        }
        else if (OperatingSystem.IsMacOS())
        {
            start = new ProcessStartInfo("/usr/bin/open") { UseShellExecute = false };
            start.ArgumentList.Add("x-apple.systempreferences:com.apple.preference.network");
        }
        else
        {
            // Started by absolute path, found on the absolute folders of PATH, never from the working folder.
            var program = ProgramPath.Find("gnome-control-center") ?? ProgramPath.Find("nm-connection-editor");
            if (program == null)
            {
                return "no network settings program was found";
            }

            start = new ProcessStartInfo(program) { UseShellExecute = false };
            // Only this program is given the page to open; nm-connection-editor starts without
            // arguments.
            if (Path.GetFileName(program) == "gnome-control-center")
            {
                start.ArgumentList.Add("wifi");
            }
        }

        // Disposing releases only this handle to the process; the settings program keeps running.
        using var process = Process.Start(start);
        return process == null ? "the network settings did not start" : null;
    }
}
