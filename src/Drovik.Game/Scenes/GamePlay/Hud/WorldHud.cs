using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The interfaces of the open-world services: walking controls, the phone, the radio display, the ramp, jump
/// and double-coins buttons, the coin animation and the pause panel with the in-game settings.
/// </summary>
public static class WorldHud
{
    /// <param name="walking">Whether the player walks here (the open world); the career has no walking controls or phone.</param>
    public static void Build(World world, LevelManager level, ModeHandler handler, bool walking)
    {
        if (walking)
        {
            WalkingControlsUi.Build(level.tavinUi?.GameObject ?? WalkingCanvas(world, level), handler);
            PhoneUi.Build(world, handler);
            ObjectivePanelUi.Build(world, level);
        }

        var driving = UiKit.HudCanvas(world, "WorldDrivingHud", sortOrder: 12);
        RadioUi.Build(driving, handler);
        RampJumpUi.Build(driving, level);
        // The driving pieces show and hide with the driving interface when it exists.
        if (level.VehicleUIComponents != null)
        {
            driving.Transform.SetParent(level.VehicleUIComponents.Transform, keepWorld: false);
        }

        CoinRewardUi.Build(world, level, handler);
        PauseScreenUi.Build(world, level, handler);
    }

    private static GameObject WalkingCanvas(World world, LevelManager level)
    {
        var canvas = UiKit.HudCanvas(world, nameof(LevelManager.tavinUi), sortOrder: 10);
        level.tavinUi = canvas.GetComponent<Canvas>();
        return canvas;
    }
}
