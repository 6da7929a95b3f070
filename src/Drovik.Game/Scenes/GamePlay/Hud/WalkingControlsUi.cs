/*
 * Puts the on-foot controls on a canvas the caller supplies and ties their buttons to the mode
 * handler. WalkerPadUi makes the run and jump buttons along with the pad, and the phone, throw and
 * pet-swap buttons are added around them. The key hints get their text from a callback that takes
 * the world. The handler receives a reference to the pet-swap button alone, because that one
 * starts hidden and has to be reached again later.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;
using Drovik.Packages.Walker;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The walking controls on the walking canvas: stick, run and jump, the phone, the ball throw and the pet swap.</summary>
public static class WalkingControlsUi
{
    private static readonly Vector4 Pad = Palette.WithAlpha(Palette.Panel, 0.78f);

    public static void Build(GameObject canvas, ModeHandler handler)
    {
        var (run, jump) = WalkerPadUi.Build(canvas, Pad);
        var touch = TouchControls.Of(canvas.World);
        KeyHints.UnderLabel(run, w => KeyHints.Label(w, WalkerActions.Run));
        KeyHints.UnderLabel(jump, w => KeyHints.Label(w, WalkerActions.Jump));

        // Below the top-right banner (640 × 100), which would otherwise take its clicks.
        var phone = UiKit.IconButton(canvas, "MobileButton", Sprites.Phone, Palette.Sky, UiKit.TopRight, new Vector2(-80f, -175f), 120f);
        phone.OnClick.AddListener(handler.MobileOpen);
        KeyHints.InRoundButton(phone, w => KeyHints.Label(w, "Phone", "Q"));

        var throwBall = UiKit.Button(canvas, "ThrowButton", "THROW", Palette.Orange, UiKit.BottomRight, new Vector2(-170f, 610f), new Vector2(220f, 120f), 40f);
        throwBall.OnClick.AddListener(handler.Throw);
        throwBall.GameObject.AddComponent<ActionKey>().Action = PlayActions.Throw;
        KeyHints.UnderLabel(throwBall, w => KeyHints.Label(w, PlayActions.Throw));
        // Runs once all four buttons exist. The pet swap is created afterwards and is not handed
        // to TouchControls here.
        foreach (var keyed in new[] { run, jump, phone, throwBall })
        {
            touch.AddKeyed(keyed.GameObject);
        }

        var swap = UiKit.Button(canvas, nameof(ModeHandler.AnimalShiftBtn), string.Empty, Palette.Green, UiKit.Top, new Vector2(0f, -370f), new Vector2(520f, 110f));
        UiKit.Icon(swap.GameObject, "AnimalShiftIcon", Sprites.Heart, Palette.White, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(70f, 70f));
        UiKit.Icon(swap.GameObject, "AnimalShiftAd", Sprites.Video, Palette.White, new Vector2(1f, 0.5f), new Vector2(-56f, 0f), new Vector2(60f, 60f));
        var label = UiKit.Label(swap.GameObject, "AnimalShiftText", "ADOPT THIS PET", 40f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(340f, 90f), bold: true);
        // The text covers 340 of the button's 520 units of width; with raycasts off, the pointer
        // passes through it to the button.
        label.RaycastTarget = false;
        swap.OnClick.AddListener(handler.GetAnimal);
        // The handler keeps the object itself, so the button can be activated later although it is
        // switched off on the next line.
        handler.AnimalShiftBtn = swap.GameObject;
        swap.GameObject.SetActive(false);
    }
}
