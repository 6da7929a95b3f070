/*
 * Runs the key settings page from script text, from the click on a rebind button to the saved file
 * and a car that obeys the new key. Game builds a world with a settings host on a temporary file
 * and returns it with a script runner; each test runs one script and then checks state the script
 * can't see.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Game;
using Drovik.Game.Frontend.Settings;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.Common;
using Drovik.Packages.Vehicles;
using Drovik.Tests.Hosting;

namespace Drovik.Tests.Frontend;

/// <summary>The settings page as a player uses it, on the desktop host's settings, driven by scripts.</summary>
public sealed class RebindScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no settings file or log is shared
    /// between tests.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new(writeToConsole: false);

    public void Dispose()
    {
        // Runs after the test method has ended, so the world is already disposed when its log and
        // folder go.
        _log.Dispose();
        _folder.Dispose();
    }

    private (World World, ScriptRunner Runner, DesktopSettingsHost Host) Game()
    {
        var path = _folder.PathOf("settings.json");
        var settings = SettingsFile.Load(path, _log);
        var world = new World(new WorldOptions { RethrowCallbackErrors = true, Seed = 3, Log = _log });
        world.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds()));
        foreach (var scene in GameScenes.DevelopmentScenes())
        {
            world.Scenes.AddExtraScene(scene);
        }

        var host = new DesktopSettingsHost(path, settings, settings, world, null, _log);
        // The host is registered before Boot loads, so it is in place for whatever the scenes look
        // up.
        world.Services.Add<ISettingsHost>(host);
        world.Scenes.LoadImmediately("Boot");
        return (world, TestWorld.ScriptRunnerFor(world, settings.Keys.ApplyKeys), host);
    }

    [Fact]
    public void Accelerate_rebound_in_the_panel_drives_the_car_with_the_new_key()
    {
        var (world, runner, _) = Game();
        using var _ = world;

        var result = runner.Run("""
            until #DailyRewardClose active 15
            click #DailyRewardClose
            click #SettingsBtn
            click #SettingsTabKEYS
            expect #KeyRowLabel0 "Accelerate"
            click #Rebind0_0
            expect #KeyCapturePanel active
            key I tap
            frames 1
            expect #KeyCapturePanel inactive
            expect #Rebind0_0 "I"
            expect #SettingsMessage "Accelerate: I or Up."
            load TestTrack
            frames 30
            key I down
            wait 3
            key I up
            """);

        Assert.True(result.Passed, result.Message);
        var car = PlayerVehicle.Get(world)!;
        Assert.True(car.SpeedKmh > 30f, $"{car.SpeedKmh} km/h");
        Assert.Contains("\"I\"", File.ReadAllText(_folder.PathOf("settings.json")));
    }

    [Fact]
    public void A_taken_key_swaps_esc_cancels_and_defaults_come_back()
    {
        var (world, runner, host) = Game();
        using var _ = world;

        // Accelerate starts on W and Brake on S. Giving S to Accelerate hands W to Brake, so
        // neither action loses its key. Escape during capture closes only the capture panel; the
        // settings page stays open and the slot keeps Up.
        var result = runner.Run("""
            until #DailyRewardClose active 15
            click #DailyRewardClose
            click #SettingsBtn
            click #SettingsTabKEYS
            click #Rebind0_0
            key S tap
            frames 1
            expect #SettingsMessage "S was on Brake / reverse; it now has W."
            expect #Rebind1_0 "W"
            click #Rebind0_1
            key Escape tap
            frames 1
            expect #KeyCapturePanel inactive
            expect #settingPannel active
            expect #Rebind0_1 "Up"
            click #ResetKeysBtn
            expect #Rebind0_0 "W"
            expect #Rebind1_0 "S"
            """);

        Assert.True(result.Passed, result.Message);
        // The script looks at two labels after the reset; this compares the complete bindings.
        Assert.Equal(host.Defaults.Keys.Bindings, host.Current.Keys.Bindings);
    }
}
