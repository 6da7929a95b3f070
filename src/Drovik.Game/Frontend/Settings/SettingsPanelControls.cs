using System.Collections;
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// The settings panel's game page, one rule set for the main menu and the pause screen: graphics level, control
/// mode, the sound and music sliders and the two drop-down lists. Its owner runs the lists' sequences; they wait in
/// real time, so they finish while the pause panel stops the clock.
/// </summary>
public sealed class SettingsPanelControls
{
    public const float GraphicDropSeconds = 1.5f;
    public const float VolumeDropSeconds = 1f;
    public const string DownParameter = "Down";
    public const string UpParameter = "Up";

    /// <summary>The control mode a new installation starts with (touch buttons) and the graphics level (HIGH).</summary>
    public const int DefaultChoice = 2;

    private readonly Component _owner;

    public SettingsPanelControls(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
    }

    public GameObject?[] GraphicsPressBtns { get; } = new GameObject?[3];

    public GameObject?[] ControlsPressBtns { get; } = new GameObject?[3];

    /// <summary>The vehicle settings the control mode goes to; the world's when not set.</summary>
    public VehicleSettings? CarSettings { get; set; }

    public int GraphicId { get; set; }

    public int ControlId { get; set; }

    public Animator? DropdownAnim { get; set; }

    public GameObject? DropDownBtn { get; set; }

    public GameObject? DropUpBtn { get; set; }

    public GameObject? GraphicDropDownPNG { get; set; }

    /// <summary>True while the graphics list is moving; presses meanwhile are ignored.</summary>
    public bool allowGraphicDropDown { get; set; }

    public Animator? VolumeDropdownAnim { get; set; }

    public GameObject? VolumeDropDownBtn { get; set; }

    public GameObject? VolumeDropUpBtn { get; set; }

    public GameObject? VolumeDropDownPNG { get; set; }

    public bool allowVolumeDropDown { get; set; }

    public Slider? SoundSlider { get; set; }

    public Slider? MusicSlider { get; set; }

    /// <summary>The host settings page in the same panel (it shows whether edge smoothing is allowed).</summary>
    public DesktopSettingsPanel? DesktopPage { get; set; }

    private World World => _owner.World;

    private VehicleSettings Steering => CarSettings ??= VehicleSettings.Of(World);

    /// <summary>Stores a graphics level from its button (0–2; others are ignored) and lets the host follow it.</summary>
    public void onGraphicPress(int id)
    {
        if (!IsChoice(id))
        {
            return;
        }

        Light(GraphicsPressBtns, id);
        GraphicId = id;
        World.Prefs.SetInt(PrefKeys.GraphicSetting, id);
        GraphicsQuality.LevelChanged(World);
        DesktopPage?.Refresh();
    }

    /// <summary>Stores a control mode from its button (0 wheel, 1 tilt, 2 buttons; others are ignored) and applies it.</summary>
    public void onControlPress(int id)
    {
        if (!IsChoice(id))
        {
            return;
        }

        Light(ControlsPressBtns, id);
        ControlId = id;
        World.Prefs.SetInt(PrefKeys.ControlSetting, id);
        Steering.SteeringMode = ControlModes.For(id);
    }

    public void onMusicSliderChanged()
    {
        if (MusicSlider == null)
        {
            return;
        }

        var value = MusicSlider.Value;
        World.Prefs.SetFloat(PrefKeys.BGM, value);
        if (GamePlaySoundManager.instance?.backgroundMusic is { } music)
        {
            music.Volume = value;
        }
    }

    public void onSoundSliderChanged()
    {
        if (SoundSlider == null)
        {
            return;
        }

        var value = SoundSlider.Value;
        World.Prefs.SetFloat(PrefKeys.Sound, value);
        ApplySoundVolume(value);
    }

    /// <summary>The sound slider's sources: click, music, ambience, phone ring, mission success.</summary>
    public static void ApplySoundVolume(float value)
    {
        var sounds = GamePlaySoundManager.instance;
        if (sounds == null)
        {
            return;
        }

        foreach (var source in new[] { sounds.buttonClick, sounds.backgroundMusic, sounds.PlayerAmbience, sounds.MobileRing, sounds.MissionSuccess })
        {
            if (source != null)
            {
                source.Volume = value;
            }
        }
    }

    public void GraphicDropDown() => DropGraphics(open: true);

    public void GraphicDropUp() => DropGraphics(open: false);

    public void VolumeDropDown() => DropVolume(open: true);

    public void VolumeDropUp() => DropVolume(open: false);

    /// <summary>
    /// Lights the stored choices (a new installation: buttons and HIGH), sets the sound slider to its stored
    /// value and, when <paramref name="applySteering"/>, applies the stored control mode.
    /// </summary>
    public void Restore(bool applySteering)
    {
        var prefs = World.Prefs;
        GraphicId = prefs.GetInt(PrefKeys.GraphicSetting);
        ControlId = prefs.GetInt(PrefKeys.ControlSetting);
        var control = prefs.HasKey(PrefKeys.ControlSetting) && IsChoice(ControlId) ? ControlId : DefaultChoice;
        Light(ControlsPressBtns, control);
        Light(GraphicsPressBtns, prefs.HasKey(PrefKeys.GraphicSetting) && IsChoice(GraphicId) ? GraphicId : DefaultChoice);
        if (applySteering)
        {
            Steering.SteeringMode = ControlModes.For(control);
        }

        if (SoundSlider != null && prefs.HasKey(PrefKeys.Sound))
        {
            SoundSlider.SetValueWithoutNotify(prefs.GetFloat(PrefKeys.Sound));
        }
    }

    /// <summary>Both lists closed at once (the panel is leaving); a list still moving keeps its guard until it ends.</summary>
    public void Collapse()
    {
        Collapse(DropdownAnim, DropDownBtn, DropUpBtn, GraphicDropDownPNG);
        Collapse(VolumeDropdownAnim, VolumeDropDownBtn, VolumeDropUpBtn, VolumeDropDownPNG);
    }

    private void DropGraphics(bool open)
    {
        if (!allowGraphicDropDown)
        {
            allowGraphicDropDown = true;
            _owner.StartSequence(Drop(DropdownAnim, DropDownBtn, DropUpBtn, open, GraphicDropSeconds, () => allowGraphicDropDown = false));
        }
    }

    private void DropVolume(bool open)
    {
        if (!allowVolumeDropDown)
        {
            allowVolumeDropDown = true;
            _owner.StartSequence(Drop(VolumeDropdownAnim, VolumeDropDownBtn, VolumeDropUpBtn, open, VolumeDropSeconds, () => allowVolumeDropDown = false));
        }
    }

    private static IEnumerator Drop(Animator? animator, GameObject? openButton, GameObject? closeButton, bool open, float seconds, Action done)
    {
        SetDirection(animator, open);
        openButton?.SetActive(!open);
        closeButton?.SetActive(open);
        yield return Wait.RealSeconds(seconds);
        done();
    }

    private static void Collapse(Animator? animator, GameObject? openButton, GameObject? closeButton, GameObject? list)
    {
        SetDirection(animator, open: false);
        openButton?.SetActive(true);
        closeButton?.SetActive(false);
        if (list != null)
        {
            list.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        }
    }

    private static void SetDirection(Animator? animator, bool open)
    {
        if (animator == null)
        {
            return;
        }

        animator.SetBool(DownParameter, open);
        animator.SetBool(UpParameter, !open);
    }

    private static void Light(GameObject?[] buttons, int lit)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i]?.SetActive(i == lit);
        }
    }

    private static bool IsChoice(int id) => id is >= 0 and <= 2;
}
