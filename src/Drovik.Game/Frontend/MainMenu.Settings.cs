using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend.Settings;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Frontend;

// The settings panel: opening and closing; its page is the shared SettingsPanelControls.
public sealed partial class MainMenu
{
    public const float GraphicDropSeconds = SettingsPanelControls.GraphicDropSeconds;
    public const float VolumeDropSeconds = SettingsPanelControls.VolumeDropSeconds;

    private SettingsPanelControls? _settingsControls;

    /// <summary>The shared settings page controller this screen drives.</summary>
    public SettingsPanelControls SettingsControls => _settingsControls ??= new SettingsPanelControls(this);

    public GameObject?[] GraphicsPressBtns => SettingsControls.GraphicsPressBtns;

    public GameObject?[] ControlsPressBtns => SettingsControls.ControlsPressBtns;

    public VehicleSettings? CarSettings
    {
        get => SettingsControls.CarSettings;
        set => SettingsControls.CarSettings = value;
    }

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

    public void onGraphicPress(int id) => SettingsControls.onGraphicPress(id);

    public void onControlPress(int id) => SettingsControls.onControlPress(id);

    public void GraphicDropDown() => SettingsControls.GraphicDropDown();

    public void GraphicDropUp() => SettingsControls.GraphicDropUp();

    public void VolumeDropDown() => SettingsControls.VolumeDropDown();

    public void VolumeDropUp() => SettingsControls.VolumeDropUp();

    public Slider? SoundSlider => SettingsControls.SoundSlider;

    public Slider? MusicSlider => SettingsControls.MusicSlider;

    public Settings.DesktopSettingsPanel? DesktopPage => SettingsControls.DesktopPage;

    public void SettingOpen()
    {
        OpenPanel(settingPannel, CloseSettingsToMain);
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.ShowMediumBanner();
        }

        Click();
        GameManager.LogEvent(AnalyticsEvents.SettingOpen);
    }

    public void SettingClose()
    {
        ClosePanel(settingPannel);
        SettingsControls.Collapse();
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.HideMediumBanner();
            manager.ShowInterstetial();
        }

        Click();
        GameManager.LogEvent(AnalyticsEvents.SettingClose);
    }

    /// <summary>The settings panel's close button and Back: close it and bring the main panel back.</summary>
    public void CloseSettingsToMain()
    {
        SettingClose();
        MainMenuPannel?.SetActive(true);
    }

    public void onMusicSliderChanged() => SettingsControls.onMusicSliderChanged();

    public void onSoundSliderChanged() => SettingsControls.onSoundSliderChanged();
}
