using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The pause panel's settings: control mode, the graphics list and the volume list (drop-downs animated in real
/// time, as the clock is stopped), and pad rumble.
/// </summary>
public static class InGameSettingsUi
{
    public const float ListSeconds = 0.3f;
    public static readonly string[] GraphicNames = { "LOW", "MEDIUM", "HIGH" };
    public static readonly string[] ControlNames = { "WHEEL", "TILT", "BUTTONS" };

    public static void Build(GameObject parent, ModeHandler handler, PauseScreen screen)
    {
        UiKit.Label(parent, "ControlsTitle", "Steering", 38f, Palette.SoftWhite, UiKit.TopLeft, new Vector2(120f, -30f), new Vector2(240f, 50f), TextAlignment.Left, bold: true)
            .RaycastTarget = false;
        handler.ControlsPressBtns = Choices(parent, "Control", ControlNames, new Vector2(0f, -95f), handler.onControlPress);

        var graphicsOpen = ListButton(parent, nameof(ModeHandler.DropDownBtn), "GRAPHICS", Sprites.ArrowRight, new Vector2(-200f, -190f), handler.GraphicDropDown);
        var graphicsClose = ListButton(parent, nameof(ModeHandler.DropUpBtn), "GRAPHICS", WorldHud.Up, new Vector2(-200f, -190f), handler.GraphicDropUp);
        var volumeOpen = ListButton(parent, nameof(ModeHandler.VolumeDropDownBtn), "VOLUME", Sprites.ArrowRight, new Vector2(200f, -190f), handler.VolumeDropDown);
        var volumeClose = ListButton(parent, nameof(ModeHandler.VolumeDropUpBtn), "VOLUME", WorldHud.Up, new Vector2(200f, -190f), handler.VolumeDropUp);
        handler.DropDownBtn = graphicsOpen;
        handler.DropUpBtn = graphicsClose;
        handler.VolumeDropDownBtn = volumeOpen;
        handler.VolumeDropUpBtn = volumeClose;
        graphicsClose.SetActive(false);
        volumeClose.SetActive(false);

        var graphicsList = List(parent, nameof(ModeHandler.GraphicDropDownPNG), new Vector2(-200f, -240f));
        handler.GraphicsPressBtns = ListChoices(graphicsList, handler.onGraphicPress);
        handler.GraphicDropDownPNG = graphicsList;
        handler.DropdownAnim = ListAnimator(graphicsList);

        var volumeList = List(parent, nameof(ModeHandler.VolumeDropDownPNG), new Vector2(200f, -240f));
        screen.MusicSlider = VolumeSlider(volumeList, nameof(PauseScreen.MusicSlider), "Music", 60f, screen.onMusicSliderChanged);
        screen.SoundSlider = VolumeSlider(volumeList, nameof(PauseScreen.SoundSlider), "Sound", -50f, screen.onSoundSliderChanged);
        handler.VolumeDropDownPNG = volumeList;
        handler.VolumeDropdownAnim = ListAnimator(volumeList);

        Rumble(parent);
        MoreSettings(parent);
    }

    /// <summary>The host settings (display, keys, interface) in their own card over the pause screen.</summary>
    private static void MoreSettings(GameObject parent)
    {
        var canvas = parent.GetComponentInParent<Canvas>()!.GameObject;
        var modal = DesktopSettingsUi.BuildModal(canvas);
        var button = UiKit.Button(parent, "MoreSettingsButton", "MORE SETTINGS", Palette.Sky, UiKit.Bottom, new Vector2(235f, 20f), new Vector2(440f, 84f), 34f);
        button.OnClick.AddListener(() => DesktopSettingsUi.OpenModal(modal));
    }

    private static GameObject?[] Choices(GameObject parent, string prefix, string[] names, Vector2 centre, Action<int> press)
    {
        var lit = new GameObject?[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var id = i;
            var position = centre + new Vector2((i - 1) * 245f, 0f);
            var button = UiKit.Button(parent, prefix + "Button" + i, names[i], Palette.PanelLight, UiKit.Top, position, new Vector2(230f, 90f), 34f);
            button.OnClick.AddListener(() => press(id));
            lit[i] = Highlight(button.GameObject, prefix + "PressBtns" + i);
        }

        return lit;
    }

    private static GameObject?[] ListChoices(GameObject list, Action<int> press)
    {
        var lit = new GameObject?[GraphicNames.Length];
        for (var i = 0; i < GraphicNames.Length; i++)
        {
            var id = i;
            var button = UiKit.Button(list, "GraphicButton" + i, GraphicNames[i], Palette.PanelLight, UiKit.Top, new Vector2(0f, -50f - i * 80f), new Vector2(300f, 70f), 32f);
            button.OnClick.AddListener(() => press(id));
            lit[i] = Highlight(button.GameObject, "GraphicsPressBtns" + i);
        }

        return lit;
    }

    /// <summary>The lit state of a choice: a gold outline over the button, shown for the stored choice.</summary>
    private static GameObject Highlight(GameObject button, string name)
    {
        var mark = UiKit.Icon(button, name, Sprites.Star, Palette.Gold, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(40f, 40f));
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    private static GameObject ListButton(GameObject parent, string name, string label, Sprite arrow, Vector2 position, Action onClick)
    {
        var button = UiKit.Button(parent, name, string.Empty, Palette.Orange, UiKit.Top, position, new Vector2(340f, 90f));
        UiKit.Label(button.GameObject, name + "Text", label, 36f, Palette.White, UiKit.Center, new Vector2(-20f, 0f), new Vector2(260f, 80f), bold: true).RaycastTarget = false;
        UiKit.Icon(button.GameObject, name + "Arrow", arrow, Palette.White, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(44f, 44f));
        button.OnClick.AddListener(onClick);
        return button.GameObject;
    }

    private static GameObject List(GameObject parent, string name, Vector2 position)
    {
        var list = UiKit.Panel(parent, name, Palette.Night, UiKit.Top, position, new Vector2(340f, 270f), 24f);
        list.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        list.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        return list.GameObject;
    }

    /// <summary>Opens on "Down" and closes on "Up", in real time; it starts closed without playing the close.</summary>
    private static Animator ListAnimator(GameObject list)
    {
        var closed = new Vector3(1f, 0f, 1f);
        var controller = new AnimatorController()
            .AddBool(ModeHandler.DownParameter)
            .AddBool(ModeHandler.UpParameter)
            .AddState("Closed", new AnimationClip("ListClosed", lengthSeconds: 0.01f).Add(AnimationTrack.LocalScale(string.Empty, (0f, closed))))
            .AddState("Open", new AnimationClip("ListOpen").Add(AnimationTrack.LocalScale(string.Empty, (0f, closed), (ListSeconds, Vector3.One))))
            .AddState("Close", new AnimationClip("ListClose").Add(AnimationTrack.LocalScale(string.Empty, (0f, Vector3.One), (ListSeconds, closed))));
        controller.AddTransition("Closed", "Open").If(ModeHandler.DownParameter);
        controller.AddTransition("Close", "Open").If(ModeHandler.DownParameter);
        controller.AddTransition("Open", "Close").If(ModeHandler.UpParameter);
        var animator = list.AddComponent<Animator>();
        animator.UpdateInRealTime = true;
        animator.Controller = controller;
        return animator;
    }

    private static Slider VolumeSlider(GameObject list, string name, string label, float y, Action changed)
    {
        UiKit.Label(list, name + "Label", label, 32f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, y + 40f), new Vector2(300f, 44f)).RaycastTarget = false;
        var slider = UiKit.Slider(list, name, UiKit.Center, new Vector2(0f, y), new Vector2(280f, 36f), 1f);
        slider.OnValueChanged.AddListener(_ => changed());
        return slider;
    }

    private static void Rumble(GameObject parent)
    {
        var button = UiKit.Button(parent, "RumbleButton", string.Empty, Palette.PanelLight, UiKit.Bottom, new Vector2(-235f, 20f), new Vector2(440f, 84f), 34f);
        var text = UiKit.Label(button.GameObject, "RumbleButtonText", string.Empty, 34f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(440f, 80f), bold: true);
        text.RaycastTarget = false;
        var toggle = button.GameObject.AddComponent<RumbleSetting>();
        toggle.Label = text;
        button.OnClick.AddListener(toggle.Toggle);
    }
}
