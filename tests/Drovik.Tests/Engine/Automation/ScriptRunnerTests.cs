using System.Numerics;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Scenes.Demo;

namespace Drovik.Tests.Engine.Automation;

public sealed class ScriptRunnerTests
{
    [Fact]
    public void A_script_that_clicks_waits_and_expects_passes()
    {
        using var fixture = new ScriptFixture();
        var result = fixture.Run("""
            # The demo panel: one click, then the label and the counter agree.
            expect #DemoLabel "Not clicked yet"
            click #DemoButton
            wait 0.5
            expect #DemoLabel "Clicked 1 time"
            click /DemoCanvas/DemoPanel/DemoButton   # by path this time
            expect DemoPanel.Clicks == 2
            expect DemoPanel.Clicks > 1.5
            expect #DemoButton active
            expect #demobutton active                 # names also match ignoring case
            expect-scene Demo
            expect-count DemoSpinner == 1
            """);

        Assert.True(result.Passed, result.Message);
        Assert.Equal(0, result.FailedLine);
        Assert.Equal(30, fixture.Host.FramesRun);
    }

    [Fact]
    public void A_failing_expect_stops_the_run_at_its_line_and_shows_both_values()
    {
        using var fixture = new ScriptFixture();
        var result = fixture.Run("""
            click #DemoButton
            expect #DemoLabel "Clicked 2 times"
            click #DemoButton
            """);

        Assert.False(result.Passed);
        Assert.Equal(2, result.FailedLine);
        Assert.Equal("line 2: expect #DemoLabel \"Clicked 2 times\": expected #DemoLabel to read \"Clicked 2 times\" but found \"Clicked 1 time\"", result.Message);
        Assert.Equal(1, fixture.World.FindObjectOfType<DemoPanel>()!.Clicks);
    }

    [Theory]
    [InlineData("jump 3", 1, "expected a command")]
    [InlineData("wait soon", 1, "expected the seconds as a number from 0 to 3600 but found \"soon\"")]
    [InlineData("wait 1e308", 1, "expected the seconds as a number from 0 to 3600 but found \"1e308\"")]
    [InlineData("wait NaN", 1, "expected the seconds as a number from 0 to 3600 but found \"NaN\"")]
    [InlineData("until #DemoLabel active 1e308", 1, "expected the time limit in seconds as a number from 0 to 3600")]
    [InlineData("hold #DemoButton 4000", 1, "expected the seconds as a number from 0 to 3600")]
    [InlineData("frames -1", 1, "expected the frame count as a whole number of 0 or more but found \"-1\"")]
    [InlineData("expect #DemoLabel \"unclosed", 1, "expected a closing quote but found the end of the line")]
    [InlineData("expect #DemoLabel about 3", 1, "expected active, inactive, \"text\" or one of == != < <= > >= but found \"about\"")]
    [InlineData("expect #DemoLabel == ", 1, "expected a value after == but found nothing")]
    [InlineData("key Hyper tap", 1, "expected a key name")]
    [InlineData("key W press", 1, "expected down, up or tap but found \"press\"")]
    [InlineData("set-pref Bucks long 3", 1, "expected int, float or string but found \"long\"")]
    [InlineData("set-pref Bucks int 1.5", 1, "expected the int value as a whole number but found \"1.5\"")]
    [InlineData("teleport #RedBox 1 2", 1, "expected \"teleport ADDRESS X Y Z [YAW]\" but found 3 arguments")]
    [InlineData("expect Garage..cars active", 1, "expected field names between the dots")]
    [InlineData("expect Garage.cars[x] active", 1, "expected list entries as [0], [1], …")]
    [InlineData("frames 1\n\n# comment\nclick", 4, "expected \"click ADDRESS\" but found 0 arguments")]
    public void Mistakes_anywhere_in_a_script_fail_before_any_frame_runs(string script, int line, string message)
    {
        using var fixture = new ScriptFixture();
        var result = fixture.Run(script);

        Assert.False(result.Passed);
        Assert.Equal(line, result.FailedLine);
        Assert.StartsWith($"line {line}: ", result.Message);
        Assert.Contains(message, result.Message);
        Assert.Equal(0, fixture.Host.FramesRun);
    }

    [Theory]
    [InlineData("click #DemoLabel", "expected #DemoLabel to take a click but found 'DemoLabel' has nothing to click")]
    [InlineData("click #Ghost", "expected something at #Ghost but found no object named \"Ghost\"")]
    [InlineData("set #DemoSlider loud", "expected #DemoSlider as a number but found \"loud\"")]
    [InlineData("set #RedBox 3", "expected a slider or text input at #RedBox but found neither")]
    [InlineData("set DemoPanel.Clicks 4", "Clicks is read-only")]
    [InlineData("set DemoSpinner.degreesPerSecond fast", "expected DemoSpinner.degreesPerSecond as a number but found \"fast\"")]
    [InlineData("call #DemoPanel.Explode", "expected a public method Explode on #DemoPanel (GameObject) but found none")]
    [InlineData("call #DemoPanel.SetActive maybe", "wants active as true or false, not \"maybe\"")]
    [InlineData("expect DemoPanel.Clicks == many", "expected a number to compare with (the value is a Int32) but found \"many\"")]
    [InlineData("expect DemoPanel.Clicks active", "expected an object or component for active/inactive but found a Int32")]
    [InlineData("expect DemoPanel.nothing == 1", "DemoPanel (DemoPanel) has no field, property or component named \"nothing\"")]
    [InlineData("load Nowhere", "expected a scene of that name but found none named \"Nowhere\" (build list: Demo, Empty)")]
    [InlineData("screenshot shot.png", "but found screenshots need the window; run without --headless")]
    public void Commands_that_cannot_do_what_they_say_fail_with_the_reason(string line, string message)
    {
        using var fixture = new ScriptFixture();
        var result = fixture.Run(line);

        Assert.False(result.Passed);
        Assert.Equal(1, result.FailedLine);
        Assert.Contains(message, result.Message);
    }

    [Fact]
    public void Until_waits_for_a_condition_and_fails_after_its_real_time_limit()
    {
        using var fixture = new ScriptFixture();
        var popup = fixture.World.CreateObject("Popup");
        popup.SetActive(false);
        var timer = fixture.World.CreateObject("Timer").AddComponent<Probe>();
        timer.Invoke(() => popup.SetActive(true), 1f);

        var shown = fixture.Run("until #Popup active 5");
        Assert.True(shown.Passed, shown.Message);
        Assert.InRange(fixture.World.Clock.Time, 0.99f, 1.05f);

        // The limit is in real seconds, so it runs out even with the game clock stopped.
        fixture.World.Clock.TimeScale = 0f;
        var framesBefore = fixture.Host.FramesRun;
        var hidden = fixture.Run("until #Popup inactive 2");
        Assert.False(hidden.Passed);
        Assert.Equal("line 1: until #Popup inactive 2: expected #Popup inactive within 2 s but found active", hidden.Message);
        Assert.Equal(120, fixture.Host.FramesRun - framesBefore);
    }

    [Fact]
    public void Wait_counts_scaled_time_and_fails_when_the_clock_stands_still()
    {
        using var fixture = new ScriptFixture();
        fixture.World.Clock.TimeScale = 0.5f;
        Assert.True(fixture.Run("wait 1").Passed);
        Assert.InRange(fixture.World.Clock.RealTime, 1.98f, 2.02f);

        fixture.World.Clock.TimeScale = 0f;
        var stalled = fixture.Run("wait-real 0.5\nwait 1");
        Assert.False(stalled.Passed);
        Assert.Equal(2, stalled.FailedLine);
        Assert.Contains("expected game time to pass but found the time scale at 0 for 30 real seconds", stalled.Message);
    }

    [Fact]
    public void A_game_that_quits_mid_script_fails_the_waiting_line()
    {
        using var fixture = new ScriptFixture();
        fixture.World.CreateObject("Quitter").AddComponent<Probe>().Invoke(() => fixture.World.App.Quit(), 0.2f);

        var result = fixture.Run("frames 5\nwait 1\nframes 1");

        Assert.False(result.Passed);
        Assert.Equal(2, result.FailedLine);
        Assert.Contains("expected the game to keep running but found the game quit", result.Message);
    }

    [Fact]
    public void Key_tap_is_down_for_exactly_one_frame()
    {
        using var fixture = new ScriptFixture();
        var probe = fixture.World.CreateObject("KeyProbe").AddComponent<Probe>();

        Assert.True(fixture.Run("key Space tap\nframes 2").Passed);

        Assert.Equal([true, false, false], probe.SpaceDown);
        Assert.Equal([true, false, false], probe.SpacePressed);
    }

    [Fact]
    public void Held_keys_stay_down_when_the_platform_rewrites_the_keyboard_each_frame()
    {
        using var world = new World(new WorldOptions { RethrowCallbackErrors = true });
        var probe = world.CreateObject("KeyProbe").AddComponent<Probe>();
        var runner = new ScriptRunner(world, new KeyResettingPlatform());

        Assert.True(runner.Run("key W down\nframes 3\nkey w up\nframes 2").Passed);

        Assert.Equal(3, probe.FramesWithW);
    }

    [Fact]
    public void Dismiss_clicks_a_control_once_each_time_it_comes_up_until_turned_off()
    {
        using var fixture = new ScriptFixture();
        var button = fixture.World.FindObjectOfType<DemoPanel>()!.button!.GameObject;
        var timer = fixture.World.CreateObject("Timer").AddComponent<Probe>();
        button.SetActive(false);
        timer.Invoke(() => button.SetActive(true), 0.5f);
        timer.Invoke(() => button.SetActive(false), 1f);
        timer.Invoke(() => button.SetActive(true), 1.5f);
        timer.Invoke(() => button.SetActive(false), 2f);
        timer.Invoke(() => button.SetActive(true), 2.5f);

        var result = fixture.Run("""
            dismiss #DemoButton
            expect DemoPanel.Clicks == 0
            wait 2.2
            expect DemoPanel.Clicks == 2
            dismiss #DemoButton off
            wait 0.5
            expect DemoPanel.Clicks == 2
            """);

        Assert.True(result.Passed, result.Message);
        Assert.True(button.ActiveSelf);
        Assert.Contains("expected off or the end of the line but found \"later\"", fixture.Run("dismiss #DemoButton later").Message);
    }

    [Fact]
    public void Set_and_call_work_widgets_fields_and_methods_as_the_scene_would()
    {
        using var fixture = new ScriptFixture();
        var result = fixture.Run("""
            set #DemoSlider 0.25
            expect #DemoSliderValue "Volume 25%"
            expect #DemoSlider.Slider.Value == 0.25
            set #DemoInput "Ana Lee"
            expect #DemoGreeting "Hello, Ana Lee!"
            expect #DemoInput "Ana Lee"
            set #SpinningBox.DemoSpinner.degreesPerSecond 12.5
            expect DemoSpinner.degreesPerSecond == 12.5
            call #DemoPanel.SetActive false
            expect #DemoPanel inactive
            expect #DemoButton inactive
            expect DemoPanel.button inactive
            call #DemoPanel.SetActive true
            expect DemoPanel.button active
            """);

        Assert.True(result.Passed, result.Message);
    }

    [Fact]
    public void Teleport_moves_a_body_and_stops_it_and_camera_sets_the_view()
    {
        using var fixture = new ScriptFixture();
        var car = fixture.World.CreateObject("Car", new Vector3(1f, 0f, 1f));
        var body = car.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(20f, 0f, 3f);
        body.AngularVelocity = Vector3.UnitY;

        var result = fixture.Run("teleport #Car 10 0.5 -4 90\ncamera 0 12 -20 0 30");

        Assert.True(result.Passed, result.Message);
        Assert.Equal(new Vector3(10f, 0.5f, -4f), car.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.True(Vector3.Distance(Vector3.UnitX, car.Transform.Forward) < 1e-4f);
        var camera = fixture.World.Rendering().MainCamera!;
        Assert.Equal(new Vector3(0f, 12f, -20f), camera.Transform.Position);
        Assert.True(camera.Transform.Forward.Y < -0.45f && camera.Transform.Forward.Z > 0.8f);
    }

    [Fact]
    public void Preferences_are_set_and_checked_with_their_kind()
    {
        using var fixture = new ScriptFixture();
        Assert.True(fixture.Run("""
            set-pref Bucks int 150
            set-pref Volume float 0.75
            set-pref PlayerName string "Ana Lee"
            expect-pref Bucks int 150
            expect-pref Volume float 0.75
            expect-pref PlayerName string "Ana Lee"
            """).Passed);

        var wrongKind = fixture.Run("expect-pref Bucks float 150");
        Assert.Equal("line 1: expect-pref Bucks float 150: expected Bucks = float 150 but found int 150", wrongKind.Message);
        var absent = fixture.Run("expect-pref Missing int 0");
        Assert.Equal("line 1: expect-pref Missing int 0: expected Missing = int 0 but found no value", absent.Message);
    }

    [Fact]
    public void Load_opens_a_scene_before_the_next_line()
    {
        using var fixture = new ScriptFixture();
        var result = fixture.Run("""
            load Empty
            expect-scene Empty
            expect #DemoButton inactive
            expect-count DemoPanel == 0
            """);

        Assert.True(result.Passed, result.Message);
    }
}
