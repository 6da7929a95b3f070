/*
 * Drives the settings page's tabs, its binding pages and the capture of a new key or pad button.
 * Rebind records the action and slot and opens the capture card; OnUpdate then polls each frame
 * until a press arrives, has KeyRebind work out the new map and passes the outcome to Finish. A
 * capture is running exactly while CapturingAction is non-null, and disabling the panel, switching
 * tabs or turning the page cancels it. Changed settings go through Apply, which hands the host a
 * new record and then refreshes the page.
 */
using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// The settings page for the host: display, frame pacing, edge smoothing, sound, speed unit, interface size,
/// focus pause, the on-screen controls, and rebinding every action (press a key or pad button; Esc cancels, Delete clears). Every change
/// is applied and saved at once through the <see cref="ISettingsHost"/>.
/// </summary>
public sealed partial class DesktopSettingsPanel : Component
{
    public const int RowsPerPage = 7;

    public GameObject?[] Tabs = new GameObject?[3];
    public GameObject?[] TabLit = new GameObject?[3];
    public Text? DisplayModeText;
    public Text? ResolutionText;
    public Text? VSyncText;
    public Text? FrameCapText;
    public Text? EdgeSmoothingText;
    public Button? EdgeSmoothingBtn;
    public Text? RenderScaleText;
    public Slider? MasterSlider;
    public Text? SpeedUnitText;
    public Text? UiScaleText;
    public Text? FocusPauseText;
    public Text? MuteInBackgroundText;
    public Text? KeySteerText;
    public Text? KeyReturnText;
    public Text? PadDeadZoneText;
    public Text? PadResponseText;
    public Text? HandbrakeModeText;
    public Text? RunModeText;
    public Text? FieldOfViewText;
    public Text? ChaseDistanceText;
    public Text? CameraViewsText;
    public Text? OnScreenControlsText;
    public Text? Message;
    public Text? PageText;
    public BindingRow[] Rows = Array.Empty<BindingRow>();
    public GameObject? CapturePanel;
    public Text? CaptureText;

    /// <summary>The action and slot (0, 1 keys; 2 pad) waiting for a press, or null.</summary>
    public string? CapturingAction { get; private set; }

    /// <summary>
    /// Meaningful only while CapturingAction is set; ending a capture leaves the last slot here.
    /// </summary>
    public int CapturingSlot { get; private set; }

    public int Page { get; private set; }

    private long _captureFrame;

    private ISettingsHost Host => SettingsHost.Of(World);

    private PlayerSettings Settings => Host.Current;

    protected override void OnFirstUpdate() => Refresh();

    protected override void OnEnabled()
    {
        if (IsAlive && World != null)
        {
            Refresh();
        }
    }

    protected override void OnDisabled() => CancelCapture();

    protected override void OnUpdate()
    {
        if (CapturingAction == null)
        {
            return;
        }

        // A pad slot listens only to the pad; key presses are not read on this path.
        if (CapturingSlot == 2)
        {
            // The pad button that started the capture (A on the slot) is pressed in the same frame.
            if (World.Clock.FrameCount == _captureFrame)
            {
                return;
            }

            var pad = Host.PadButtonPressed();
            if (pad != null)
            {
                Finish(KeyRebind.AssignPad(Settings.Keys, CapturingAction, pad));
            }

            return;
        }

        var input = World.Input;
        foreach (var key in AllKeys)
        {
            // A key held when the capture started (Enter on the slot) counts only once pressed again.
            if (_heldAtStart[(int)key])
            {
                // The flag drops on the first frame that finds the key up; from then on a new
                // press counts.
                _heldAtStart[(int)key] = input.IsKeyDown(key);
                continue;
            }

            if (key == Key.None || !input.WasKeyPressed(key))
            {
                continue;
            }

            // Esc reaches the capture card's Back and cancels there.
            if (key == Key.Escape)
            {
                return;
            }

            // Delete and Backspace empty the slot, so this page cannot bind them. When several
            // keys go down together, the first in AllKeys order wins.
            Finish(key is Key.Delete or Key.Backspace
                ? KeyRebind.ClearKey(Settings.Keys, CapturingAction, CapturingSlot)
                : KeyRebind.AssignKey(Settings.Keys, CapturingAction, CapturingSlot, key));
            return;
        }
    }

    public void ShowTab(int index)
    {
        for (var i = 0; i < Tabs.Length; i++)
        {
            Tabs[i]?.SetActive(i == index);
            TabLit[i]?.SetActive(i == index);
        }

        CancelCapture();
    }

    /// <summary>Starts waiting for the key (slot 0 or 1) or pad button (slot 2) of the row's action.</summary>
    public void Rebind(int row, int slot)
    {
        // Rows count from the top of the visible page: page 1, row 2 is binding 1 * 7 + 2 = 9.
        // Rows past the end of a short last page are rejected below.
        var index = Page * RowsPerPage + row;
        var bindings = Settings.Keys.Bindings;
        if (index < 0 || index >= bindings.Count || slot is < 0 or > 2)
        {
            return;
        }

        CapturingAction = bindings[index].Action;
        CapturingSlot = slot;
        _captureFrame = World.Clock.FrameCount;
        foreach (var key in AllKeys)
        {
            _heldAtStart[(int)key] = World.Input.IsKeyDown(key);
        }

        if (CaptureText != null)
        {
            CaptureText.Value = slot == 2
                ? $"Press a pad button for {ActionLabels.Of(CapturingAction)}"
                : $"Press a key for {ActionLabels.Of(CapturingAction)}";
        }

        if (CapturePanel != null)
        {
            PanelStack.Of(World).Open(CapturePanel, new PanelOptions { OnBack = CancelCapture });
        }
    }

    /// <summary>
    /// Also runs with no capture active, from ShowTab, NextPage and OnDisabled: the card is still
    /// closed, but the message is written only if a capture was really dropped.
    /// </summary>
    public void CancelCapture()
    {
        var wasCapturing = CapturingAction != null;
        CapturingAction = null;
        if (CapturePanel != null && CapturePanel.IsAlive && World != null)
        {
            PanelStack.Of(World).Close(CapturePanel);
        }

        if (wasCapturing && Message != null)
        {
            Message.Value = "Nothing changed.";
        }
    }

    public void ResetKeys()
    {
        Apply(Settings with { Keys = Host.Defaults.Keys });
        Say("Keys and pad buttons are back to their defaults.");
        Click();
    }

    public void NextPage(int step)
    {
        // Rounds up so that a partly filled page counts: 15 bindings give (15 + 6) / 7 = 3. The
        // minimum of 1 keeps the remainder below from dividing by zero when there are no bindings.
        var pages = Math.Max(1, (Settings.Keys.Bindings.Count + RowsPerPage - 1) / RowsPerPage);
        // A C# remainder keeps the sign of its left side, so pages is added to wrap backwards:
        // page 0, step -1 of 3 gives (-1 + 3) % 3 = 2.
        Page = ((Page + step) % pages + pages) % pages;
        CancelCapture();
        Refresh();
        Click();
    }

    private void Finish(RebindOutcome outcome)
    {
        CapturingAction = null;
        if (CapturePanel != null)
        {
            PanelStack.Of(World).Close(CapturePanel);
        }

        if (outcome.Changed)
        {
            Apply(Settings with { Keys = outcome.Map });
        }
        else
        {
            Refresh();
        }

        Say(outcome.Message);
        Click();
    }

    private void Apply(PlayerSettings next)
    {
        Host.Apply(next);
        Refresh();
    }

    private void Say(string text)
    {
        if (Message != null)
        {
            Message.Value = text;
        }
    }

    private static void Click() => GamePlaySoundManager.instance?.Click();

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>
    /// Indexed by the key's numeric value, hence the size of the highest value plus one. Rebind
    /// fills it and OnUpdate clears entries as keys are released.
    /// </summary>
    private readonly bool[] _heldAtStart = new bool[AllKeys.Max(k => (int)k) + 1];

    /// <summary>
    /// Rounds before the cast, which would drop the fraction: 0.678 gives 68%, not 67%.
    /// </summary>
    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
