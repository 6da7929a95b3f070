/*
 * Builds the settings modal as a tree of UI objects, then connects that tree to the object that
 * reacts to it. Build creates the card, the steering buttons and two fold-out lists, and returns
 * references to them in a SettingsPanelParts. Wire has to run afterwards with those parts: it adds
 * the click and slider listeners, fills the fields of the controls object and has
 * DesktopSettingsUi build the other tabs. Each list is opened and closed by its own animator
 * through the bools "Down" and "Up". A button's position in its array is also the id its handler
 * receives, so labels, arrays and ids must keep the same order.
 */
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Game.Scenes.Common;

/// <summary>
/// The main menu's settings panel: a tabbed page whose first tab holds the control mode and the graphics and
/// volume drop-down lists, then the host's tabs (display, sound and interface, keys). <see cref="Wire"/> hands the
/// page to the screen's <see cref="SettingsPanelControls"/> and builds the host tabs.
/// </summary>
public static class SettingsPanelUi
{
    /// <summary>
    /// The index is the id passed to onGraphicPress, so reordering the labels changes what a button
    /// means. Build reads exactly three entries: a shorter array would throw and a fourth entry
    /// would not be shown.
    /// </summary>
    public static readonly string[] GraphicsLabels = { "LOW", "MEDIUM", "HIGH" };
    /// <summary>
    /// Indexed like GraphicsLabels, with the index passed to onControlPress.
    /// </summary>
    public static readonly string[] ControlLabels = { "WHEEL", "TILT", "BUTTONS" };
    /// <summary>
    /// Time of the last key in both the unfold and the fold clip, so opening and closing take
    /// equally long.
    /// </summary>
    public const float ListOpenSeconds = 0.35f;

    /// <summary>The card leaves the screen's left 640 units free (the medium-rectangle banner, bottom left) and
    /// starts below the top banner (top right).</summary>
    public static readonly Vector2 CardSize = new(1020f, 950f);

    /// <summary>
    /// Replaces the anchored position that the modal helper gave the card. Positive y is up, so -50
    /// lowers the card.
    /// </summary>
    public static readonly Vector2 CardOffset = new(300f, -50f);

    /// <summary>
    /// Creates the objects and returns them without adding the setting handlers; until Wire has
    /// run, the graphics, steering and volume controls change nothing.
    /// </summary>
    public static SettingsPanelParts Build(GameObject parent, string name = "settingPannel")
    {
        // Modal returns the card, not the outermost object. The root handed on to callers is the
        // card's parent, so the card must stay a direct child of it.
        var card = MenuKit.Modal(parent, name, "SETTINGS", CardSize, out var close);
        card.GetComponent<RectTransform>()!.AnchoredPosition = CardOffset;
        var root = card.Transform.Parent!.GameObject;
        // The position is that of the panel's centre: 130 units of header plus half of the 800
        // height. The page therefore runs from 130 to 930 below the top of the 950-unit card, and
        // its 940 width leaves 40 on each side.
        var pageImage = UiKit.Panel(card, "SettingsPage", Palette.WithAlpha(Palette.Night, 0.55f), UiKit.Top, new Vector2(0f, -130f - 400f), new Vector2(940f, 800f), 36f);
        pageImage.RaycastTarget = false;
        var pageObject = pageImage.GameObject;
        var page = DesktopSettingsUi.TabArea(pageObject, "GameTab");

        MenuKit.Heading(page, "ControlsHeading", "STEERING", UiKit.TopLeft, new Vector2(320f, -30f));
        var controlButtons = new Button[3];
        var controlsLit = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The offsets are -290, 0 and 290, so buttons 260 wide stand 30 apart. The returned
            // object and the out button are stored under the same index, which Wire relies on.
            controlsLit[i] = MenuKit.LitButton(page, "ControlBtn" + i, "ControlsPressBtns" + i, ControlLabels[i], UiKit.Top, new Vector2((i - 1) * 290f, -110f), new Vector2(260f, 96f), out controlButtons[i], 36f);
        }

        // The volume list is made first: the graphics list unfolds over it and must be drawn later.
        // Every volume is here, the host's master volume first: one place for each.
        var volumeDrop = DropDown(page, "Volume", "VOLUME", new Vector2(0f, -360f), new Vector2(720f, 96f), 250f, out var volumeList);
        // Rows are 70 apart, and the last one ends 225 below the top of the 250-unit list. Labels
        // are centred at x 130 and span 30 to 230; sliders are centred at 470 and span 270 to 670,
        // inside the 720 width.
        UiKit.Label(volumeList, "MasterLabel", "MASTER", 34f, Palette.White, UiKit.TopLeft, new Vector2(130f, -55f), new Vector2(200f, 60f), TextAlignment.Left, bold: true);
        var master = UiKit.Slider(volumeList, "MasterSlider", UiKit.TopLeft, new Vector2(470f, -55f), new Vector2(400f, 36f), 1f);
        UiKit.Label(volumeList, "SoundLabel", "SOUND", 34f, Palette.White, UiKit.TopLeft, new Vector2(130f, -125f), new Vector2(200f, 60f), TextAlignment.Left, bold: true);
        var sound = UiKit.Slider(volumeList, "SoundSlider", UiKit.TopLeft, new Vector2(470f, -125f), new Vector2(400f, 36f), 1f);
        UiKit.Label(volumeList, "MusicLabel", "MUSIC", 34f, Palette.White, UiKit.TopLeft, new Vector2(130f, -195f), new Vector2(200f, 60f), TextAlignment.Left, bold: true);
        var music = UiKit.Slider(volumeList, "MusicSlider", UiKit.TopLeft, new Vector2(470f, -195f), new Vector2(400f, 36f), 1f);

        // Three rows of 110 plus 30 give a height of 360. With centres at 70, 180 and 290 and
        // buttons 86 high, 27 units stay free above the first and below the last.
        var graphicsDrop = DropDown(page, "Graphic", "GRAPHICS", new Vector2(0f, -230f), new Vector2(720f, 96f), 3 * 110f + 30f, out var graphicList);
        var graphicsButtons = new Button[3];
        var graphicsLit = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            graphicsLit[i] = MenuKit.LitButton(graphicList, "GraphicBtn" + i, "GraphicsPressBtns" + i, GraphicsLabels[i], UiKit.Top, new Vector2(0f, -70f - i * 110f), new Vector2(600f, 86f), out graphicsButtons[i]);
        }

        // DesktopPage is the whole page panel, while GameTab is the tab area inside it;
        // DesktopSettingsUi needs both.
        return new SettingsPanelParts
        {
            Root = root,
            Card = card,
            Close = close!,
            GraphicsButtons = graphicsButtons,
            GraphicsLit = graphicsLit,
            ControlButtons = controlButtons,
            ControlsLit = controlsLit,
            MasterSlider = master,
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
            DesktopPage = pageObject,
            GameTab = page,
        };
    }

    /// <summary>Hands the built page to <paramref name="controls"/> and wires every control on it to them.</summary>
    public static void Wire(SettingsPanelParts parts, SettingsPanelControls controls)
    {
        // The two PressBtns arrays are written by index, so they must already have at least three
        // slots. Listeners are added and none removed, so wire a panel once.
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes, so handlers capturing i directly
            // would all send 3. The copy gives each pair of handlers its own id.
            var id = i;
            parts.GraphicsButtons[i].OnClick.AddListener(() => controls.onGraphicPress(id));
            parts.ControlButtons[i].OnClick.AddListener(() => controls.onControlPress(id));
            controls.GraphicsPressBtns[i] = parts.GraphicsLit[i];
            controls.ControlsPressBtns[i] = parts.ControlsLit[i];
        }

        // The slider references are set before the listeners are added. The handlers take no value
        // argument, so the listeners drop the one they are given.
        controls.SoundSlider = parts.SoundSlider;
        controls.MusicSlider = parts.MusicSlider;
        parts.SoundSlider.OnValueChanged.AddListener(_ => controls.onSoundSliderChanged());
        parts.MusicSlider.OnValueChanged.AddListener(_ => controls.onMusicSliderChanged());

        // The lists move in real time: the pause panel stops the clock while they run.
        parts.GraphicAnimator.UpdateInRealTime = true;
        // The pause applies to this list as well, so both animators need the real-time setting.
        parts.VolumeAnimator.UpdateInRealTime = true;
        controls.DropdownAnim = parts.GraphicAnimator;
        controls.DropDownBtn = parts.GraphicDropDown.GameObject;
        controls.DropUpBtn = parts.GraphicDropUp.GameObject;
        controls.GraphicDropDownPNG = parts.GraphicList;
        controls.VolumeDropdownAnim = parts.VolumeAnimator;
        controls.VolumeDropDownBtn = parts.VolumeDropDown.GameObject;
        controls.VolumeDropUpBtn = parts.VolumeDropUp.GameObject;
        controls.VolumeDropDownPNG = parts.VolumeList;
        // The listeners are bound to this controls instance, whose list fields were filled just
        // above, before a click can reach them.
        parts.GraphicDropDown.OnClick.AddListener(controls.GraphicDropDown);
        parts.GraphicDropUp.OnClick.AddListener(controls.GraphicDropUp);
        parts.VolumeDropDown.OnClick.AddListener(controls.VolumeDropDown);
        parts.VolumeDropUp.OnClick.AddListener(controls.VolumeDropUp);
        // The master slider goes to the host tabs here; unlike the sound and music sliders it is
        // not stored on the controls or given a listener in this method.
        controls.DesktopPage = DesktopSettingsUi.Build(parts.DesktopPage, parts.Root, parts.GameTab, parts.MasterSlider);
    }

    private sealed record DropDownParts(GameObject Header, Button Open, Button Close, Animator Animator);

    /// <summary>A header with an open and a close button in the same place and a list below it that unfolds
    /// (its vertical scale animated by "Down"/"Up").</summary>
    private static DropDownParts DropDown(GameObject parent, string name, string label, Vector2 position, Vector2 size, float listHeight, out GameObject list)
    {
        // Not stretched, because Place sets the header's rect on the next line.
        var header = UiKit.Group(parent, name + "DropDown", stretch: false);
        header.GetComponent<RectTransform>()!.Place(UiKit.Top, position, size);
        // Only the exact name "Graphic" selects the unprefixed object names; any other name gets
        // the Volume ones, so a third list would need names of its own.
        var open = UiKit.Button(header, name == "Graphic" ? "DropDownBtn" : "VolumeDropDownBtn", label, Palette.Sky, UiKit.Center, Vector2.Zero, size, 40f);
        Arrow(open.GameObject, size, -90f);
        var close = UiKit.Button(header, name == "Graphic" ? "DropUpBtn" : "VolumeDropUpBtn", label, Palette.Orange, UiKit.Center, Vector2.Zero, size, 40f);
        Arrow(close.GameObject, size, 90f);
        // The close button has the same rect as the open one and is made after it. It starts
        // inactive because the list starts folded.
        close.GameObject.SetActive(false);

        // The list's top edge lies 10 units below the header. For the graphics list that is -230 -
        // (48 + 10) = -288, with the header's lower edge at -278.
        var listImage = UiKit.Panel(parent, name == "Graphic" ? "GraphicDropDownPNG" : "VolumeDropDownPNG", Palette.PanelLight, UiKit.Top, position - new Vector2(0f, size.Y / 2f + 10f), new Vector2(size.X, listHeight), 30f);
        // With the pivot on the top edge, the position above means that edge and the vertical
        // scale grows downwards. A centred pivot would unfold the list both ways from its middle.
        listImage.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        list = listImage.GameObject;
        // Matches the "Folded" state, so the list has no height even before the animator first
        // sets the scale.
        list.Transform.LocalScale = new Vector3(1f, 0f, 1f);

        var animator = list.AddComponent<Animator>();
        animator.Controller = ListController();
        return new DropDownParts(header, open, close, animator);
    }

    private static void Arrow(GameObject button, Vector2 size, float degrees)
    {
        // Sized from the button, so a 96-unit header gets a 48-unit arrow, centred 60 units in
        // from the right edge. The same sprite serves both buttons, turned in opposite directions.
        var arrow = UiKit.Icon(button, button.Name + "Arrow", Sprites.ArrowRight, Palette.White, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(size.Y * 0.5f, size.Y * 0.5f));
        arrow.GameObject.GetComponent<RectTransform>()!.RotationDegrees = degrees;
    }

    private static AnimatorController ListController()
    {
        // Only y changes; x and z stay at 1, so the list keeps its full width while it moves.
        var unfold = new AnimationClip("Unfold").Add(AnimationTrack.LocalScale(string.Empty, (0f, new Vector3(1f, 0f, 1f)), (ListOpenSeconds, Vector3.One)));
        var fold = new AnimationClip("Fold").Add(AnimationTrack.LocalScale(string.Empty, (0f, Vector3.One), (ListOpenSeconds, new Vector3(1f, 0f, 1f))));
        var folded = new AnimationClip("Folded").Add(AnimationTrack.LocalScale(string.Empty, (0f, new Vector3(1f, 0f, 1f))));
        // Treat the bools as opposites and change them together: with both true, "Down" and "Up"
        // would each meet the condition for leaving to the other.
        var controller = new AnimatorController()
            .AddBool("Down")
            .AddBool("Up", true)
            .AddState("Folded", folded)
            .AddState("Down", unfold)
            .AddState("Up", fold);
        // Starting in "Folded" rather than "Up" keeps a new panel from playing the closing
        // movement, even though "Up" is true from the start. No transition leads back here; a list
        // closed later rests at the end of "Up".
        controller.DefaultState = "Folded";
        controller.AddTransition("Folded", "Down").If("Down");
        controller.AddTransition("Up", "Down").If("Down");
        controller.AddTransition("Down", "Up").If("Up");
        return controller;
    }
}
