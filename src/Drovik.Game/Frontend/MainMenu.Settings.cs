using System.Collections;
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Frontend;

// The settings panel: graphics level, control mode, the volume sliders and the two drop-down lists.
public sealed partial class MainMenu
{
    public const float GraphicDropSeconds = 1.5f;
    public const float VolumeDropSeconds = 1f;

    public Animator? DropdownAnim;
    public GameObject? DropDownBtn;
    public GameObject? DropUpBtn;
    public GameObject? GraphicDropDownPNG;
    public Animator? VolumeDropdownAnim;
    public GameObject? VolumeDropDownBtn;
    public GameObject? VolumeDropUpBtn;
    public GameObject? VolumeDropDownPNG;
    public bool allowGraphicDropDown;
    public bool allowVolumeDropDown;

    /// <summary>The host settings page in the same panel (it shows whether edge smoothing is allowed).</summary>
    public Settings.DesktopSettingsPanel? DesktopPage;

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
        Collapse(DropdownAnim, DropDownBtn, DropUpBtn, GraphicDropDownPNG);
        Collapse(VolumeDropdownAnim, VolumeDropDownBtn, VolumeDropUpBtn, VolumeDropDownPNG);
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

    public void onGraphicPress(int id)
    {
        LightOnly(GraphicsPressBtns, id);
        World.Prefs.SetInt(PrefKeys.GraphicSetting, id);
        Settings.GraphicsQuality.LevelChanged(World);
        DesktopPage?.Refresh();
    }

    public void onControlPress(int id)
    {
        LightOnly(ControlsPressBtns, id);
        World.Prefs.SetInt(PrefKeys.ControlSetting, id);
        ApplyControlMode(CarSettings, id);
    }

    public void onMusicSliderChanged()
    {
        if (MusicSlider == null)
        {
            return;
        }

        World.Prefs.SetFloat(PrefKeys.BGM, MusicSlider.Value);
        var music = GamePlaySoundManager.instance?.backgroundMusic;
        if (music != null)
        {
            music.Volume = MusicSlider.Value;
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

    public void GraphicDropDown() => Drop(ref allowGraphicDropDown, DropdownAnim, DropDownBtn, DropUpBtn, down: true, GraphicDropSeconds, () => allowGraphicDropDown = false);

    public void GraphicDropUp() => Drop(ref allowGraphicDropDown, DropdownAnim, DropDownBtn, DropUpBtn, down: false, GraphicDropSeconds, () => allowGraphicDropDown = false);

    public void VolumeDropDown() => Drop(ref allowVolumeDropDown, VolumeDropdownAnim, VolumeDropDownBtn, VolumeDropUpBtn, down: true, VolumeDropSeconds, () => allowVolumeDropDown = false);

    public void VolumeDropUp() => Drop(ref allowVolumeDropDown, VolumeDropdownAnim, VolumeDropDownBtn, VolumeDropUpBtn, down: false, VolumeDropSeconds, () => allowVolumeDropDown = false);

    /// <summary>Maps a control index onto the vehicle package: 0 wheel, 1 tilt, 2 buttons; others leave it.</summary>
    public static void ApplyControlMode(VehicleSettings? settings, int id)
    {
        if (settings == null)
        {
            return;
        }

        switch (id)
        {
            case 0:
                settings.SteeringMode = SteeringMode.SteeringWheel;
                break;
            case 1:
                settings.SteeringMode = SteeringMode.Tilt;
                break;
            case 2:
                settings.SteeringMode = SteeringMode.TouchButtons;
                break;
        }
    }

    /// <summary>The sound slider's sources, in order: click, music, ambience, phone ring, mission success.</summary>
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

    private void Drop(ref bool guard, Animator? anim, GameObject? openButton, GameObject? closeButton, bool down, float seconds, Action release)
    {
        if (guard)
        {
            return;
        }

        guard = true;
        StartSequence(DropSequence(anim, openButton, closeButton, down, seconds, release));
    }

    private static IEnumerator DropSequence(Animator? anim, GameObject? openButton, GameObject? closeButton, bool down, float seconds, Action release)
    {
        anim?.SetBool("Down", down);
        anim?.SetBool("Up", !down);
        openButton?.SetActive(!down);
        closeButton?.SetActive(down);
        yield return Wait.Seconds(seconds);
        release();
    }

    private static void Collapse(Animator? anim, GameObject? openButton, GameObject? closeButton, GameObject? list)
    {
        anim?.SetBool("Down", false);
        anim?.SetBool("Up", true);
        openButton?.SetActive(true);
        closeButton?.SetActive(false);
        if (list != null)
        {
            list.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        }
    }
}
