using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Packages.Walker;

namespace Drovik.Game.Scenes.Common;

/// <summary>
/// The walker's on-screen stick with its run and jump buttons, the same in every scene that has a walker. The stick
/// is touch-only (<see cref="TouchControls"/>); run and jump stay, as they carry key hints or keys of their own.
/// </summary>
public static class WalkerPadUi
{
    public static (Button Run, Button Jump) Build(GameObject canvas, Vector4 color)
    {
        var pad = UiKit.Panel(canvas, "Joystick", color, UiKit.BottomLeft, new Vector2(260f, 260f), new Vector2(320f, 320f), 160f);
        pad.Sprite = Sprites.Circle;
        var stick = pad.GameObject.AddComponent<WalkerJoystick>();
        stick.TargetGraphic = pad;
        var knob = UiKit.Panel(pad.GameObject, "Knob", Palette.WithAlpha(Palette.White, 0.85f), UiKit.Center, Vector2.Zero, new Vector2(130f, 130f), 65f);
        knob.Sprite = Sprites.Circle;
        knob.RaycastTarget = false;
        stick.Knob = knob.GetComponent<RectTransform>();
        TouchControls.Of(canvas.World).AddTouchOnly(pad.GameObject);

        var run = UiKit.Button(canvas, WalkerButton.RunName, "RUN", color, UiKit.BottomRight, new Vector2(-170f, 190f), new Vector2(220f, 220f));
        run.GameObject.AddComponent<WalkerButton>();
        var jump = UiKit.Button(canvas, WalkerButton.JumpName, "JUMP", color, UiKit.BottomRight, new Vector2(-420f, 150f), new Vector2(200f, 160f));
        jump.GameObject.AddComponent<WalkerButton>();
        return (run, jump);
    }
}
