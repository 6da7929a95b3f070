namespace Drovik.Game.Services;

/// <summary>The two fixed value sets used instead of fetched values: after a failed fetch (adverts on) and
/// without network at start (adverts off).</summary>
public sealed record RemoteValues(
    bool AdvertSwitches,
    float TimerAdSeconds,
    bool ShowTimerAd,
    bool MissionDeclineAd,
    bool MissionPassAd,
    bool ShowOfferPanel,
    bool ShowOfferCrossAd,
    float OfferAdSeconds,
    bool BannerRivert,
    bool SceneSwitch,
    bool CarEnterAd,
    bool CarExitAd,
    bool HideMissionPopup,
    bool AppOpenAfterInter)
{
    public static readonly RemoteValues FetchFailed = new(
        AdvertSwitches: true, TimerAdSeconds: 38f, ShowTimerAd: false, MissionDeclineAd: false, MissionPassAd: true,
        ShowOfferPanel: true, ShowOfferCrossAd: true, OfferAdSeconds: 60f, BannerRivert: false, SceneSwitch: false,
        CarEnterAd: true, CarExitAd: false, HideMissionPopup: false, AppOpenAfterInter: false);

    public static readonly RemoteValues NoNetwork = FetchFailed with { AdvertSwitches = false, MissionPassAd = false, CarEnterAd = false };
}
