/*
 * Guards the on-screen layout while driving: the map, the two action buttons and the steering
 * arrows must not cover one another. The test enters a car so the controls are shown, then
 * compares their screen rectangles pair by pair.
 */
using Drovik.Engine.UI;

namespace Drovik.Tests.Play;

public sealed class DrivingHudLayoutTests
{
    [Fact]
    public void The_corner_map_the_jump_and_ramp_buttons_and_the_steering_arrows_do_not_overlap()
    {
        using var scene = new DrivingScene();
        scene.GetIn(scene.ChosenCar);
        scene.Scene.Frames(2);

        // Each control with its own key hint; different controls must not cover each other.
        string[][] controls =
        [
            ["MinimapFrame", "MinimapKey"],
            ["JumpButton", "JumpKey"],
            ["RampButton", "RampKey"],
            ["Left"],
            ["Right"],
        ];
        for (var i = 0; i < controls.Length; i++)
        {
            // Starting at i + 1 visits each pair of groups once and never compares a control with
            // its own key hint, which may overlap it.
            for (var j = i + 1; j < controls.Length; j++)
            {
                foreach (var a in controls[i])
                {
                    foreach (var b in controls[j])
                    {
                        var first = RectOf(scene, a);
                        var second = RectOf(scene, b);
                        // One separating side is enough, and rectangles that merely touch count as
                        // apart.
                        var apart = first.XMax <= second.X || second.XMax <= first.X || first.YMax <= second.Y || second.YMax <= first.Y;
                        Assert.True(apart, $"{a} at {first} overlaps {b} at {second}");
                    }
                }
            }
        }
    }

    private static UiRect RectOf(DrivingScene scene, string name)
    {
        var obj = scene.World.Find(name);
        // A hidden control fails here, so the overlap check cannot pass on something the player
        // would not see.
        Assert.True(obj != null && obj.ActiveInHierarchy, $"{name} is not shown");
        return obj!.GetComponent<RectTransform>()!.ScreenRect;
    }
}
