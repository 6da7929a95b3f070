using Drovik.Engine.Input;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Frontend;

/// <summary>The loading screen's tips; each names a feature of the open world, which a test keeps true.</summary>
public static class LoadingTips
{
    public static IReadOnlyList<LoadingTip> All { get; } =
    [
        new("Press Shift for a nitro boost.", "NosButton", VehicleActions.Nitro, Key.LeftShift),
        new("Answer the phone: missions pay 700 to 1000 coins.", "MobilePannel"),
        new("Press E next to a parked car to get in.", "GetinBtn", PlayActions.Interact, Key.E),
        new("Speed cameras pay for a fast pass.", "SpeedCameras"),
        new("Stuck? Press R to put the car back on the road.", "CarResetBtn", PlayActions.ResetCar, Key.R),
        new("Land a stunt jump for a reward.", "RampMission0"),
    ];
}
