/*
 * Runs the career scene from its start and checks the state the player meets there: the car
 * already in reach, the get-in button, the masked driver and the overview camera. Both tests store
 * the intro-seen preference before the scene is built, because otherwise the intro would take over
 * the opening. They then step a few frames so start-up can run, and call SwitchControll(1) to
 * enter the car. The later checks read the level and the mode handler, which that call changes.
 */
using System.Numerics;
using Drovik.Engine.Rendering;
using Drovik.Game.Play;
using Drovik.Game.Scenes.CareerMode;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Scenes;

namespace Drovik.Tests.Play;

public sealed class CareerTests
{
    [Fact]
    public void The_car_waiting_at_the_career_start_is_in_reach_at_once_and_getting_in_drives_it_with_the_driving_interface()
    {
        using var scene = new SceneWorld(CareerModeScene.Definition, w => w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1));
        scene.Frames(2);
        // Nobody is walked to the car here; start-up alone must have made it the level's dummyCar.
        var level = LevelManager.instance!;
        Assert.Same(scene.Content.CareerCar, level.dummyCar);
        Assert.True(level.GetinBtn!.ActiveInHierarchy);

        ModeHandler.Instance!.SwitchControll(1);
        scene.Frames(2);
        Assert.True(ModeHandler.Instance.UserInCar);
        Assert.NotNull(level.activeCar);
        Assert.False(level.GetinBtn.ActiveSelf);
        // The career's driver cannot leave the car, so it offers no way out.
        Assert.False(level.GetOutBtn!.ActiveInHierarchy);
        Assert.True(level.CarRampPng!.ActiveInHierarchy);
        Assert.True(ModeHandler.Instance.RadioBG!.ActiveInHierarchy);
        Assert.Null(ModeHandler.Instance.MobilePannel);
    }
    [Fact]
    public void The_career_opens_with_its_get_in_button_and_the_player_masked_by_the_car_until_getting_in()
    {
        using var scene = new SceneWorld(CareerModeScene.Definition, w =>
        {
            // The manager has to exist before the scene starts, since the driver's mask is chosen
            // from SelectedMask: 3 must give the mesh Mask3.
            w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
            w.CreateObject("GameManager").AddComponent<GameManager>().SelectedMask = 3;
        });
        var level = scene.Level;
        // Built hidden; the scene's start shows it.
        Assert.False(level.GetinBtn!.ActiveSelf);
        scene.Frames(1);
        Assert.True(level.GetinBtn.ActiveInHierarchy);

        var driver = scene.Content.CareerDriver!;
        var mask = driver.Transform.Find("Figure/" + GameplayNames.WornMask)!.GameObject;
        Assert.Equal("Mask3", mask.GetComponent<MeshRenderer>()!.Mesh!.Name);
        // Heights are levelled first, so the 1 to 3 m range measures ground distance only.
        var car = scene.Content.CareerCar!.Transform.Position;
        Assert.InRange(Vector3.Distance(driver.Transform.Position with { Y = car.Y }, car), 1f, 3f);
        // Face-on to the overview camera, which the career opens with.
        var eye = level.StriderCamera!.Transform.Position;
        // A dot product above 0.99 keeps the driver's facing within about 8 degrees of the camera,
        // ignoring height.
        Assert.True(Vector3.Dot(driver.Transform.Forward, Vector3.Normalize((eye - driver.Transform.Position) with { Y = 0f })) > 0.99f);

        ModeHandler.Instance!.SwitchControll(1);
        scene.Frames(2);
        Assert.True(ModeHandler.Instance.UserInCar);
        Assert.False(driver.ActiveSelf);
    }
}
