using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>
/// The keyboard and pad route to the HUD's car buttons: get in, switch or get out (one key), view, reset and
/// nitro. A key acts only while no popup is open and the clock runs, and only on a button the player could click
/// at that moment, so keys and pointer always agree.
/// </summary>
public sealed class HudKeys : Component
{
    protected override void OnUpdate()
    {
        var level = LevelManager.instance;
        var mode = ModeHandler.Instance;
        if (level == null || mode == null || level.PopupOn || level.IsWasted || Time.EffectiveTimeScale == 0f)
        {
            return;
        }

        var input = World.Input;
        if (input.WasPressed(PlayActions.Interact))
        {
            Interact(level, mode);
        }

        if (level.activeCar == null)
        {
            return;
        }

        if (input.WasPressed(PlayActions.CameraView))
        {
            mode.CameraChange();
        }

        if (input.WasPressed(PlayActions.ResetCar) && IsClickable(level.CarResetBtn))
        {
            level.CarReset();
        }

        if (input.WasPressed(VehicleActions.Nitro))
        {
            level.NosInput();
        }
    }

    private static void Interact(LevelManager level, ModeHandler mode)
    {
        if (level.activeCar == null)
        {
            if (IsShown(level.GetinBtn))
            {
                mode.SwitchControll(1);
            }
        }
        else if (IsShown(level.GetinBtnRCC))
        {
            mode.SwitchControll(1);
        }
        else if (IsShown(level.GetOutBtn))
        {
            mode.SwitchControll(0);
        }
    }

    private static bool IsShown(GameObject? button) => button != null && button.IsAlive && button.ActiveInHierarchy;

    private static bool IsClickable(Button? button) => button != null && button.Interactable && button.GameObject.ActiveInHierarchy;
}
