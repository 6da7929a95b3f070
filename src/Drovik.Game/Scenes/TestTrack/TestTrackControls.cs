/*
 * Builds two separate canvases, one for driving and one for walking, so that a caller can show
 * either as a whole. The car canvas carries a TestTrackHud that is given the car, the steering
 * groups, the read-outs and the mode button. Driving buttons are created through AddCarButton,
 * which puts a CarButton on each. At the end the arrows, pedals and handbrake are looked up again
 * by path and registered as touch-only controls.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.TestTrack;

/// <summary>The on-screen controls of the test track: the car's buttons, wheel and read-outs, and the walker's
/// stick and buttons, each on its own canvas.</summary>
public static class TestTrackControls
{
    /// <summary>
    /// Also the background of the arrows, the wheel, the handbrake, the mode button and the
    /// walker's pad, so a change here shows in all of them.
    /// </summary>
    private static readonly Vector4 Pedal = Palette.WithAlpha(Palette.Panel, 0.72f);
    private static readonly Vector4 GasColor = Palette.WithAlpha(Palette.Green, 0.85f);
    private static readonly Vector4 BrakeColor = Palette.WithAlpha(Palette.Red, 0.85f);

    public static TestTrackHud BuildCarControls(World world, CarController car)
    {
        var canvas = UiKit.HudCanvas(world, "CarControls", sortOrder: 10);
        var hud = canvas.AddComponent<TestTrackHud>();
        hud.Car = car;

        // The arrows, the wheel and the tilt hint occupy the same bottom-left area: the arrows
        // reach from about x = 55 to 515 and the wheel from 80 to 460. They are kept as separate
        // objects on the hud so that each can be shown or hidden alone.
        var steer = UiKit.Group(canvas, "SteerButtons");
        AddCarButton(steer, CarButtonNames.Left, Sprites.ArrowLeft, UiKit.BottomLeft, new Vector2(160f, 170f), 210f, Pedal);
        AddCarButton(steer, CarButtonNames.Right, Sprites.ArrowRight, UiKit.BottomLeft, new Vector2(410f, 170f), 210f, Pedal);
        hud.SteerButtons = steer;

        // The corner radius of 190 is half the size of 380, which matches the circle sprite set
        // next.
        var wheel = UiKit.Panel(canvas, "SteeringWheel", Pedal, UiKit.BottomLeft, new Vector2(270f, 260f), new Vector2(380f, 380f), 190f);
        wheel.Sprite = Sprites.Circle;
        wheel.GameObject.AddComponent<SteeringWheelControl>().TargetGraphic = wheel;
        var spoke = UiKit.Panel(wheel.GameObject, "Spoke", Palette.WithAlpha(Palette.White, 0.8f), UiKit.Center, Vector2.Zero, new Vector2(340f, 34f), 17f);
        // The spoke and the top mark are children lying over the wheel; they ignore the pointer so
        // that a drag starting on them still lands on the wheel.
        spoke.RaycastTarget = false;
        var top = UiKit.Panel(wheel.GameObject, "TopMark", Palette.Orange, UiKit.Center, new Vector2(0f, 150f), new Vector2(30f, 60f), 15f);
        top.RaycastTarget = false;
        hud.SteeringWheel = wheel.GameObject;

        hud.TiltHint = UiKit.Label(canvas, "TiltHint", "Tilt: move the pointer left or right", 40f, Palette.White,
            UiKit.BottomLeft, new Vector2(380f, 120f), new Vector2(700f, 80f)).GameObject;

        // With no icon the diameter goes unused when a size is given, hence the 0.
        AddCarButton(canvas, CarButtonNames.Gas, null, UiKit.BottomRight, new Vector2(-170f, 230f), 0f, GasColor, new Vector2(220f, 340f), "GAS");
        AddCarButton(canvas, CarButtonNames.Brake, null, UiKit.BottomRight, new Vector2(-430f, 160f), 0f, BrakeColor, new Vector2(220f, 200f), "BRAKE");
        AddCarButton(canvas, CarButtonNames.Handbrake, null, UiKit.BottomRight, new Vector2(-430f, 400f), 0f, Pedal, new Vector2(220f, 140f), "HAND");
        AddCarButton(canvas, CarButtonNames.Nitro, Sprites.Nitro, UiKit.BottomRight, new Vector2(-170f, 520f), 170f, Palette.WithAlpha(Palette.Sky, 0.85f));

        hud.SpeedText = UiKit.Label(canvas, "SpeedText", "0 km/h", 84f, Palette.White, UiKit.TopLeft, new Vector2(230f, -80f), new Vector2(420f, 110f), bold: true);
        hud.NitroFill = UiKit.ProgressBar(canvas, "NitroBar", Palette.Sky, UiKit.TopLeft, new Vector2(230f, -160f), new Vector2(360f, 34f));
        var mode = UiKit.Button(canvas, "SteeringModeButton", string.Empty, Pedal, UiKit.TopRight, new Vector2(-250f, -70f), new Vector2(440f, 90f));
        // No listener is added here; the hud receives the button and its caption and is the place
        // to look for what a press does.
        hud.ModeButton = mode;
        hud.ModeLabel = UiKit.Label(mode.GameObject, "SteeringModeText", "Steering: buttons", 38f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(440f, 90f), bold: true);
        hud.ModeLabel.RaycastTarget = false;
        UiKit.Label(canvas, "CarKeysHint", "E get out   R reset   C view   Shift nitro", 32f, Palette.SoftWhite, UiKit.TopRight,
            new Vector2(-360f, -150f), new Vector2(700f, 60f));
        // The arrows inside their group: the steering mode shows and hides the group, the device the arrows.
        var touch = TouchControls.Of(world);
        // Paths are relative to the canvas, so the group name must match the one created above.
        // Nitro is not listed and therefore is not registered as touch-only.
        foreach (var path in new[] { "SteerButtons/" + CarButtonNames.Left, "SteerButtons/" + CarButtonNames.Right, CarButtonNames.Gas, CarButtonNames.Brake, CarButtonNames.Handbrake })
        {
            // A path that finds nothing is skipped without an error, so a renamed button would
            // silently stay visible on devices without touch.
            if (canvas.Transform.Find(path) is { } control)
            {
                touch.AddTouchOnly(control.GameObject);
            }
        }

        return hud;
    }

    /// <summary>
    /// Returns the bare canvas, as there is no hud component here; the caller switches it on and
    /// off.
    /// </summary>
    public static GameObject BuildWalkerControls(World world)
    {
        var canvas = UiKit.HudCanvas(world, "WalkerControls", sortOrder: 10);
        WalkerPadUi.Build(canvas, Pedal);
        UiKit.Label(canvas, "WalkerKeysHint", "WASD walk   Shift run   Space jump   E get in   drag to look", 32f, Palette.SoftWhite,
            UiKit.TopRight, new Vector2(-480f, -70f), new Vector2(920f, 60f));
        return canvas;
    }

    /// <summary>
    /// An icon makes a round button of the given diameter, and size and label are then ignored.
    /// Without one the button shows the label and takes size, or a square of diameter when size is
    /// null.
    /// </summary>
    private static void AddCarButton(GameObject parent, string name, Sprite? icon, Vector2 anchor, Vector2 position, float diameter,
        Vector4 color, Vector2? size = null, string label = "")
    {
        Button button;
        if (icon != null)
        {
            button = UiKit.IconButton(parent, name, icon, color, anchor, position, diameter);
        }
        else
        {
            button = UiKit.Button(parent, name, label, color, anchor, position, size ?? new Vector2(diameter, diameter), 42f);
        }

        button.GameObject.AddComponent<CarButton>();
    }
}
