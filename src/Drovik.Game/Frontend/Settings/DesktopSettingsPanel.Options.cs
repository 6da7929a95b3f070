/*
 * Changes player settings one press at a time and writes the current values into the panel's
 * texts. A handler builds a changed copy of Settings and passes it to Apply; the driving and
 * camera rows do this through ApplyControls, which replaces the nested Controls record. Values
 * picked from a list move through the two Step helpers and stop at the ends, while camera views
 * and on-screen controls wrap round. Refresh reads Settings once and fills the texts, finishing
 * with RefreshRows for one page of key bindings.
 */
using System.Globalization;

namespace Drovik.Game.Frontend.Settings;

// The display, sound and interface rows: each press steps one setting and applies it.
public sealed partial class DesktopSettingsPanel
{
    public void ToggleDisplayMode()
    {
        var mode = Settings.Display == DisplayMode.Windowed ? DisplayMode.BorderlessFullscreen : DisplayMode.Windowed;
        Apply(Settings with { Display = mode });
        Click();
    }

    public void StepResolution(int step)
    {
        var sizes = Host.Resolutions;
        if (sizes.Count == 0)
        {
            return;
        }

        var current = Settings;
        var index = -1;
        for (var i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].Width == current.Width && sizes[i].Height == current.Height)
            {
                index = i;
            }
        }

        // A size from the file that is not offered steps to the nearest offered one.
        if (index < 0)
        {
            // Starts just outside the list so that one step lands on an end. With five sizes, step
            // 1 goes from -1 to 0 and step -1 goes from 5 to 4.
            index = step > 0 ? -1 : sizes.Count;
        }

        var next = Math.Clamp(index + step, 0, sizes.Count - 1);
        // Picking a size also switches to windowed mode, whatever the mode was before.
        Apply(current with { Width = sizes[next].Width, Height = sizes[next].Height, Display = DisplayMode.Windowed });
        Click();
    }

    public void ToggleVSync()
    {
        Apply(Settings with { VSync = !Settings.VSync });
        Click();
    }

    public void StepFrameCap(int step)
    {
        Apply(Settings with { FrameCap = Step(PlayerSettings.FrameCaps, Settings.FrameCap, step) });
        Click();
    }

    public void StepRenderScale(int step)
    {
        Apply(Settings with { RenderScale = Step(PlayerSettings.RenderScales, Settings.RenderScale, step) });
        Click();
    }

    public void ToggleEdgeSmoothing()
    {
        Apply(Settings with { EdgeSmoothing = !Settings.EdgeSmoothing });
        Click();
    }

    public void onMasterSliderChanged()
    {
        if (MasterSlider != null)
        {
            Apply(Settings with { MasterVolume = MasterSlider.Value });
        }
    }

    public void ToggleMuteInBackground()
    {
        Apply(Settings with { MuteInBackground = !Settings.MuteInBackground });
        Click();
    }

    public void StepKeySteer(int step) => ApplyControls(c => c with { KeySteerSpeed = Step(ControlTuning.SteerSpeeds, c.KeySteerSpeed, step) });

    public void StepKeyReturn(int step) => ApplyControls(c => c with { KeyReturnSpeed = Step(ControlTuning.SteerSpeeds, c.KeyReturnSpeed, step) });

    public void StepPadDeadZone(int step) => ApplyControls(c => c with { PadDeadZone = Step(ControlTuning.DeadZones, c.PadDeadZone, step) });

    public void StepPadResponse(int step) => ApplyControls(c => c with { PadResponse = Step(ControlTuning.ResponseCurves, c.PadResponse, step) });

    public void ToggleHandbrakeMode() => ApplyControls(c => c with { HandbrakeToggles = !c.HandbrakeToggles });

    public void ToggleRunMode() => ApplyControls(c => c with { RunToggles = !c.RunToggles });

    public void StepFieldOfView(int step) => ApplyControls(c => c with { FieldOfViewOffsetDeg = Step(ControlTuning.FieldOfViewOffsets, c.FieldOfViewOffsetDeg, step) });

    public void StepCameraViews(int step)
    {
        const int count = 3;
        // C#'s % keeps the sign of the left side, so count is added and % taken again to land in 0
        // to 2: from view 0, step -1 gives -1, then 2. The cast relies on the views being numbered
        // 0 to 2, so count must change along with the enum.
        ApplyControls(c => c with { CameraViews = (Packages.Vehicles.ChaseViews)((((int)c.CameraViews + step) % count + count) % count) });
    }

    public void StepChaseDistance(int step) => ApplyControls(c => c with { ChaseDistance = Step(ControlTuning.ChaseDistances, c.ChaseDistance, step) });

    /// <summary>
    /// Hands the present controls to the change and stores the record it returns, so a caller names
    /// just the field it alters and the others are carried over.
    /// </summary>
    private void ApplyControls(Func<ControlTuning, ControlTuning> change)
    {
        Apply(Settings with { Controls = change(Settings.Controls) });
        Click();
    }

    public void ToggleSpeedUnit()
    {
        Apply(Settings with { Speed = Settings.Speed == SpeedUnit.Kmh ? SpeedUnit.Mph : SpeedUnit.Kmh });
        Click();
    }

    public void StepUiScale(int step)
    {
        Apply(Settings with { UiScale = Step(PlayerSettings.UiScales, Settings.UiScale, step) });
        Click();
    }

    public void ToggleFocusPause()
    {
        Apply(Settings with { PauseOnFocusLoss = !Settings.PauseOnFocusLoss });
        Click();
    }

    public void StepOnScreenControls(int step)
    {
        var count = Enum.GetValues<OnScreenControls>().Length;
        // Wraps in both directions like StepCameraViews, but takes the count from the enum. A new
        // member joins the cycle by itself as long as the values run from 0 without gaps.
        var next = (OnScreenControls)((((int)Settings.OnScreenControls + step) % count + count) % count);
        Apply(Settings with { OnScreenControls = next });
        Click();
    }

    /// <summary>Shows every value as it now stands.</summary>
    public void Refresh()
    {
        var s = Settings;
        Set(DisplayModeText, s.Display == DisplayMode.Windowed ? "WINDOW" : "FULLSCREEN");
        Set(ResolutionText, s.Width.ToString(CultureInfo.InvariantCulture) + " x " + s.Height.ToString(CultureInfo.InvariantCulture));
        Set(VSyncText, s.VSync ? "ON" : "OFF");
        // GameChoosesFrameCap is a marker rather than a rate, so it must be caught before the
        // number is written with FPS.
        Set(FrameCapText, s.FrameCap == PlayerSettings.GameChoosesFrameCap ? "AUTO" : s.FrameCap.ToString(CultureInfo.InvariantCulture) + " FPS");
        // The graphics preset, index 2 when none is stored, decides whether edge smoothing is
        // available. When it is not, the button is disabled and the text says so, but the player's
        // own on or off choice stays in Settings.
        var preset = GraphicsPreset.For(World.Prefs.GetInt(Shell.PrefKeys.GraphicSetting, 2));
        Set(EdgeSmoothingText, !preset.AllowsEdgeSmoothing ? "HIGH ONLY" : s.EdgeSmoothing ? "ON" : "OFF");
        if (EdgeSmoothingBtn != null)
        {
            EdgeSmoothingBtn.Interactable = preset.AllowsEdgeSmoothing;
        }

        Set(RenderScaleText, s.RenderScale.ToString(CultureInfo.InvariantCulture) + " %");
        // Set without notifying, or showing the volume could run onMasterSliderChanged and apply
        // the settings again.
        MasterSlider?.SetValueWithoutNotify(s.MasterVolume);
        Set(SpeedUnitText, s.Speed == SpeedUnit.Kmh ? "KM/H" : "MPH");
        Set(UiScaleText, Percent(s.UiScale));
        Set(FocusPauseText, s.PauseOnFocusLoss ? "ON" : "OFF");
        Set(MuteInBackgroundText, s.MuteInBackground ? "ON" : "OFF");
        var c = s.Controls;
        Set(KeySteerText, Percent(c.KeySteerSpeed));
        Set(KeyReturnText, Percent(c.KeyReturnSpeed));
        Set(PadDeadZoneText, Percent(c.PadDeadZone));
        // Matches ControlTuning.ResponseCurves: 1 is LINEAR, 1.5 is SOFT and 2 is SOFTER.
        Set(PadResponseText, c.PadResponse <= 1f ? "LINEAR" : c.PadResponse < 2f ? "SOFT" : "SOFTER");
        Set(HandbrakeModeText, c.HandbrakeToggles ? "TOGGLE" : "HOLD");
        Set(RunModeText, c.RunToggles ? "TOGGLE" : "HOLD");
        // Only a positive offset needs its sign added, as a negative one brings its own: 5 shows
        // +5°, -10 shows -10°.
        Set(FieldOfViewText, c.FieldOfViewOffsetDeg == 0f ? "NORMAL" : (c.FieldOfViewOffsetDeg > 0f ? "+" : string.Empty) + c.FieldOfViewOffsetDeg.ToString("0", CultureInfo.InvariantCulture) + "°");
        Set(ChaseDistanceText, Percent(c.ChaseDistance));
        Set(CameraViewsText, c.CameraViews switch
        {
            Packages.Vehicles.ChaseViews.FirstOnly => "FIRST",
            Packages.Vehicles.ChaseViews.SecondOnly => "SECOND",
            _ => "BOTH",
        });
        Set(OnScreenControlsText, s.OnScreenControls == OnScreenControls.Automatic ? "AUTO" : s.OnScreenControls.ToString().ToUpperInvariant());
        RefreshRows(s.Keys);
    }

    private void RefreshRows(KeyMap keys)
    {
        var bindings = keys.Bindings;
        // Division rounded up: 29 bindings at 8 a page give (29 + 7) / 8 = 4 pages. An empty list
        // still counts as one page, which keeps the upper bound of the clamp below from falling
        // under 0.
        var pages = Math.Max(1, (bindings.Count + RowsPerPage - 1) / RowsPerPage);
        Page = Math.Clamp(Page, 0, pages - 1);
        Set(PageText, (Page + 1).ToString(CultureInfo.InvariantCulture) + " / " + pages.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            // Page counts from 0, so with 8 rows a page, row 3 of page 2 shows binding 19. Rows
            // past the last binding are hidden.
            var index = Page * RowsPerPage + i;
            var shown = index < bindings.Count;
            row.Root?.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var binding = bindings[index];
            Set(row.Label, ActionLabels.Of(binding.Action));
            Set(row.Primary, KeyLabels.Of(binding.Primary));
            Set(row.Secondary, KeyLabels.Of(binding.Secondary));
            Set(row.Pad, PadLabels.Of(binding.Pad));
        }
    }

    private static void Set(Engine.UI.Text? text, string value)
    {
        // Equal text is not assigned again, so a Refresh after one change touches only the texts
        // that differ.
        if (text != null && text.Value != value)
        {
            text.Value = value;
        }
    }

    private static int Step(int[] values, int current, int step)
    {
        var index = Array.IndexOf(values, current);
        if (index < 0)
        {
            // A value not in the list moves to the first entry that is not below it, or to the
            // last entry, and the step is not added. In a list of 50, 75, 100, a current 60
            // becomes 75 for either direction. This needs the list in ascending order.
            index = 0;
            while (index < values.Length - 1 && values[index] < current)
            {
                index++;
            }

            return values[index];
        }

        return values[Math.Clamp(index + step, 0, values.Length - 1)];
    }

    /// <summary>
    /// Finds the nearest entry rather than an equal one, so a float that is slightly off still has
    /// a place in the list; on a tie the earlier entry stays. A dead zone of 0.22 is nearest to
    /// 0.2, so step 1 gives 0.25 and step -1 gives 0.15.
    /// </summary>
    private static float Step(float[] values, float current, int step)
    {
        var index = 0;
        for (var i = 0; i < values.Length; i++)
        {
            if (MathF.Abs(values[i] - current) < MathF.Abs(values[index] - current))
            {
                index = i;
            }
        }

        return values[Math.Clamp(index + step, 0, values.Length - 1)];
    }

}
