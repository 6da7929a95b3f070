using Drovik.Game.Play;
using Drovik.Game.Scenes.CareerMode;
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
}
