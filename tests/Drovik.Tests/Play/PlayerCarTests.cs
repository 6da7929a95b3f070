/*
 * Drives a car through its public inputs and checks what PlayerCar does to boost, lamps and speed.
 * Each test builds its own DrivingScene, gets into the chosen car before touching Level.activeCar,
 * and disposes the scene at the end.
 */
using Drovik.Game.Play;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Play;

public sealed class PlayerCarTests
{
    [Fact]
    public void The_handbrake_button_during_nitro_ends_the_boost_and_lights_the_lamps_until_released()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        var player = level.activeCar!.GetComponent<PlayerCar>()!;
        level.NosInput();
        Assert.Equal(1f, level.activeCar.BoostInput);
        var handbrake = level.RccBtns.Single(b => b.Name == CarButtonNames.Handbrake);

        handbrake.Press();
        Assert.Equal(0f, level.activeCar.BoostInput);
        Assert.False(level.nosParticles!.ActiveSelf);
        Assert.True(LampsOn(player));
        handbrake.Release();
        Assert.False(LampsOn(player));
    }

    [Fact]
    public void The_race_cutscene_drive_brings_a_car_at_rest_to_most_of_15_ms_within_about_a_second()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var car = game.Level.activeCar!;
        // Half a second at 60 frames a second lets the car settle, so the speed read later comes
        // from the cutscene drive.
        game.Scene.Frames(30);
        car.GetComponent<PlayerCar>()!.PlayCutscene = true;
        game.Scene.Frames(66);
        Assert.InRange(car.SpeedMs, 12f, 16f);
    }

    private static bool LampsOn(PlayerCar player)
    {
        // A Carlights object without a MeshRenderer is judged by its active flag; otherwise one
        // emissive material counts as lit.
        var renderer = player.Carlights!.GetComponent<Drovik.Engine.Rendering.MeshRenderer>();
        return renderer == null
            ? player.Carlights.ActiveSelf
            : renderer.Materials.Any(m => m.EmissionEnabled);
    }
}
