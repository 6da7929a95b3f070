/*
 * Gathers the analytics event names as constants, with small builders for names that end in a
 * number. The string is what identifies an event, so renaming a constant is harmless to the logged
 * data while editing its text starts a different event. Numbered names are put together with the
 * invariant culture, so the same index gives the same name on every device.
 */
using System.Globalization;

namespace Drovik.Game.Shell;

/// <summary>
/// Every analytics event the game logs through <see cref="GameManager.LogEvent"/>. The misspellings
/// ("Desturuction", "Chcekpoint") are the event names and must stay.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// A const is copied into calling assemblies when they are compiled, so after a changed value
    /// those assemblies must be rebuilt too.
    /// </summary>
    public const string Garage = "Drovik_Garage";
    public const string SettingOpen = "Drovik_SettingOpen";
    public const string SettingClose = "Drovik_SettingClose";
    public const string StoreOpen = "Drovik_StoreOpen";
    public const string StoreClose = "Drovik_StoreClose";
    /// <summary>
    /// Begins with the whole StoreOpen name, so a prefix search for that event also matches this
    /// one.
    /// </summary>
    public const string StoreOpenVip = "Drovik_StoreOpen_Vip";
    public const string StoreRewardGiven = "Drovik_StoreRewardGiven";
    public const string ExitPanelOpen = "Drovik_ExitPanelOpen";
    public const string ExitPanelClose = "Drovik_ExitPanelClose";
    public const string GameExitDone = "Drovik_GameExitDone";
    public const string DailyRewardOpen = "Drovik_DailyRewardOpen";
    public const string DailyRewardClose = "Drovik_DailyRewardClose";
    /// <summary>
    /// Has an underscore after "DailyReward" that the open and close events lack. Underscores
    /// follow no single rule here, so a value cannot be worked out from its constant's name.
    /// </summary>
    public const string DailyRewardDoubleRewardPressed = "Drovik_DailyReward_DoubleRewardPressed";
    public const string ModeSelectionScene = "Drovik_ModeSelectionScene";
    public const string OpenWorldModeSelected = "Drovik_OpenWorldModeSelected";
    public const string GameplayOpen = "Drovik_GameplayOpen";
    public const string GetOutOfCar = "Drovik_GetOutOfCar";
    public const string RadioOn = "Drovik_RadioOn";
    public const string RadioOff = "Drovik_RadioOff";
    public const string RadioNextSong = "Drovik_RadioNextSong";
    public const string RadioPaused = "Drovik_RadioPaused";
    public const string RadioPrevSong = "Drovik_RadioPrevSong";
    public const string GameMobileOpen = "Drovik_GameMobileOpen";
    public const string GameMobileClose = "Drovik_GameMobileClose";
    public const string MobileCarSpawned = "Drovik_MobileCarSpawned";
    public const string MobileCashReward = "Drovik_MobileCashReward";
    public const string GamePaused = "Drovik_GamePaused";
    public const string GameResumed = "Drovik_GameResumed";
    public const string DogThrowBall = "Drovik_Dog_Throw_Ball";
    public const string MissionPopupOn = "Drovik_Mission_popup_On";
    public const string MissionAccept = "Drovik_MissionAccept";
    public const string MissionDeny = "Drovik_Mission_Deny";
    /// <summary>
    /// The only failure event in the list; unlike starts and successes, it does not tell the
    /// mission types apart.
    /// </summary>
    public const string MissionFailed = "Drovik_MissionFailed";
    public const string SpeedMissionStart = "Drovik_SpeedMissionStart";
    public const string SpeedMissionSuccess = "Drovik_SpeedMissionSuccess";
    public const string JumpMissionStart = "Drovik_JumpMissionStart";
    public const string JumpMissionSuccess = "Drovik_JumpMissionSuccess";
    public const string CarCollectionMissionStart = "Drovik_CarCollectionMissionStart";
    public const string CarCollectionMissionSuccess = "Drovik_CarCollectionMissionSuccess";
    /// <summary>
    /// Its success counterpart says "CarDesturuction", not "CarDestroy", so the pair cannot be
    /// matched by swapping Start for Success.
    /// </summary>
    public const string CarDestroyMissionStart = "Drovik_CarDestroyMissionStart";
    public const string CarDestuructionMissionSuccess = "Drovik_CarDestuructionMissionSuccess";
    /// <summary>
    /// Misspelled only in the start event; the success event below spells "Checkpoint" correctly,
    /// so this pair needs matching by hand as well.
    /// </summary>
    public const string ChcekpointMissionStart = "Drovik_ChcekpointMissionStart";
    public const string CheckpointMissionSuccess = "Drovik_CheckpointMissionSuccess";
    public const string RaceMissionStart = "Drovik_RaceMissionStart";
    public const string RaceMissionSuccess = "Drovik_RaceMissionSuccess";
    public const string SpeedCameraChecked = "Drovik_SpeedCamera_Checked";
    public const string VehicleParked = "Drovik_VehicleParked";
    /// <summary>
    /// Shares the stem "Drovik_CarDestroy_" with the event below; the ending records whether a
    /// mission was involved.
    /// </summary>
    public const string CarDestroyInMission = "Drovik_CarDestroy_inMission";
    public const string CarDestroyNotMission = "Drovik_CarDestroy_notMission";

    /// <summary>Revenue-reporting events, sent to the analytics service directly with parameters.</summary>
    public const string ImpressionCall = "impressionCall";
    /// <summary>
    /// Like impressionCall, it lacks the "Drovik_" prefix, so a filter on that prefix misses both.
    /// </summary>
    public const string AdImpression = "ad_impression";

    /// <summary>
    /// A stem, not a full event name: GetInCar appends the id with no underscore, unlike the
    /// templates below.
    /// </summary>
    public const string GetInCarPrefix = "Drovik_GetInCar";

    /// <summary>"Drovik_GetInCar" + id, e.g. Drovik_GetInCar12.</summary>
    public static string GetInCar(int carId) => GetInCarPrefix + carId.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Drovik_eSelectedCar_{0}".</summary>
    public static string SelectedCar(int index) => Format("Drovik_eSelectedCar_{0}", index);

    /// <summary>"Drovik_TestDriveInappCar_{0}".</summary>
    public static string TestDriveInappCar(int index) => Format("Drovik_TestDriveInappCar_{0}", index);

    /// <summary>"Drovik_TestDriveNoInappCar_{0}".</summary>
    public static string TestDriveNoInappCar(int index) => Format("Drovik_TestDriveNoInappCar_{0}", index);

    /// <summary>"Drovik_SelectedFaceMask_{0}".</summary>
    public static string SelectedFaceMask(int index) => Format("Drovik_SelectedFaceMask_{0}", index);

    /// <summary>
    /// Inserts the number without padding or a range check: SelectedCar(3) gives
    /// "Drovik_eSelectedCar_3", and -1 would give "Drovik_eSelectedCar_-1".
    /// </summary>
    private static string Format(string template, int value) =>
        string.Format(CultureInfo.InvariantCulture, template, value);
}
