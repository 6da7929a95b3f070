/*
 * Checks how DriverInputReader turns actions, axes and the pointer into a DriverCommand, and how
 * TiltSteering.FromPointer maps a pointer to steering. The tests fill an InputState by hand and
 * pass it to Read with a fixed time step, so no world or frame loop is involved. Key steering
 * ramps over time inside the reader, so a test that follows the ramp must keep using the same
 * reader.
 */
using System.Numerics;
using Drovik.Engine.Input;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

public class DriverInputTests
{
    private const float Step = 0.02f;

    /// <summary>
    /// Calls Read in steps of 0.02 s and returns the last command, so 0.5 s makes 25 calls. The
    /// 1e-4 margin keeps rounding in the summed time from adding an extra call. With zero seconds
    /// nothing is read and the default command comes back.
    /// </summary>
    private static DriverCommand ReadFor(DriverInputReader reader, InputState input, CarButtonRegistry buttons, SteeringMode mode, float seconds)
    {
        var command = default(DriverCommand);
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
        {
            command = reader.Read(input, buttons, mode, Step);
        }

        return command;
    }

    [Theory]
    [InlineData(SteeringMode.TouchButtons)]
    [InlineData(SteeringMode.SteeringWheel)]
    [InlineData(SteeringMode.Tilt)]
    public void Keys_drive_in_every_steering_mode(SteeringMode mode)
    {
        // The pointer rests at the exact centre (960 of 1920), so in Tilt mode it adds no steering
        // and the result comes from the keys.
        var input = new InputState { PointerPosition = new Vector2(960, 540), ScreenSize = new Vector2(1920, 1080) };
        input.SetAction(VehicleActions.Accelerate, true);
        input.SetAction(VehicleActions.SteerLeft, true);
        input.SetAction(VehicleActions.Handbrake, true);
        var command = ReadFor(new DriverInputReader(), input, new CarButtonRegistry(), mode, 1f);
        Assert.Equal(1f, command.Throttle);
        Assert.Equal(-1f, command.Steer, 3);
        Assert.True(command.Handbrake);
    }

    [Fact]
    public void Key_steering_builds_up_and_lets_go_smoothly()
    {
        var input = new InputState();
        var reader = new DriverInputReader();
        var buttons = new CarButtonRegistry();
        input.SetAction(VehicleActions.SteerRight, true);
        var first = reader.Read(input, buttons, SteeringMode.TouchButtons, Step).Steer;
        Assert.InRange(first, 0.01f, 0.2f);
        // The same reader goes on from the first step; a new one would start the ramp again from
        // zero.
        var held = ReadFor(reader, input, buttons, SteeringMode.TouchButtons, 0.5f).Steer;
        Assert.Equal(1f, held, 3);
        input.SetAction(VehicleActions.SteerRight, false);
        var released = reader.Read(input, buttons, SteeringMode.TouchButtons, Step).Steer;
        // One step after release the steering must have begun to fall, yet not have snapped to
        // zero.
        Assert.InRange(released, 0.5f, 0.99f);
        Assert.Equal(0f, ReadFor(reader, input, buttons, SteeringMode.TouchButtons, 0.5f).Steer, 3);
    }

    [Fact]
    public void Pad_axes_give_partial_pedals_and_broken_values_count_as_released()
    {
        var input = new InputState();
        input.SetAxis(VehicleActions.Throttle, 0.4f);
        // NaN would spread through later arithmetic, so the reader has to turn it into 0, the
        // value of a released control.
        input.SetAxis(VehicleActions.BrakePedal, float.NaN);
        input.SetAxis(VehicleActions.Steer, float.NaN);
        var command = new DriverInputReader().Read(input, new CarButtonRegistry(), SteeringMode.TouchButtons, Step);
        Assert.Equal(0.4f, command.Throttle);
        Assert.Equal(0f, command.Brake);
        Assert.Equal(0f, command.Steer);
    }

    [Fact]
    public void Tilt_mode_steers_by_the_pointer_and_ignores_it_in_other_modes()
    {
        var input = new InputState { PointerPosition = new Vector2(1900, 540), ScreenSize = new Vector2(1920, 1080) };
        var buttons = new CarButtonRegistry();
        // Pointer steering has no ramp: a single step gives full lock. At 1900 the pointer is 940
        // of 960 pixels from the centre, so full lock is reached slightly before the edge.
        Assert.Equal(1f, new DriverInputReader().Read(input, buttons, SteeringMode.Tilt, Step).Steer, 3);
        Assert.Equal(0f, new DriverInputReader().Read(input, buttons, SteeringMode.TouchButtons, Step).Steer);
    }

    [Theory]
    [InlineData(960f, 0f)]
    [InlineData(1000f, 0f)]      // inside the dead zone
    [InlineData(1920f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(3000f, 1f)]      // outside the window
    public void Tilt_from_pointer(float pointerX, float expected)
    {
        // The offset counts relative to half the width: 1000 lies 40 of 960 pixels off centre,
        // about 4 %, and gives 0, while 3000 is held at 1.
        Assert.Equal(expected, TiltSteering.FromPointer(new Vector2(pointerX, 100f), new Vector2(1920f, 1080f)), 3);
    }

    [Fact]
    public void Tilt_in_an_empty_window_steers_nothing()
    {
        // A zero-sized window would mean dividing by zero; the exact comparison also fails on NaN.
        Assert.Equal(0f, TiltSteering.FromPointer(new Vector2(10f, 10f), Vector2.Zero));
    }
}
