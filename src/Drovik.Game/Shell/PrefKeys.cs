using System.Globalization;

namespace Drovik.Game.Shell;

/// <summary>
/// Every key of the preference store. Computed keys append the decimal index with no separator and no leading
/// zeros ("Car" + 7 is "Car7"). The odd spellings are the stored names and must stay.
/// </summary>
public static class PrefKeys
{
    public const string Bucks = "Bucks";
    public const string FisrtLaunch = "FisrtLaunch";
    public const string RemoveAds = "RemoveAds";
    public const string PurchaseCars = "PurchaseCars";
    public const string BuyCarsCounter = "BuyCarsCounter";
    public const string PurchaseEverything = "PurchaseEverything";
    public const string PurchaseCounter = "PurchaseCounter";
    public const string CurrentActive = "CurrentActive";
    public const string CurrentActiveMask = "CurrentActiveMask";

    /// <summary>int: the last owned car taken into play; PLAY falls back to it when the showroom's last car is not owned.</summary>
    public const string LastDrivenCar = "LastDrivenCar";
    public const string OneTimeCustscene = "OneTimeCustscene";
    public const string HandFuel = "HandFuel";
    public const string HandDamage = "HandDamage";
    public const string GraphicSetting = "GraphicSetting";
    public const string ControlSetting = "ControlSetting";
    public const string Sound = "Sound";
    public const string BGM = "BGM";

    /// <summary>int: 0 turns pad rumble off; absent or anything else leaves it on.</summary>
    public const string PadRumble = "PadRumble";
    public const string Sounds = "Sounds";
    public const string Music = "Music";
    public const string PlayerName = "PlayerName";
    public const string PlayerAge = "PlayerAge";
    public const string ProfileClose = "ProfileClose";
    public const string ShowRateUs = "ShowRateUs";
    /// <summary>int: the coins of a reward card shown but not yet paid; paid (and removed) as the card closes or at the next start.</summary>
    public const string PendingReward = "PendingReward";
    public const string LastReward = "LastReward";
    public const string LastRewardTime = "LastRewardTime";
    public const string DebugTime = "DebugTime";
    public const string LastSpinTime = "LastSpinTime";
    public const string BgCounter = "BgCounter";
    public const string PreviousNumber = "PreviousNumber";
    public const string BgCounterReset = "BgCounterReset";

    public const string CarPrefix = "Car";
    public const string RewardScenePrefix = "RewardScene";
    public const string MaskPrefix = "Mask";
    public const string SlotPrefix = "Slot";
    public const string CarForSlotPrefix = "CarForSlot";

    /// <summary>"Car" + n: 1 when car n is unlocked.</summary>
    public static string Car(int index) => Indexed(CarPrefix, index);

    /// <summary>"RewardScene" + n: rewarded views counted towards offer car n.</summary>
    public static string RewardScene(int offer) => Indexed(RewardScenePrefix, offer);

    /// <summary>"Mask" + n: non-zero when mask n is owned.</summary>
    public static string Mask(int index) => Indexed(MaskPrefix, index);

    /// <summary>"Slot" + n: 1 when a collected car is parked in home slot n.</summary>
    public static string Slot(int index) => Indexed(SlotPrefix, index);

    /// <summary>"CarForSlot" + n: the car index parked in home slot n.</summary>
    public static string CarForSlot(int index) => Indexed(CarForSlotPrefix, index);

    private static string Indexed(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
