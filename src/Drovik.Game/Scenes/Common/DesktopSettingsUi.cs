/*
 * Builds the settings page in code and connects it to a DesktopSettingsPanel, which holds the
 * behaviour. Build makes the tab buttons, then the tabs, the message line and the key-capture
 * card, and finally shows the first tab. Rows come from two helpers: Toggle, for one button that
 * changes a value, and Stepper, for a pair of arrows; both return the text where the panel writes
 * the current value. Those texts start empty, so what the player reads comes from the panel.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Game.Scenes.Common;

/// <summary>The host settings page: tabs for display, sound and interface, driving and camera controls, and keys (after the game's own tab when
/// one is given), a message line, and the card shown while a key is being captured.</summary>
public static class DesktopSettingsUi
{
    public const string GameTabName = "GAME";
    /// <summary>
    /// The order must match the order in which Build fills the tabs, since a name and its tab are
    /// joined by index alone.
    /// </summary>
    private static readonly string[] HostTabNames = { "DISPLAY", "SOUND & UI", "CONTROLS", "KEYS" };
    /// <summary>
    /// The distance from one key row to the next; the row itself is 6 units lower, which leaves the
    /// gap.
    /// </summary>
    private const float RowHeight = 66f;

    /// <summary>The area below the tab bar, where a tab's content goes (900 × 620 reference units).</summary>
    public static GameObject TabArea(GameObject page, string name)
    {
        var tab = UiKit.Group(page, name, stretch: false);
        tab.GetComponent<RectTransform>()!.Place(UiKit.Top, new Vector2(0f, -450f), new Vector2(900f, 620f));
        return tab;
    }

    /// <summary>Builds the page; <paramref name="gameTab"/> (made with <see cref="TabArea"/>) becomes the first tab.</summary>
    /// <param name="masterSlider">Where the game's tab already has the master volume (beside its other volumes); without
    /// one, the sound tab gets it.</param>
    public static DesktopSettingsPanel Build(GameObject page, GameObject panelRoot, GameObject? gameTab = null, Slider? masterSlider = null)
    {
        var panel = page.AddComponent<DesktopSettingsPanel>();
        // Five names with a game tab, four without; the sizes of both arrays and the button widths
        // follow from this count.
        var names = gameTab == null ? HostTabNames : new[] { GameTabName }.Concat(HostTabNames).ToArray();
        panel.Tabs = new GameObject?[names.Length];
        panel.TabLit = new GameObject?[names.Length];
        // The buttons share 900 units: 180 each for five tabs, 225 for four. With five, the first
        // is centred at 20 + 180 × 0.5 = 110 and is 156 wide.
        var width = 900f / names.Length;
        for (var i = 0; i < names.Length; i++)
        {
            // A copy for the listener. The loop variable is shared by all the lambdas, so without
            // the copy each button would ask for the index after the last tab.
            var tab = i;
            // The object name drops " & ", so "SOUND & UI" gives SettingsTabSOUNDUI, while the
            // caption keeps it. Five tabs get the smaller lettering because their buttons are
            // narrower.
            panel.TabLit[i] = MenuKit.LitButton(page, "SettingsTab" + names[i].Replace(" & ", string.Empty), "SettingsTabLit" + i, names[i], UiKit.TopLeft, new Vector2(20f + width * (i + 0.5f), -60f), new Vector2(width - 24f, 80f), out var button, names.Length > 4 ? 22f : 32f);
            button.OnClick.AddListener(() => panel.ShowTab(tab));
        }

        // The index of the first host tab: 0 alone, 1 when the game's tab takes the front place.
        // The four host tabs then fill slots 0 to 3 or 1 to 4, so the array has no gaps.
        var first = 0;
        if (gameTab != null)
        {
            panel.Tabs[0] = gameTab;
            first = 1;
        }

        panel.Tabs[first] = DisplayTab(page, panel);
        panel.Tabs[first + 1] = SoundTab(page, panel, masterSlider);
        panel.Tabs[first + 2] = ControlsTab(page, panel);
        panel.Tabs[first + 3] = KeysTab(page, panel);
        panel.Message = UiKit.Label(page, "SettingsMessage", string.Empty, 30f, Palette.Gold, UiKit.Bottom, new Vector2(0f, 34f), new Vector2(880f, 48f));
        // Goes under the panel's root, not the page, so that its dimming sheet covers more than
        // the page.
        BuildCapture(panelRoot, panel);
        // Comes last, when the tabs, the message line and the capture card are all in place for
        // the panel to use.
        panel.ShowTab(0);
        return panel;
    }

    private static GameObject Tab(GameObject page, string name) => TabArea(page, name);

    /// <summary>
    /// Six rows, numbered 0 to 5, which is as many as the normal spacing holds. The panel's methods
    /// do the changing; this only ties a method to a row and keeps the text that shows the result.
    /// </summary>
    private static GameObject DisplayTab(GameObject page, DesktopSettingsPanel panel)
    {
        var tab = Tab(page, "DisplayTab");
        panel.DisplayModeText = Toggle(tab, 0, "DisplayMode", "Display mode", panel.ToggleDisplayMode, out _);
        panel.ResolutionText = Stepper(tab, 1, "Resolution", "Window size", panel.StepResolution);
        panel.VSyncText = Toggle(tab, 2, "VSync", "Vertical sync", panel.ToggleVSync, out _);
        panel.FrameCapText = Stepper(tab, 3, "FrameCap", "Frame rate cap", panel.StepFrameCap);
        panel.EdgeSmoothingText = Toggle(tab, 4, "EdgeSmoothing", "Edge smoothing", panel.ToggleEdgeSmoothing, out var smoothing);
        // The panel keeps this button as well as its text, so it can act on the button itself; the
        // other toggles discard theirs.
        panel.EdgeSmoothingBtn = smoothing;
        panel.RenderScaleText = Stepper(tab, 5, "RenderScale", "3D resolution", panel.StepRenderScale);
        return tab;
    }

    /// <summary>
    /// Builds the sound and interface rows. Without a slider from the game's tab it makes its own
    /// in row 0 and uses six rows; with one, the other rows move up and five are used.
    /// </summary>
    private static GameObject SoundTab(GameObject page, DesktopSettingsPanel panel, Slider? masterSlider)
    {
        var tab = Tab(page, "SoundTab");
        var row = 0;
        if (masterSlider == null)
        {
            RowLabel(tab, row, "MasterVolumeLabel", "Master volume");
            // The row number goes up only after its position has been read, so the slider stands
            // level with the label made just before.
            masterSlider = UiKit.Slider(tab, "MasterSlider", UiKit.TopRight, new Vector2(-210f, RowY(row++)), new Vector2(340f, 34f), 1f);
        }

        panel.MasterSlider = masterSlider;
        // Either slider, given or made here, gets the listener. The new value is dropped in the
        // call, so the handler has to read it from MasterSlider.
        panel.MasterSlider.OnValueChanged.AddListener(_ => panel.onMasterSliderChanged());
        panel.MuteInBackgroundText = Toggle(tab, row++, "MuteInBackground", "Mute when in the background", panel.ToggleMuteInBackground, out _);
        panel.SpeedUnitText = Toggle(tab, row++, "SpeedUnit", "Speed in", panel.ToggleSpeedUnit, out _);
        panel.UiScaleText = Stepper(tab, row++, "UiScale", "Interface size", panel.StepUiScale);
        panel.FocusPauseText = Toggle(tab, row++, "FocusPause", "Pause when the window loses focus", panel.ToggleFocusPause, out _);
        panel.OnScreenControlsText = Stepper(tab, row, "OnScreenControls", "On-screen controls", panel.StepOnScreenControls);
        return tab;
    }

    /// <summary>Driving, then camera: nine rows, closer together than the other tabs'.</summary>
    private static GameObject ControlsTab(GameObject page, DesktopSettingsPanel panel)
    {
        var tab = Tab(page, "ControlsTab");
        // CompactRowY is passed for all nine rows; a row left on the normal spacing would land on
        // top of others.
        panel.KeySteerText = Stepper(tab, 0, "KeySteer", "Key steering speed", panel.StepKeySteer, CompactRowY);
        panel.KeyReturnText = Stepper(tab, 1, "KeyReturn", "Key return to centre", panel.StepKeyReturn, CompactRowY);
        panel.PadDeadZoneText = Stepper(tab, 2, "PadDeadZone", "Pad dead zone", panel.StepPadDeadZone, CompactRowY);
        panel.PadResponseText = Stepper(tab, 3, "PadResponse", "Pad response", panel.StepPadResponse, CompactRowY);
        panel.HandbrakeModeText = Toggle(tab, 4, "HandbrakeMode", "Handbrake", panel.ToggleHandbrakeMode, out _, CompactRowY);
        panel.RunModeText = Toggle(tab, 5, "RunMode", "Run (on foot)", panel.ToggleRunMode, out _, CompactRowY);
        panel.FieldOfViewText = Stepper(tab, 6, "FieldOfView", "Camera field of view", panel.StepFieldOfView, CompactRowY);
        panel.ChaseDistanceText = Stepper(tab, 7, "ChaseDistance", "Camera distance", panel.StepChaseDistance, CompactRowY);
        panel.CameraViewsText = Stepper(tab, 8, "CameraViews", "Camera views (C)", panel.StepCameraViews, CompactRowY);
        return tab;
    }

    /// <summary>
    /// Builds one page of key rows that the panel refills as the player turns pages, so a row
    /// stands for a place on the page and not for a fixed action.
    /// </summary>
    private static GameObject KeysTab(GameObject page, DesktopSettingsPanel panel)
    {
        var tab = UiKit.Group(page, "KeysTab", stretch: false);
        // This area is 20 units taller than the other tabs' and its centre is 10 higher, so the
        // bottom edge stays level with theirs and the extra room is at the top.
        tab.GetComponent<RectTransform>()!.Place(UiKit.Top, new Vector2(0f, -440f), new Vector2(900f, 640f));
        Column(tab, "KeysHeadAction", "ACTION", 20f, TextAlignment.Left);
        Column(tab, "KeysHeadKey1", "KEY", 470f, TextAlignment.Center);
        Column(tab, "KeysHeadKey2", "OR", 630f, TextAlignment.Center);
        Column(tab, "KeysHeadPad", "PAD", 795f, TextAlignment.Center);

        panel.Rows = new BindingRow[DesktopSettingsPanel.RowsPerPage];
        for (var i = 0; i < panel.Rows.Length; i++)
        {
            // A copy for the three listeners below, for the same reason as with the tab buttons.
            var row = i;
            // Row 0 is at -70, below the headings at -20, and row 1 at -136.
            var y = -70f - i * RowHeight;
            var root = UiKit.Group(tab, "KeyRow" + i, stretch: false);
            root.GetComponent<RectTransform>()!.Place(UiKit.Top, new Vector2(0f, y), new Vector2(900f, RowHeight - 6f));
            var label = UiKit.Label(root, "KeyRowLabel" + i, string.Empty, 30f, Palette.White, new Vector2(0f, 0.5f), new Vector2(185f, 0f), new Vector2(350f, 56f), TextAlignment.Left, bold: true);
            var binding = new BindingRow { Root = root, Label = label };
            // The last argument of Rebind is the slot: 0 for the first key, 1 for the second, 2
            // for the pad. The x values repeat those of the column headings, so a column must be
            // moved in both places.
            binding.Primary = SlotButton(root, "Rebind" + i + "_0", 470f, () => panel.Rebind(row, 0));
            binding.Secondary = SlotButton(root, "Rebind" + i + "_1", 630f, () => panel.Rebind(row, 1));
            binding.Pad = SlotButton(root, "Rebind" + i + "_2", 795f, () => panel.Rebind(row, 2));
            panel.Rows[i] = binding;
        }

        // Follows the number of rows, so the footer stays under the last one. With 7 rows, for
        // example, it would be -70 - 462 - 20 = -552.
        var footerY = -70f - panel.Rows.Length * RowHeight - 20f;
        var previous = UiKit.IconButton(tab, "KeysPrevPage", Sprites.ArrowLeft, Palette.Sky, UiKit.TopLeft, new Vector2(60f, footerY), 72f);
        // The same method turns both ways: -1 goes back and 1 goes forward.
        previous.OnClick.AddListener(() => panel.NextPage(-1));
        panel.PageText = UiKit.Label(tab, "KeysPageText", "1 / 1", 32f, Palette.White, UiKit.TopLeft, new Vector2(170f, footerY), new Vector2(130f, 60f), TextAlignment.Center, bold: true);
        var next = UiKit.IconButton(tab, "KeysNextPage", Sprites.ArrowRight, Palette.Sky, UiKit.TopLeft, new Vector2(280f, footerY), 72f);
        next.OnClick.AddListener(() => panel.NextPage(1));
        var reset = UiKit.Button(tab, "ResetKeysBtn", "DEFAULT KEYS", Palette.Orange, UiKit.TopRight, new Vector2(-170f, footerY), new Vector2(320f, 76f), 32f);
        reset.OnClick.AddListener(panel.ResetKeys);
        return tab;
    }

    /// <summary>
    /// Builds the card shown while a key is captured: a dimming sheet and a card in one group, so
    /// switching the group shows or hides both. The prompt goes to the panel, which can reword it;
    /// the hint about Esc and Delete is fixed, so it must agree with the keys the capture accepts.
    /// </summary>
    private static void BuildCapture(GameObject panelRoot, DesktopSettingsPanel panel)
    {
        var capture = UiKit.Group(panelRoot, "KeyCapturePanel");
        UiKit.Cover(capture, "KeyCaptureDim", Palette.WithAlpha(Palette.Night, 0.6f));
        var card = UiKit.Panel(capture, "KeyCaptureCard", Palette.PanelLight, UiKit.Center, Vector2.Zero, new Vector2(1000f, 360f), 48f);
        panel.CaptureText = UiKit.Label(card.GameObject, "KeyCaptureText", "Press a key", 52f, Palette.White, UiKit.Center, new Vector2(0f, 50f), new Vector2(940f, 80f), bold: true);
        UiKit.Label(card.GameObject, "KeyCaptureHint", "Esc cancels   -   Delete clears the slot", 34f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, -60f), new Vector2(940f, 60f));
        capture.SetActive(false);
        panel.CapturePanel = capture;
    }

    // Six rows fill the 620-unit tab area.
    private static float RowY(int row) => -55f - row * 100f;

    /// <summary>
    /// Nine rows in the same 620 units: row 0 is at -34 and row 8 at -34 - 552 = -586. A button 60
    /// high then ends at -616, so a tenth row would not fit.
    /// </summary>
    private static float CompactRowY(int row) => -34f - row * 69f;

    /// <summary>
    /// Without a rowY the normal spacing applies; the label must get the same function as its
    /// control, or the two stand at different heights.
    /// </summary>
    private static void RowLabel(GameObject tab, int row, string name, string text, Func<int, float>? rowY = null) =>
        UiKit.Label(tab, name, text, 34f, Palette.White, UiKit.TopLeft, new Vector2(250f, (rowY ?? RowY)(row)), new Vector2(480f, 80f), TextAlignment.Left, bold: true);

    /// <summary>
    /// Makes a label and a button on one row and returns the text on the button. The button's own
    /// caption is empty because the returned text takes its place and shows the current value.
    /// </summary>
    private static Text Toggle(GameObject tab, int row, string name, string label, Action press, out Button button, Func<int, float>? rowY = null)
    {
        var y = (rowY ?? RowY)(row);
        // Passing any rowY counts as compact. Rows 100 apart hold buttons of 84, and rows 69 apart
        // need the lower 60 to keep a gap.
        var height = rowY == null ? 84f : 60f;
        RowLabel(tab, row, name + "Label", label, rowY);
        button = UiKit.Button(tab, name + "Btn", string.Empty, Palette.Sky, UiKit.TopRight, new Vector2(-210f, y), new Vector2(340f, height));
        button.OnClick.AddListener(press);
        return UiKit.Label(button.GameObject, name + "Text", string.Empty, 36f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(330f, height - 4f), bold: true);
    }

    /// <summary>
    /// Makes a label, two arrows and a value text between them. The arrows call the step method
    /// with -1 and 1, so limits and wrapping are up to that method.
    /// </summary>
    private static Text Stepper(GameObject tab, int row, string name, string label, Action<int> step, Func<int, float>? rowY = null)
    {
        var y = (rowY ?? RowY)(row);
        var size = rowY == null ? 76f : 58f;
        RowLabel(tab, row, name + "Label", label, rowY);
        var less = UiKit.IconButton(tab, name + "Less", Sprites.ArrowLeft, Palette.Sky, UiKit.TopRight, new Vector2(-350f, y), size);
        less.OnClick.AddListener(() => step(-1));
        var more = UiKit.IconButton(tab, name + "More", Sprites.ArrowRight, Palette.Sky, UiKit.TopRight, new Vector2(-70f, y), size);
        more.OnClick.AddListener(() => step(1));
        // Centred between the arrows, which stand 140 to either side. The text is 180 wide and an
        // arrow at most 76, so 12 units stay free on each side.
        return UiKit.Label(tab, name + "Text", string.Empty, 30f, Palette.White, UiKit.TopRight, new Vector2(-210f, y), new Vector2(180f, 80f), TextAlignment.Center, bold: true);
    }

    /// <summary>
    /// For a left-aligned heading x is the left edge, and half the width of 350 is added to reach
    /// the centre: 20 becomes 195. For the centred ones x is already the centre.
    /// </summary>
    private static void Column(GameObject tab, string name, string text, float x, TextAlignment alignment) =>
        UiKit.Label(tab, name, text, 28f, Palette.SoftWhite, UiKit.TopLeft, new Vector2(x + (alignment == TextAlignment.Left ? 175f : 0f), -20f), new Vector2(alignment == TextAlignment.Left ? 350f : 150f, 44f), alignment, bold: true);

    /// <summary>
    /// Makes one key slot, placed by x from the row's left edge and centred in its height. It shows
    /// "-" until the panel writes a binding into the returned text.
    /// </summary>
    private static Text SlotButton(GameObject row, string name, float x, Action press)
    {
        var button = UiKit.Button(row, name, string.Empty, Palette.PanelLight, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(150f, 54f), 28f);
        button.OnClick.AddListener(press);
        return UiKit.Label(button.GameObject, name + "Text", "-", 28f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(146f, 52f), bold: true);
    }
}
