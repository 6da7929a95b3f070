/*
 * Passes the pause screen's settings calls and reads through to one SettingsPanelControls object,
 * which holds the state. That object is created on first use, by whichever member is touched
 * first, and then kept for the life of this handler. The handler's first update calls
 * RestoreSettings, so the stored choices are applied before the player opens the page.
 */
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Game.Frontend.Settings;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>The pause screen's settings page: the handler's names for the shared <see cref="SettingsPanelControls"/>.</summary>
public sealed partial class ModeHandler
{
    /// <summary>
    /// These four constants are aliases, so a change to a duration or animator parameter name
    /// belongs in SettingsPanelControls.
    /// </summary>
    public const float GraphicDropSeconds = SettingsPanelControls.GraphicDropSeconds;
    public const float VolumeDropSeconds = SettingsPanelControls.VolumeDropSeconds;
    public const string DownParameter = SettingsPanelControls.DownParameter;
    public const string UpParameter = SettingsPanelControls.UpParameter;

    /// <summary>
    /// Null until SettingsControls is first read. Go through the property, because reading this
    /// field directly can find nothing there.
    /// </summary>
    private SettingsPanelControls? _settingsControls;

    /// <summary>The shared settings page controller this screen drives.</summary>
    public SettingsPanelControls SettingsControls => _settingsControls ??= new SettingsPanelControls(this);

    public GameObject?[] GraphicsPressBtns => SettingsControls.GraphicsPressBtns;

    public GameObject?[] ControlsPressBtns => SettingsControls.ControlsPressBtns;

    /// <summary>
    /// The setter writes through to the shared controls, so whatever else holds that object sees
    /// the new value too.
    /// </summary>
    public VehicleSettings? CarSettings
    {
        get => SettingsControls.CarSettings;
        set => SettingsControls.CarSettings = value;
    }

    /// <summary>
    /// Read-only here: the chosen ids change inside the shared controls, through calls such as
    /// onGraphicPress and onControlPress.
    /// </summary>
    public int GraphicId => SettingsControls.GraphicId;

    public int ControlId => SettingsControls.ControlId;

    public Animator? DropdownAnim => SettingsControls.DropdownAnim;

    public GameObject? DropDownBtn => SettingsControls.DropDownBtn;

    public GameObject? DropUpBtn => SettingsControls.DropUpBtn;

    public GameObject? GraphicDropDownPNG => SettingsControls.GraphicDropDownPNG;

    public bool allowGraphicDropDown => SettingsControls.allowGraphicDropDown;

    public Animator? VolumeDropdownAnim => SettingsControls.VolumeDropdownAnim;

    public GameObject? VolumeDropDownBtn => SettingsControls.VolumeDropDownBtn;

    public GameObject? VolumeDropUpBtn => SettingsControls.VolumeDropUpBtn;

    public GameObject? VolumeDropDownPNG => SettingsControls.VolumeDropDownPNG;

    public bool allowVolumeDropDown => SettingsControls.allowVolumeDropDown;

    /// <summary>
    /// Press and drop-down handlers add no checks of their own; the id reaches the shared controls
    /// unchanged.
    /// </summary>
    public void onGraphicPress(int id) => SettingsControls.onGraphicPress(id);

    public void onControlPress(int id) => SettingsControls.onControlPress(id);

    public void GraphicDropDown() => SettingsControls.GraphicDropDown();

    public void GraphicDropUp() => SettingsControls.GraphicDropUp();

    public void VolumeDropDown() => SettingsControls.VolumeDropDown();

    public void VolumeDropUp() => SettingsControls.VolumeDropUp();

    /// <summary>Lights the stored buttons and applies the stored control mode (touch buttons on a new installation).</summary>
    private void RestoreSettings() => SettingsControls.Restore(applySteering: true);

    /// <summary>Both lists closed at once (the pause panel is leaving).</summary>
    private void CollapseDropDowns() => SettingsControls.Collapse();
}
