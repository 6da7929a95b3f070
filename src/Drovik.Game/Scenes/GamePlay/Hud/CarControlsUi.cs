/*
 * Builds a hidden canvas of five hold buttons and hands both the canvas and the button array to
 * LevelManager. Build creates the buttons through Add, registers each with the world's
 * TouchControls, and leaves the canvas inactive until other code shows it.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The on-screen car controls (<see cref="LevelManager.carController"/>): steer buttons, gas, brake and
/// handbrake, each a held <see cref="CarButton"/> listed in <see cref="LevelManager.RccBtns"/>.
/// </summary>
public static class CarControlsUi
{
    private static readonly Vector4 Pedal = Palette.Panel;

    public static void Build(World world, LevelManager level)
    {
        var canvas = UiKit.HudCanvas(world, nameof(LevelManager.carController), sortOrder: 9);
        level.carController = canvas;
        var buttons = new List<CarButton>
        {
            Add(canvas, CarButtonNames.Left, Sprites.ArrowLeft, UiKit.BottomLeft, new Vector2(150f, 150f), new Vector2(190f, 190f)),
            Add(canvas, CarButtonNames.Right, Sprites.ArrowRight, UiKit.BottomLeft, new Vector2(370f, 150f), new Vector2(190f, 190f)),
            Add(canvas, CarButtonNames.Gas, null, UiKit.BottomRight, new Vector2(-170f, 230f), new Vector2(200f, 300f), "GAS", Palette.Green),
            Add(canvas, CarButtonNames.Brake, null, UiKit.BottomRight, new Vector2(-400f, 150f), new Vector2(200f, 160f), "BRAKE", Palette.Red),
            Add(canvas, CarButtonNames.Handbrake, null, UiKit.BottomRight, new Vector2(-400f, 340f), new Vector2(200f, 130f), "HAND"),
        };
        // The array follows the order of the list above, so code that reads it by position depends
        // on left, right, gas, brake, handbrake.
        level.RccBtns = buttons.ToArray();
        var touch = TouchControls.Of(world);
        foreach (var button in buttons)
        {
            touch.AddTouchOnly(button.GameObject);
        }

        canvas.SetActive(false);
    }

    /// <summary>
    /// With an icon the button takes its size from size.X alone, and the label and size.Y are
    /// ignored; without one it is a text button of the full size. Leaving out the colour gives the
    /// Pedal colour, as the handbrake does.
    /// </summary>
    private static CarButton Add(GameObject parent, string name, Sprite? icon, Vector2 anchor, Vector2 position, Vector2 size,
        string label = "", Vector4? color = null)
    {
        Button button;
        if (icon != null)
        {
            button = UiKit.IconButton(parent, name, icon, color ?? Pedal, anchor, position, size.X);
        }
        else
        {
            button = UiKit.Button(parent, name, label, color ?? Pedal, anchor, position, size, 42f);
        }

        return button.GameObject.AddComponent<CarButton>();
    }
}
