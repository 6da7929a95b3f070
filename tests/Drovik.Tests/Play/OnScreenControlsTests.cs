/*
 * Checks that touch controls and button hints follow the input device used last: pointer, keyboard
 * or pad. The scene tests feed input through scripts or World.Input, run a frame or two, and look
 * the controls up by name. ShowsTouch holds the rule that combines the player's setting with the
 * device and is tested directly.
 */
using System.Numerics;
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;
using Drovik.Tests.Scenes;

namespace Drovik.Tests.Play;

public sealed class OnScreenControlsTests
{
    /// <summary>
    /// Controls that make sense just for a finger or mouse. Other buttons, such as the camera
    /// button, stay visible on keys but shrink and show their key.
    /// </summary>
    private static readonly string[] TouchOnly =
    {
        "Joystick", CarButtonNames.Left, CarButtonNames.Right, CarButtonNames.Gas, CarButtonNames.Brake, CarButtonNames.Handbrake,
    };

    [Fact]
    public void Keys_from_the_first_frame_leave_no_touch_control_active_and_a_click_brings_them_back()
    {
        using var scene = new SceneWorld(GamePlayScene.Definition, w => w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1));
        var world = scene.World;
        // Walks up to a car, gets in and drives with keys alone. W goes down before the first
        // frame, so the joystick must already be hidden after it.
        var keysOnly = scene.RunScript("""
            key W down
            frames 1
            expect #Joystick inactive
            until #GetinBtn active 10
            key W up
            key E tap
            frames 2
            expect ModeHandler.UserInCar == true
            key W down
            wait 1
            key W up
            """);
        Assert.True(keysOnly.Passed, keysOnly.Message);
        foreach (var name in TouchOnly)
        {
            // Find may give null for a hidden control, so a missing object counts as inactive.
            Assert.False(world.Find(name)?.ActiveInHierarchy ?? false, name + " is active on keys");
        }

        // Hidden controls must also refuse presses, otherwise a script could pass by using a pedal
        // the player cannot see.
        Assert.False(world.UI.TryPress(world.Find(CarButtonNames.Gas), out _), "a script reached the hidden gas pedal");
        Assert.Equal(TouchControls.KeyedScale, world.Find("CameraChangeBtn")!.Transform.LocalScale.X, 3);
        Assert.Equal("C", world.Find("CameraChangeBtnKey")!.GetComponent<Drovik.Engine.UI.Text>()!.Value);

        // The click makes the pointer the last device, which brings the pedals back a frame later;
        // holding the gas then proves that they work as well as show.
        var clicked = scene.RunScript("""
            click #CameraChangeBtn
            frames 1
            hold #Gas 1
            """);
        Assert.True(clicked.Passed, clicked.Message);
        Assert.True(scene.Level.activeCar!.SpeedKmh > 3f, "the gas pedal did not drive after the click");
        Assert.All(new[] { "Left", "Right", "Gas", "Brake", "EBrake" }, name => Assert.True(world.Find(name)!.ActiveInHierarchy, name));
        Assert.Equal(1f, world.Find("CameraChangeBtn")!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_test_track_pedals_and_arrows_follow_the_device_too()
    {
        using var test = new TestWorld(seed: 5).UseGameScenes();
        Assert.True(test.World.Scenes.LoadImmediately("TestTrack"));
        test.Frames(2);
        Assert.NotNull(test.World.Find(CarButtonNames.Gas));

        test.World.Input.SetKey(Key.W, true);
        test.Frames(2);

        // Find gave the pedal before the key press, so null now means it has been hidden.
        Assert.Null(test.World.Find(CarButtonNames.Gas));
        Assert.Null(test.World.Find(CarButtonNames.Left));
    }

    /// <summary>
    /// Automatic goes by the device, with touch controls for the pointer alone. Always and Never
    /// are each paired with a device that would give the opposite answer under Automatic.
    /// </summary>
    [Theory]
    [InlineData(OnScreenControls.Automatic, InputDevice.Pointer, true)]
    [InlineData(OnScreenControls.Automatic, InputDevice.Keyboard, false)]
    [InlineData(OnScreenControls.Automatic, InputDevice.Pad, false)]
    [InlineData(OnScreenControls.Always, InputDevice.Keyboard, true)]
    [InlineData(OnScreenControls.Never, InputDevice.Pointer, false)]
    public void The_setting_overrides_the_last_device(OnScreenControls setting, InputDevice device, bool shown)
    {
        Assert.Equal(shown, TouchControls.ShowsTouch(setting, device));
    }

    [Fact]
    public void The_pad_takes_the_hints_over_as_glyphs_and_a_key_gives_them_back()
    {
        using var scene = new SceneWorld(GamePlayScene.Definition, w => w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1));
        var world = scene.World;
        world.Input.SetKey(Key.W, true);
        scene.Frames(2);
        var hint = world.Find("RunKey")!.GetComponent<Drovik.Engine.UI.Text>()!;
        Assert.Equal("L-Shift", hint.Value);

        world.Input.NotePadUsed();
        scene.Frames(1);
        Assert.Equal("LB", hint.Value);
        Assert.True(world.Find("RunKeyPad")!.ActiveInHierarchy, "the pad glyph's face is not shown");

        // W has been held since the start, so it is released first; the second call is then a new
        // press and makes the keyboard the last device again.
        world.Input.SetKey(Key.W, false);
        world.Input.SetKey(Key.W, true);
        scene.Frames(1);
        Assert.Equal("L-Shift", hint.Value);
        Assert.Null(world.Find("RunKeyPad"));
        // The change from pad to keys must not bring the joystick back, since neither device uses
        // it.
        Assert.Null(world.Find("Joystick"));
    }
}
