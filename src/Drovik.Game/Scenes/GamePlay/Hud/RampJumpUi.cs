/*
 * Builds the ramp and jump buttons in one group, so that the LevelManager can show or hide both
 * through CarRampPng. The ramp button carries two badges in the same corner, the count of uses
 * left and the advert sign, and the parts that change later are stored on the LevelManager.
 * Presses go to the current ModeHandler, and both buttons are registered with the touch controls.
 */
using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The ramp button with its free-uses counter or advert sign, and the jump button.</summary>
public static class RampJumpUi
{
    public static void Build(GameObject canvas, LevelManager level)
    {
        var group = UiKit.Group(canvas, nameof(LevelManager.CarRampPng));
        level.CarRampPng = group;

        var ramp = UiKit.Button(group, nameof(LevelManager.RampButton), string.Empty, Palette.Orange, UiKit.BottomLeft, new Vector2(110f, 370f), new Vector2(170f, 150f));
        UiKit.Icon(ramp.GameObject, "RampIcon", Sprites.ArrowUp, Palette.White, UiKit.Center, new Vector2(0f, 22f), new Vector2(70f, 70f));
        UiKit.Label(ramp.GameObject, "RampLabel", "RAMP", 32f, Palette.White, UiKit.Bottom, new Vector2(0f, 28f), new Vector2(160f, 44f), bold: true).RaycastTarget = false;
        // Looks the handler up at the moment of the press, not while building, so it may be
        // created after this HUD. With no instance the press does nothing.
        ramp.OnClick.AddListener(() => ModeHandler.Instance?.SpawnRamp());
        KeyHints.Attach(ramp.GameObject, "RampKey", w => KeyHints.Label(w, "Ramp", "F"), new Vector2(-58f, 50f), 50f);
        TouchControls.Of(canvas.World).AddKeyed(ramp.GameObject);
        level.RampButton = ramp.GameObject;

        var remaining = UiKit.Panel(ramp.GameObject, nameof(LevelManager.RampRemaining), Palette.Night, UiKit.TopRight, new Vector2(-6f, -6f), new Vector2(64f, 64f), 32f);
        remaining.Sprite = Sprites.Circle;
        remaining.RaycastTarget = false;
        // The text is the counter's value at build time. It does not follow the counter by itself,
        // so later changes have to be written through level.RampCounterText.
        var count = UiKit.Label(remaining.GameObject, nameof(LevelManager.RampCounterText), level.RampAdCounter.ToString(CultureInfo.InvariantCulture),
            36f, Palette.Gold, UiKit.Center, Vector2.Zero, new Vector2(64f, 64f), bold: true);
        count.RaycastTarget = false;
        level.RampCounterText = count;
        level.RampRemaining = remaining.GameObject;

        var advert = UiKit.Panel(ramp.GameObject, nameof(LevelManager.RampCounterAD), Palette.Green, UiKit.TopRight, new Vector2(-6f, -6f), new Vector2(64f, 64f), 32f);
        advert.Sprite = Sprites.Circle;
        advert.RaycastTarget = false;
        UiKit.Icon(advert.GameObject, "RampAdIcon", Sprites.Video, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(40f, 40f));
        level.RampCounterAD = advert.GameObject;
        // Both badges have the same corner, offset and size. The count starts visible and the sign
        // hidden; whoever switches one on has to switch the other off, or they overlap.
        advert.GameObject.SetActive(false);

        // Stands 190 to the right of the ramp button; both are 170 wide, which leaves a gap of 20.
        var jump = UiKit.Button(group, nameof(LevelManager.JumpButton), string.Empty, Palette.Sky, UiKit.BottomLeft, new Vector2(300f, 370f), new Vector2(170f, 150f));
        UiKit.Icon(jump.GameObject, "JumpIcon", Sprites.ArrowUp, Palette.White, UiKit.Center, new Vector2(0f, 30f), new Vector2(60f, 60f));
        // A second arrow 24 below the first makes a double arrow, which tells the button from the
        // ramp's single one.
        UiKit.Icon(jump.GameObject, "JumpIcon2", Sprites.ArrowUp, Palette.White, UiKit.Center, new Vector2(0f, 6f), new Vector2(60f, 60f));
        UiKit.Label(jump.GameObject, "JumpLabel", "JUMP", 32f, Palette.White, UiKit.Bottom, new Vector2(0f, 28f), new Vector2(160f, 44f), bold: true).RaycastTarget = false;
        jump.OnClick.AddListener(() => ModeHandler.Instance?.Jump());
        KeyHints.Attach(jump.GameObject, "JumpKey", w => KeyHints.Label(w, "CarJump", "J"), new Vector2(-58f, 50f), 50f);
        TouchControls.Of(canvas.World).AddKeyed(jump.GameObject);
        level.JumpButton = jump.GameObject;
    }
}
