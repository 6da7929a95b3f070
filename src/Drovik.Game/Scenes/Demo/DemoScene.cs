/*
 * Builds a small test scene in two independent halves: a lit world of boxes, and a panel of
 * controls on a canvas. The panel half creates the controls and stores them in the fields of a
 * DemoPanel component, which does the reacting. The private Label, Slider and Input helpers lay
 * out pieces relative to the middle of their parent, using UiKit for the basic shapes.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.Demo;

/// <summary>
/// A small scene that exercises the engine end to end: a camera, the sun, ground, coloured boxes, and a panel
/// with a button, a slider and a text input (objects <c>DemoButton</c>, <c>DemoLabel</c>, <c>DemoSlider</c>,
/// <c>DemoInput</c> for scripts).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Vector4 Navy = Palette.WithAlpha(Palette.Panel, 0.9f);
    private static readonly Vector4 Soft = Palette.SoftWhite;
    private static readonly Vector4 Track = Palette.WithAlpha(Palette.Night, 0.85f);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(World world)
    {
        BuildWorld(world);
        BuildPanel(world);
    }

    private static void BuildWorld(World world)
    {
        var camera = world.CreateObject("Main Camera", new Vector3(-6f, 5f, -10f));
        // The ground reaches z = 200, which is 210 units from the camera along that axis, so this
        // edge lies within the clip distance. The far corners are more than 250 away.
        camera.AddComponent<Camera>().FarClip = 250f;
        camera.Transform.LookAt(new Vector3(-1.5f, 1f, 2f));

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        // Centred at -0.1 with a height of 0.2, so its upper surface lies at y = 0. The resting
        // boxes are placed at half their own height to stand on it, for example 0.75 for the
        // 1.5-unit red box.
        Box(world, "Ground", new Vector3(0f, -0.1f, 0f), new Vector3(400f, 0.2f, 400f), ColorBytes.Rgb(0x7c, 0xc5, 0x5b), shadow: false);
        Box(world, "RedBox", new Vector3(-1.5f, 0.75f, 1f), new Vector3(1.5f, 1.5f, 1.5f), Palette.Red);
        Box(world, "BlueBox", new Vector3(2f, 1f, 3f), new Vector3(2f, 2f, 2f), Palette.Sky);
        Box(world, "YellowBox", new Vector3(5f, 0.5f, 0f), new Vector3(1f, 1f, 1f), Palette.Gold);
        Box(world, "PurpleBox", new Vector3(0.5f, 0.4f, -2.5f), new Vector3(3f, 0.8f, 1f), ColorBytes.Rgb(0x9b, 0x5d, 0xe5));
        // Its lower face is at 2.6 - 0.6 = 2. Even a corner turned straight down reaches only
        // about 1.04 below the centre, so it clears the ground at any angle.
        var spinner = Box(world, "SpinningBox", new Vector3(3.5f, 2.6f, -1f), new Vector3(1.2f, 1.2f, 1.2f), Palette.Orange);
        spinner.AddComponent<DemoSpinner>();
    }

    private static GameObject Box(World world, string name, Vector3 position, Vector3 size, Vector4 color, bool shadow = true)
    {
        var box = world.CreateObject(name, position);
        // The boxes use the same cube primitive, so the scale alone gives each its size. The
        // material is made per box, which keeps the colours independent.
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = new Material(name, color);
        renderer.CastsBlobShadow = shadow;
        return box;
    }

    private static void BuildPanel(World world)
    {
        var canvas = UiKit.Canvas(world, "DemoCanvas");
        // Anchored to the middle of the left edge. The position is the panel's centre, so with a
        // width of 680 it starts 400 - 340 = 60 units from that edge.
        var panel = UiKit.Panel(canvas, "DemoPanel", Navy, new Vector2(0f, 0.5f), new Vector2(400f, 0f), new Vector2(680f, 860f), 40f).GameObject;
        // Added before the controls exist, so its fields are filled one by one below. A control
        // assigned after OnCreated has run would get no listener.
        var behaviour = panel.AddComponent<DemoPanel>();

        Label(panel, "DemoTitle", "Drovik", 96f, Vector4.One, new Vector2(0f, 330f), new Vector2(600f, 120f), bold: true);
        Label(panel, "DemoSubtitle", "Engine demo", 40f, Soft, new Vector2(0f, 250f), new Vector2(600f, 60f));

        var button = UiKit.Panel(panel, "DemoButton", Palette.Orange, UiKit.Center, new Vector2(0f, 130f), new Vector2(420f, 110f), 55f);
        behaviour.button = button.GameObject.AddComponent<Button>();
        // The panel image is both the button's visible shape and its target graphic.
        behaviour.button.TargetGraphic = button;
        Label(button.GameObject, "DemoButtonText", "Click me", 48f, Vector4.One, Vector2.Zero, new Vector2(420f, 110f), bold: true);
        behaviour.clickLabel = Label(panel, "DemoLabel", "Not clicked yet", 40f, Soft, new Vector2(0f, 40f), new Vector2(600f, 60f));

        behaviour.slider = Slider(panel, "DemoSlider", new Vector2(0f, -70f), new Vector2(520f, 44f), 0.5f);
        // Created empty; DemoPanel writes the text from the slider's value, "Volume 50%" for the
        // starting 0.5.
        behaviour.sliderLabel = Label(panel, "DemoSliderValue", string.Empty, 36f, Soft, new Vector2(0f, -130f), new Vector2(600f, 56f));

        behaviour.nameInput = Input(panel, "DemoInput", new Vector2(0f, -240f), new Vector2(520f, 96f));
        // Repeats the prompt that DemoPanel.Greet shows for a blank name, so change both together.
        behaviour.greeting = Label(panel, "DemoGreeting", "Type your name and press Enter", 34f, Soft, new Vector2(0f, -330f), new Vector2(600f, 56f));
    }

    /// <summary>
    /// Fixes the anchor to the centre, so positions passed here are offsets from the middle of the
    /// parent.
    /// </summary>
    private static Text Label(GameObject parent, string name, string value, float size, Vector4 color, Vector2 position, Vector2 box, bool bold = false) =>
        UiKit.Label(parent, name, value, size, color, UiKit.Center, position, box, bold: bold);

    private static Slider Slider(GameObject parent, string name, Vector2 position, Vector2 size, float value)
    {
        // A radius of half the height gives round ends: 22 for the 44-unit track.
        var track = UiKit.Panel(parent, name, Track, UiKit.Center, position, size, size.Y / 2f);
        // The zero size is temporary, as Stretch then insets the fill by 6 on each side. That
        // leaves 44 - 12 = 32 units of height, and half of it, 16, is the radius that keeps the
        // ends round.
        var fillImage = UiKit.Panel(track.GameObject, name + "Fill", Palette.Green, UiKit.Center, Vector2.Zero, Vector2.Zero, (size.Y - 12f) / 2f);
        fillImage.GetComponent<RectTransform>()!.Stretch(6f, 6f, 6f, 6f);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.RaycastTarget = false;

        // Half as tall again as the track, 66 units for 44, with half of that as radius. It is
        // anchored at the track's left end and ignores the pointer, so presses go to the track
        // that carries the slider.
        var knob = UiKit.Panel(track.GameObject, name + "Handle", Vector4.One, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.5f, size.Y * 1.5f), size.Y * 0.75f);
        knob.Sprite = Sprites.Circle;
        knob.RaycastTarget = false;

        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillImage = fillImage;
        slider.Handle = knob.GetComponent<RectTransform>();
        slider.TargetGraphic = track;
        slider.SetValueWithoutNotify(value);
        // Sets the fill to match the starting value directly, as that value was set without a
        // change event.
        fillImage.FillAmount = slider.NormalizedValue;
        return slider;
    }

    private static InputField Input(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var box = UiKit.Panel(parent, name, Palette.WithAlpha(Palette.White, 0.95f), UiKit.Center, position, size, 24f);
        // 48 units narrower than the box, which leaves a margin of 24 on each side: 472 of 520.
        var text = Label(box.GameObject, name + "Text", string.Empty, 40f, Palette.Panel, Vector2.Zero, size - new Vector2(48f, 0f));
        // The Label helper centres its text, so the alignment is changed afterwards, here and for
        // the placeholder.
        text.Alignment = TextAlignment.Left;
        // Same rect, font size and alignment as the text, so the hint stands exactly where typing
        // begins.
        var placeholder = Label(box.GameObject, name + "Placeholder", "Your name", 40f, Palette.WithAlpha(Palette.Panel, 0.45f), Vector2.Zero, size - new Vector2(48f, 0f));
        placeholder.Alignment = TextAlignment.Left;

        var input = box.GameObject.AddComponent<InputField>();
        input.TargetGraphic = box;
        input.TextComponent = text;
        input.Placeholder = placeholder;
        // Limits the name that can reach the greeting line to 24 characters.
        input.CharacterLimit = 24;
        return input;
    }
}
