using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Scenes.Common;

/// <summary>
/// The settings panel shared by the main menu and the pause screen: graphics level and volume as drop-down lists,
/// the control mode, and the desktop settings page beside them. The owner wires the widgets.
/// </summary>
public static class SettingsPanelUi
{
    public static readonly string[] GraphicsLabels = { "LOW", "MEDIUM", "HIGH" };
    public static readonly string[] ControlLabels = { "WHEEL", "TILT", "BUTTONS" };
    public const float ListOpenSeconds = 0.35f;

    private static readonly Vector2 CardSize = new(1760f, 980f);

    public static SettingsPanelParts Build(GameObject parent, string name = "settingPannel")
    {
        var card = MenuKit.Modal(parent, name, "SETTINGS", CardSize, out var close);
        var root = card.Transform.Parent!.GameObject;

        var game = UiKit.Panel(card, "GamePage", Palette.WithAlpha(Palette.Night, 0.55f), UiKit.TopLeft, new Vector2(40f + 370f, -140f - 400f), new Vector2(740f, 800f), 36f);
        game.RaycastTarget = false;
        var page = game.GameObject;

        MenuKit.Heading(page, "ControlsHeading", "STEERING", UiKit.TopLeft, new Vector2(340f, -60f));
        var controlButtons = new Button[3];
        var controlsLit = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            controlsLit[i] = MenuKit.LitButton(page, "ControlBtn" + i, "ControlsPressBtns" + i, ControlLabels[i], UiKit.TopLeft, new Vector2(135f + i * 235f, -150f), new Vector2(210f, 100f), out controlButtons[i], 34f);
        }

        // The volume list is made first: the graphics list unfolds over it and must be drawn later.
        var volumeDrop = DropDown(page, "Volume", "VOLUME", new Vector2(0f, -440f), new Vector2(660f, 100f), 260f, out var volumeList);
        UiKit.Label(volumeList, "SoundLabel", "SOUND", 34f, Palette.White, UiKit.TopLeft, new Vector2(130f, -60f), new Vector2(200f, 60f), TextAlignment.Left, bold: true);
        var sound = UiKit.Slider(volumeList, "SoundSlider", UiKit.TopLeft, new Vector2(430f, -60f), new Vector2(360f, 36f), 1f);
        UiKit.Label(volumeList, "MusicLabel", "MUSIC", 34f, Palette.White, UiKit.TopLeft, new Vector2(130f, -170f), new Vector2(200f, 60f), TextAlignment.Left, bold: true);
        var music = UiKit.Slider(volumeList, "MusicSlider", UiKit.TopLeft, new Vector2(430f, -170f), new Vector2(360f, 36f), 1f);

        var graphicsDrop = DropDown(page, "Graphic", "GRAPHICS", new Vector2(0f, -300f), new Vector2(660f, 100f), 3 * 115f + 30f, out var graphicList);
        var graphicsButtons = new Button[3];
        var graphicsLit = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            graphicsLit[i] = MenuKit.LitButton(graphicList, "GraphicBtn" + i, "GraphicsPressBtns" + i, GraphicsLabels[i], UiKit.Top, new Vector2(0f, -70f - i * 115f), new Vector2(560f, 90f), out graphicsButtons[i]);
        }

        var desktop = UiKit.Panel(card, "DesktopPage", Palette.WithAlpha(Palette.Night, 0.55f), UiKit.TopRight, new Vector2(-40f - 470f, -140f - 400f), new Vector2(940f, 800f), 36f);
        desktop.RaycastTarget = false;

        return new SettingsPanelParts
        {
            Root = root,
            Card = card,
            Close = close!,
            GraphicsButtons = graphicsButtons,
            GraphicsLit = graphicsLit,
            ControlButtons = controlButtons,
            ControlsLit = controlsLit,
            SoundSlider = sound,
            MusicSlider = music,
            GraphicAnimator = graphicsDrop.Animator,
            GraphicDropDown = graphicsDrop.Open,
            GraphicDropUp = graphicsDrop.Close,
            GraphicList = graphicList,
            VolumeAnimator = volumeDrop.Animator,
            VolumeDropDown = volumeDrop.Open,
            VolumeDropUp = volumeDrop.Close,
            VolumeList = volumeList,
            DesktopPage = desktop.GameObject,
        };
    }

    private sealed record DropDownParts(GameObject Header, Button Open, Button Close, Animator Animator);

    /// <summary>A header with an open and a close button in the same place and a list below it that unfolds
    /// (its vertical scale animated by "Down"/"Up").</summary>
    private static DropDownParts DropDown(GameObject parent, string name, string label, Vector2 position, Vector2 size, float listHeight, out GameObject list)
    {
        var header = UiKit.Group(parent, name + "DropDown", stretch: false);
        header.GetComponent<RectTransform>()!.Place(UiKit.Top, position, size);
        var open = UiKit.Button(header, name == "Graphic" ? "DropDownBtn" : "VolumeDropDownBtn", label, Palette.Sky, UiKit.Center, Vector2.Zero, size, 40f);
        Arrow(open.GameObject, size, -90f);
        var close = UiKit.Button(header, name == "Graphic" ? "DropUpBtn" : "VolumeDropUpBtn", label, Palette.Orange, UiKit.Center, Vector2.Zero, size, 40f);
        Arrow(close.GameObject, size, 90f);
        close.GameObject.SetActive(false);

        var listImage = UiKit.Panel(parent, name == "Graphic" ? "GraphicDropDownPNG" : "VolumeDropDownPNG", Palette.PanelLight, UiKit.Top, position - new Vector2(0f, size.Y / 2f + 10f), new Vector2(size.X, listHeight), 30f);
        listImage.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        list = listImage.GameObject;
        list.Transform.LocalScale = new Vector3(1f, 0f, 1f);

        var animator = list.AddComponent<Animator>();
        animator.Controller = ListController();
        return new DropDownParts(header, open, close, animator);
    }

    private static void Arrow(GameObject button, Vector2 size, float degrees)
    {
        var arrow = UiKit.Icon(button, button.Name + "Arrow", Sprites.ArrowRight, Palette.White, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(size.Y * 0.5f, size.Y * 0.5f));
        arrow.GameObject.GetComponent<RectTransform>()!.RotationDegrees = degrees;
    }

    private static AnimatorController ListController()
    {
        var unfold = new AnimationClip("Unfold").Add(AnimationTrack.LocalScale(string.Empty, (0f, new Vector3(1f, 0f, 1f)), (ListOpenSeconds, Vector3.One)));
        var fold = new AnimationClip("Fold").Add(AnimationTrack.LocalScale(string.Empty, (0f, Vector3.One), (ListOpenSeconds, new Vector3(1f, 0f, 1f))));
        var folded = new AnimationClip("Folded").Add(AnimationTrack.LocalScale(string.Empty, (0f, new Vector3(1f, 0f, 1f))));
        var controller = new AnimatorController()
            .AddBool("Down")
            .AddBool("Up", true)
            .AddState("Folded", folded)
            .AddState("Down", unfold)
            .AddState("Up", fold);
        controller.DefaultState = "Folded";
        controller.AddTransition("Folded", "Down").If("Down");
        controller.AddTransition("Up", "Down").If("Down");
        controller.AddTransition("Down", "Up").If("Up");
        return controller;
    }
}
