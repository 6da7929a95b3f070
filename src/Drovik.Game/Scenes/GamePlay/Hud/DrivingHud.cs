using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The driving interface's live read-outs (signed speed, the nitro button's fill from the car's reserve) and the
/// keyboard and pad route to its buttons: get in, switch or get out, view, reset and nitro. Keys act only while
/// no popup is open, and only on a button the player could click at that moment.
/// </summary>
public sealed class DrivingHud : Component
{
    /// <summary>Speeds shown from -<see cref="SpeedLimitKmh"/> to +<see cref="SpeedLimitKmh"/>.</summary>
    public const int SpeedLimitKmh = 499;

    private static string[]? _speedTexts;

    private int _shownSpeed = int.MinValue;

    public Text? SpeedText;

    protected override void OnUpdate()
    {
        var level = LevelManager.instance;
        var mode = ModeHandler.Instance;
        if (level == null || mode == null)
        {
            return;
        }

        ShowReadouts(level);
        if (level.PopupOn || level.IsWasted || World.Clock.TimeScale == 0f)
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

    private void ShowReadouts(LevelManager level)
    {
        var car = level.activeCar;
        if (car == null || !car.IsAlive)
        {
            return;
        }

        if (level.NosFill != null)
        {
            level.NosFill.FillAmount = car.UsesNitro ? car.NitroReserve / CarController.MaxNitroReserve : 0f;
        }

        var speed = Math.Clamp((int)MathF.Round(car.SpeedKmh), -SpeedLimitKmh, SpeedLimitKmh);
        if (speed != _shownSpeed && SpeedText != null)
        {
            _shownSpeed = speed;
            SpeedText.Value = SpeedTexts()[speed + SpeedLimitKmh];
        }
    }

    // Made once, so a changing speed never formats a string on a frame.
    private static string[] SpeedTexts()
    {
        if (_speedTexts != null)
        {
            return _speedTexts;
        }

        var texts = new string[SpeedLimitKmh * 2 + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = (i - SpeedLimitKmh).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return _speedTexts = texts;
    }

    private static bool IsShown(GameObject? button) => button != null && button.IsAlive && button.ActiveInHierarchy;

    private static bool IsClickable(Button? button) => button != null && button.Interactable && button.GameObject.ActiveInHierarchy;
}
