/*
 * Checks the keyboard side of the driving interface: the interact key, the key names printed on
 * buttons, and the blocking of keys under a popup. Input is fed in as actions through Tap, and the
 * results are read from the level and from text objects found by name.
 */
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Frontend.Settings;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Play;

public sealed class HudTests
{
    private static void Tap(DrivingScene game, InputAction action)
    {
        // Held for one frame so the press is seen, then released; the two further frames let the
        // switch between walking and driving settle.
        game.World.Input.SetAction(action, true);
        game.Scene.Frames(1);
        game.World.Input.SetAction(action, false);
        game.Scene.Frames(2);
    }

    [Fact]
    public void The_interact_key_gets_in_and_out_and_key_hints_follow_a_rebinding()
    {
        using var game = new DrivingScene();
        game.WalkUpTo(game.ChosenCar);
        Assert.Equal("E", game.World.Find("GetinBtnKey")!.GetComponent<Text>()!.Value);
        Tap(game, PlayActions.Interact);
        Assert.NotNull(game.Level.activeCar);

        var hint = game.World.Find("NosButtonKey")!.GetComponent<Text>()!;
        Assert.Equal("L-Shift", hint.Value);
        var host = SettingsHost.Of(game.World);
        var nitro = host.Current.Keys.For(VehicleActions.Nitro.Name)!;
        // The settings are copied with one binding changed, so the other keys stay as they were.
        // The hint must follow by the next frame, without re-entering the car.
        host.Apply(host.Current with { Keys = host.Current.Keys.With(nitro with { Primary = Key.N }) });
        game.Scene.Frames(1);
        Assert.Equal("N", hint.Value);

        Tap(game, PlayActions.Interact);
        Assert.Null(game.Level.activeCar);
    }

    [Fact]
    public void Driving_keys_do_nothing_while_a_popup_is_open()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        // The same tap would otherwise get the player out, so a car still active shows that the
        // modal panel held it back.
        PanelStack.Of(game.World).Open(game.World.CreateObject("Popup"), new PanelOptions { Modal = true });
        Tap(game, PlayActions.Interact);
        Assert.NotNull(game.Level.activeCar);
    }
}
