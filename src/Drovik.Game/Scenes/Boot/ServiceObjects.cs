/*
 * Creates the service objects in the order they depend on each other: the advert manager first,
 * then remote configuration, which keeps a reference to it, then attribution. The remote
 * configuration builder can also be called alone and returns its component.
 */
using Drovik.Engine.Core;
using Drovik.Game.Services;

namespace Drovik.Game.Scenes.Boot;

/// <summary>The persistent service objects of the boot scene: the advert service, remote configuration (with
/// the names of its 22 keys, as the bundled document spells them) and attribution.</summary>
public static class ServiceObjects
{
    public static void Build(World world)
    {
        // This may be a manager that already existed, so the configuration is tied to the one in
        // use.
        var ads = AdsManagerUi.Build(world);
        BuildRemoteConfig(world, ads);
        var attribution = world.CreateObject("SolarEngineInit");
        attribution.DontDestroyOnLoad();
        // The key is set after the component has been added, so code that runs during the adding
        // does not see it yet.
        attribution.AddComponent<SolarEngineInit>().AppKey = ServiceSettings.Of(world).Attribution.AppKey;
    }

    /// <summary>
    /// Accepts null for the adverts, which leaves adsData empty while the key names are still set.
    /// </summary>
    public static MyFirebase BuildRemoteConfig(World world, AdsManager? ads)
    {
        var firebase = world.CreateObject("MyFirebase").AddComponent<MyFirebase>();
        firebase.adsData = ads;
        // These strings are lookup names, not values: each must match the configuration document
        // letter for letter, or its setting is not found.
        firebase.adSwitchFirebasestring = "ads_enabled";
        firebase.AdMobBannerADSwitchstring = "primary_banner";
        firebase.AdMobMRECADSwitchstring = "primary_mrec";
        firebase.AdMobInterstitialADSwitchstring = "primary_interstitial";
        firebase.ADMobAppOpenADSwitchstring = "primary_app_open";
        firebase.MAXBannerADSwitchstring = "mediation_banner";
        firebase.MAXMRECADSwitchstring = "mediation_mrec";
        firebase.MAXInterstitialADSwitchstring = "mediation_interstitial";
        firebase.MAXAppOpenADSwitchstring = "mediation_app_open";
        firebase.TimerAdSwitchString = "timer_ad";
        firebase.TimerAdValueSwitchString = "timer_ad_seconds";
        firebase.MissionFailAdSwitchString = "mission_fail_ad";
        firebase.MissionPassAdSwitchString = "mission_pass_ad";
        firebase.OfferPanelTimerString = "offer_panel_seconds";
        firebase.OfferPanelSwitchString = "offer_panel";
        firebase.OfferCrossADSwitchString = "offer_cross_ad";
        firebase.BannerRivertString = "banner_prefer_mediation";
        firebase.CarEnterAdString = "car_enter_ad";
        firebase.CarExitAdString = "car_exit_ad";
        firebase.SceneSwitchString = "scene_switch";
        firebase.HideMissionPopupString = "hide_mission_popup";
        firebase.AppOpenAfterInterAdString = "app_open_after_inter";
        return firebase;
    }
}
