/*
 * Copies the car's speed and nitro into UI widgets each late update, and shows the steering
 * control that matches the world's VehicleSettings. NextSteeringMode changes those shared settings
 * and touches no widget; the next OnLateUpdate sees that the mode differs from _shownMode and
 * switches the objects and label. Widget references are optional, and a null one is skipped.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.TestTrack;

/// <summary>The test track's driving read-outs: speed, nitro, and which on-screen steering is shown. Texts are
/// rewritten only when what they show changes.</summary>
public sealed class TestTrackHud : Component
{
    /// <summary>
    /// A rounded absolute speed is never negative, so this start value makes the first reading
    /// count as a change.
    /// </summary>
    private int _shownSpeed = int.MinValue;
    /// <summary>
    /// Null equals no mode, so the first late update applies whichever mode is set.
    /// </summary>
    private SteeringMode? _shownMode;

    public CarController? Car { get; set; }

    public Text? SpeedText { get; set; }

    public Image? NitroFill { get; set; }

    public Button? ModeButton { get; set; }

    public Text? ModeLabel { get; set; }

    public GameObject? SteerButtons { get; set; }

    public GameObject? SteeringWheel { get; set; }

    public GameObject? TiltHint { get; set; }

    /// <summary>Bound to the steering-mode button: buttons, then wheel, then tilt.</summary>
    public void NextSteeringMode()
    {
        var settings = VehicleSettings.Of(World);
        settings.SteeringMode = settings.SteeringMode switch
        {
            SteeringMode.TouchButtons => SteeringMode.SteeringWheel,
            SteeringMode.SteeringWheel => SteeringMode.Tilt,
            _ => SteeringMode.TouchButtons,
        };
    }

    /// <summary>
    /// ModeButton is read once here, so a button assigned later gets no listener.
    /// </summary>
    protected override void OnCreated() => ModeButton?.OnClick.AddListener(NextSteeringMode);

    protected override void OnLateUpdate()
    {
        var car = Car;
        if (car != null && car.IsAlive)
        {
            // Reversing shows as a positive number: -29.6 km/h reads 30.
            var speed = (int)MathF.Round(MathF.Abs(car.SpeedKmh));
            if (speed != _shownSpeed && SpeedText != null)
            {
                // Recorded only when the text is written, so a SpeedText assigned later is still
                // filled in.
                _shownSpeed = speed;
                SpeedText.Value = $"{speed} km/h";
            }

            if (NitroFill != null)
            {
                NitroFill.FillAmount = car.NitroReserve / CarController.MaxNitroReserve;
            }
        }

        var mode = VehicleSettings.Of(World).SteeringMode;
        if (mode == _shownMode)
        {
            return;
        }

        _shownMode = mode;
        SteerButtons?.SetActive(mode == SteeringMode.TouchButtons);
        SteeringWheel?.SetActive(mode == SteeringMode.SteeringWheel);
        TiltHint?.SetActive(mode == SteeringMode.Tilt);
        if (ModeLabel != null)
        {
            ModeLabel.Value = mode switch
            {
                SteeringMode.SteeringWheel => "Steering: wheel",
                SteeringMode.Tilt => "Steering: tilt",
                _ => "Steering: buttons",
            };
        }
    }
}
