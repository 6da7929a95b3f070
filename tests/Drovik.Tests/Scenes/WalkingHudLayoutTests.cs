/*
 * Loads the gameplay scene and checks that the phone button and its key hint stay clear of the top
 * right banner.
 */
using Drovik.Engine.UI;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;

namespace Drovik.Tests.Scenes;

public sealed class WalkingHudLayoutTests
{
    [Fact]
    public void The_phone_button_and_its_key_hint_sit_below_the_top_right_banner()
    {
        using var scene = new SceneWorld(GamePlayScene.Definition, w => w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1));
        scene.Frames(2);

        // The top banners are 640 × 100 in either top corner of the 1920 × 1080 layout.
        foreach (var name in new[] { "MobileButton", "MobileButtonKey" })
        {
            var rect = scene.World.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
            // Either condition is enough: starting at 100 or lower down, or ending left of 1920 -
            // 640 = 1280.
            Assert.True(rect.Y >= 100f || rect.XMax <= 1920f - 640f, $"{name} at {rect} is under the banner");
        }
    }
}
