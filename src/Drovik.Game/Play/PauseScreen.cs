using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend.Settings;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>
/// The gameplay pause panel's own controls: the volume sliders (on the shared settings page), the way home, and two buttons that
/// only close the panel (the full resume that restarts the clock is the mode handler's).
/// </summary>
public sealed class PauseScreen : Component
{
    /// <summary>The settings page this panel opens (the mode handler's); the volume sliders are on it.</summary>
    public SettingsPanelControls? SettingsControls;

    public Slider? MusicSlider => SettingsControls?.MusicSlider;

    public Slider? SoundSlider => SettingsControls?.SoundSlider;

    public void onMusicSliderChanged() => SettingsControls?.onMusicSliderChanged();

    public void onSoundSliderChanged() => SettingsControls?.onSoundSliderChanged();

    public void Home()
    {
        World.Clock.TimeScale = 1f;
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.HideMediumBanner();
        }

        World.Audio.ListenerPaused = false;
        if (manager != null)
        {
            manager.PreviousScene = World.Scenes.ActiveBuildIndex;
        }

        var sounds = GamePlaySoundManager.instance;
        sounds?.Click();
        manager?.LoadScene(manager.scene.MainMenu);
        ModeHandler.OnetimePlayerAmbience = false;
        if (sounds != null)
        {
            sounds.backgroundMusic?.Pause();
            sounds.backgroundMusic = sounds.MainMenuBG;
            sounds.PlayerAmbience?.Stop();
            sounds.backgroundMusic?.Play();
        }
    }

    public void Resume()
    {
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.HideMediumBanner();
        }

        GameObject.SetActive(false);
        GamePlaySoundManager.instance?.Click();
    }

    public void Save()
    {
        GameObject.SetActive(false);
        GamePlaySoundManager.instance?.Click();
    }
}
