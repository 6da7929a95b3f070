/*
 * Tests the player's control tuning: stick shaping, toggled actions, key steering speed, and the
 * path from the settings to the world's vehicle parameters. The expected numbers follow from
 * simple formulas, so a change to a rate or curve shows up here.
 */
using Drovik.Desktop.InputMapping;
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.InputMapping;

public sealed class ControlTuningTests
{
    /// <summary>
    /// The travel beyond the dead zone is rescaled to 0..1, then raised to the response: (0.6 -
    /// 0.2) / (1 - 0.2) = 0.5, and squared 0.25. A push inside the zone gives 0 and a full push
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.2f, 1f, 0.5f)]
    [InlineData(0.6f, 0.2f, 2f, 0.25f)]
    [InlineData(0.15f, 0.1f, 1f, 0.0556f)]
    [InlineData(0.15f, 0.2f, 1f, 0f)]
    [InlineData(1f, 0.4f, 2f, 1f)]
    public void The_stick_starts_at_the_dead_zone_edge_and_the_curve_softens_only_the_middle(float pushed, float deadZone, float response, float expected)
    {
        Assert.Equal(expected, StickShaping.Stick(pushed, 0f, deadZone, response).X, 3);
    }

    [Fact]
    public void A_toggled_action_turns_on_at_a_press_stays_while_held_and_released_and_goes_off_at_the_next()
    {
        var toggles = new ActionToggles();
        toggles.Set(["Handbrake"]);
        // Only a change from up to down flips the state: the press at index 1 turns it on, the one
        // at 5 turns it off although the key is held, and the one at 7 turns it on again.
        bool[] held = [false, true, true, false, false, true, false, true];
        bool[] down = [false, true, true, true, true, false, false, true];

        Assert.Equal(down, held.Select(h => toggles.Next("Handbrake", h)).ToArray());
        Assert.False(toggles.Handles("Run"));
    }

    [Theory]
    [InlineData(1f, 1f, 0.4f)]
    [InlineData(2f, 1f, 0.8f)]
    [InlineData(1f, 0.5f, 0.4f)]
    public void Key_steering_moves_at_the_players_share_of_the_cars_rates(float steerScale, float returnScale, float afterPress)
    {
        using var world = new TestWorld();
        var reader = new DriverInputReader { SteerRateScale = steerScale, ReturnRateScale = returnScale };
        var input = new InputState();
        var buttons = CarButtonRegistry.Of(world.World);

        input.SetAction(VehicleActions.SteerRight, down: true);
        // The reader keeps the steering position between calls, so both reads must use the same
        // one. The first gives 4 x 0.1 s = 0.4, doubled at scale 2.
        var pressed = reader.Read(input, buttons, SteeringMode.TouchButtons, 0.1f).Steer;
        input.SetAction(VehicleActions.SteerRight, down: false);
        var letGo = reader.Read(input, buttons, SteeringMode.TouchButtons, 0.05f).Steer;

        // The car's own rates: 4 a second towards the lock, 6 back to the centre.
        Assert.Equal(afterPress, pressed, 3);
        // The way back is 6 x 0.05 s = 0.3 times the return scale, so 0.4 falls to 0.1, or to 0.25
        // at half speed.
        Assert.Equal(afterPress - 0.3f * returnScale, letGo, 3);
    }

    [Fact]
    public void The_settings_reach_the_car_and_camera_parameters_of_the_world()
    {
        using var world = new TestWorld();
        var host = SettingsHost.Of(world.World);

        host.Apply(host.Current with { Controls = new ControlTuning { KeySteerSpeed = 1.5f, KeyReturnSpeed = 0.75f, FieldOfViewOffsetDeg = 10f, ChaseDistance = 1.3f } });

        var vehicles = VehicleSettings.Of(world.World);
        Assert.Equal((1.5f, 0.75f, 10f, 1.3f), (vehicles.KeySteerSpeedScale, vehicles.KeyReturnSpeedScale, vehicles.FieldOfViewOffsetDeg, vehicles.ChaseDistanceScale));
    }
}
