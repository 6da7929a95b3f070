/*
 * Checks the on-screen driving controls, from a touch to the command a car receives. A CarButton
 * takes its role from its object's name and follows the Button beside it; the world's
 * CarButtonRegistry tracks what is held, runs the hooks and is what DriverInputReader reads.
 * SteeringWheelControl turns drags round a centre into steering between -1 and 1, and the registry
 * can reset it along with the buttons.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

public class CarButtonTests : IDisposable
{
    private readonly TestWorld _world = new();

    private World World => _world.World;

    /// <summary>
    /// Puts both components on one object, because the tests press the CarButton by invoking the
    /// Button's events. The name decides the role, and an unlisted one such as Horn becomes Other
    /// but can still be held.
    /// </summary>
    private (CarButton Car, Button Ui) MakeButton(string name)
    {
        var obj = World.CreateObject(name);
        var ui = obj.AddComponent<Button>();
        return (obj.AddComponent<CarButton>(), ui);
    }

    [Theory]
    [InlineData("Gas", CarButtonRole.Gas)]
    [InlineData("Brake", CarButtonRole.Brake)]
    [InlineData("EBrake", CarButtonRole.Handbrake)]
    [InlineData("Left", CarButtonRole.Left)]
    [InlineData("Right", CarButtonRole.Right)]
    [InlineData("NOS", CarButtonRole.Nitro)]
    [InlineData("Horn", CarButtonRole.Other)]
    public void Holding_the_ui_button_holds_the_control_named_by_its_object(string name, CarButtonRole role)
    {
        var (car, ui) = MakeButton(name);
        var registry = CarButtonRegistry.Of(World);
        Assert.Equal(role, car.Role);
        ui.Pressed.Invoke();
        Assert.True(registry.IsHeld(role));
        ui.Released.Invoke();
        Assert.False(registry.IsHeld(role));
    }

    [Fact]
    public void Press_and_release_hooks_run_by_name_once_per_change()
    {
        var (brake, ui) = MakeButton("Brake");
        var (gas, _) = MakeButton("Gas");
        var registry = CarButtonRegistry.Of(World);
        var log = new List<string>();
        registry.OnPress("Brake", b => log.Add("lights on " + b.Name));
        registry.OnRelease("Brake", b => log.Add("lights off " + b.Name));
        // This hook is not tied to a name, so it also reports Gas, which has no hook of its own.
        registry.ButtonPressed += b => log.Add("any " + b.Name);

        ui.Pressed.Invoke();
        brake.Press();            // already held: no second press
        gas.Press();
        ui.Released.Invoke();
        ui.Released.Invoke();

        // Hooks run only when the held state changes, so the repeated press and the second release
        // add nothing. For one press, the named hook runs before the general one.
        Assert.Equal(new[] { "lights on Brake", "any Brake", "any Gas", "lights off Brake" }, log);
    }

    [Fact]
    public void Release_all_lets_go_without_hooks_and_the_wheel_straightens()
    {
        var (gas, _) = MakeButton("Gas");
        var wheelObject = World.CreateObject("Wheel");
        var wheel = wheelObject.AddComponent<SteeringWheelControl>();
        var registry = CarButtonRegistry.Of(World);
        var released = 0;
        registry.OnRelease("Gas", _ => released++);
        gas.Press();
        // Turns the wheel first, so that the zero checked at the end is not merely its starting
        // value.
        wheel.Drag(Vector2.Zero, new Vector2(0, 100), new Vector2(100, 0));

        registry.ReleaseAll();

        Assert.False(gas.IsHeld);
        Assert.Equal(0, released);
        Assert.Equal(0f, wheel.Steer);
    }

    [Fact]
    public void Hiding_a_held_button_lets_go_and_a_hidden_one_cannot_be_pressed()
    {
        var (gas, _) = MakeButton("Gas");
        var registry = CarButtonRegistry.Of(World);
        gas.Press();
        // No frame runs before the next check, so hiding the object has to let go of the button
        // immediately.
        gas.GameObject.SetActive(false);
        Assert.False(registry.IsHeld(CarButtonRole.Gas));
        gas.Press();
        Assert.False(gas.IsHeld);
    }

    [Fact]
    public void The_player_car_reads_held_buttons_through_the_registry()
    {
        MakeButton("Gas").Car.Press();
        MakeButton("Left").Car.Press();
        // The input state is left empty, so the throttle and steering can only come from the held
        // buttons.
        var input = new InputState();
        var command = new DriverInputReader().Read(input, CarButtonRegistry.Of(World), SteeringMode.TouchButtons, 1f);
        Assert.Equal(1f, command.Throttle);
        Assert.Equal(-1f, command.Steer);
        // Left is still held here, yet steering is 0: in wheel mode the arrow buttons do not
        // steer.
        var wheelMode = new DriverInputReader().Read(input, CarButtonRegistry.Of(World), SteeringMode.SteeringWheel, 1f);
        Assert.Equal(0f, wheelMode.Steer);
    }

    public void Dispose() => _world.Dispose();
}

public class SteeringWheelTests
{
    [Theory]
    [InlineData(0f, 100f, 100f, 0f, 90f)]    // top to right: a quarter turn clockwise
    [InlineData(100f, 0f, 0f, 100f, -90f)]   // right to top: anticlockwise
    [InlineData(-100f, 1f, -100f, -1f, -1.146f)] // down the left side, across the wrap of the angle: anticlockwise
    [InlineData(0f, 0f, 100f, 0f, 0f)]       // from the centre: no change
    public void Dragging_round_the_centre_turns_the_wheel(float fromX, float fromY, float toX, float toY, float expectedDeg)
    {
        // Clockwise is positive. In the third case the raw angle jumps from about 179.4 to -179.4
        // degrees; the difference of -358.9 has to be wrapped to a turn of 1.146, not taken as
        // almost a full circle.
        var change = SteeringWheelControl.AngleChangeDeg(Vector2.Zero, new Vector2(fromX, fromY), new Vector2(toX, toY));
        Assert.Equal(expectedDeg, change, 2);
    }

    [Fact]
    public void The_wheel_stops_at_full_lock_and_returns_to_centre_when_let_go()
    {
        using var world = new TestWorld();
        var wheel = world.World.CreateObject("Wheel").AddComponent<SteeringWheelControl>();
        // The RectTransform arrives after the wheel control, so the control cannot rely on finding
        // it at the moment it is added.
        wheel.GameObject.AddComponent<RectTransform>();
        for (var i = 0; i < 4; i++)
        {
            // Each drag is a quarter turn clockwise, 360 degrees in all, which takes the wheel to
            // its stop.
            wheel.Drag(Vector2.Zero, new Vector2(0, 100), new Vector2(100, 0));
        }

        Assert.Equal(1f, wheel.Steer);
        // The drawn rotation has the opposite sign to the steering: full right is a negative
        // angle.
        Assert.Equal(-wheel.MaxTurnDeg, wheel.GameObject.GetComponent<RectTransform>()!.RotationDegrees);
        world.Seconds(1f);
        Assert.Equal(0f, wheel.Steer);
    }
}
