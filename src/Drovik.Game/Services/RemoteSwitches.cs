namespace Drovik.Game.Services;

/// <summary>Reads the remote switches with the rule "no remote configuration means off".</summary>
public static class RemoteSwitches
{
    public static bool MissionPassAd => MyFirebase.Instance?.MissionPassAdSwitch ?? false;

    public static bool MissionDeclineAd => MyFirebase.Instance?.MissionDeclineAdSwitch ?? false;

    public static bool HideMissionPopup => MyFirebase.Instance?.HideMissionPopupSwitch ?? false;

    public static bool CarExitAd => MyFirebase.Instance?.CarExitAdSwitch ?? false;

    public static bool SceneSwitch => MyFirebase.Instance?.SceneSwitch ?? false;

    public static bool ShowOfferPanel => MyFirebase.Instance?.showOfferPanelSwitch ?? false;

    /// <summary>The in-world offer timer in seconds; null when there is none.</summary>
    public static float? OfferAdSeconds => MyFirebase.Instance?.OfferAd;

    public static bool ShowOfferCrossAd => MyFirebase.Instance?.showOfferCrossAd ?? false;
}
