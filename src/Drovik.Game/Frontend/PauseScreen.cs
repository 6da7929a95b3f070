/*
 * Ties the pause panel's sliders and buttons to the preferences, the playing sounds, the clock and
 * scene loading. The slider handlers store the value first and then pass it to the sources
 * GamePlaySoundManager holds, so the choice is kept even when there is no sound manager. Home ends
 * the pause and loads the main menu, while Resume and Save hide the panel without touching the
 * clock.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>
/// The gameplay pause panel's own controls: the music and sound sliders, the way home, and two buttons that
/// only close the panel (the full resume that restarts the clock is the mode handler's).
/// </summary>
public sealed class PauseScreen : Component
{
    public Slider? MusicSlider;
    public Slider? SoundSlider;

    protected override void OnFirstUpdate()
    {
        if (SoundSlider != null && World.Prefs.HasKey(PrefKeys.Sound))
        {
            // Set without notifying, so that showing the stored volume does not count as an edit
            // by the player. With no stored key the slider keeps the value it already has.
            SoundSlider.SetValueWithoutNotify(World.Prefs.GetFloat(PrefKeys.Sound));
        }
    }

    public void onMusicSliderChanged()
    {
        if (MusicSlider == null)
        {
            return;
        }

        var value = MusicSlider.Value;
        World.Prefs.SetFloat(PrefKeys.BGM, value);
        var sounds = GamePlaySoundManager.instance;
        if (sounds?.backgroundMusic != null)
        {
            sounds.backgroundMusic.Volume = value;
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
        var sounds = GamePlaySoundManager.instance;
        if (sounds == null)
        {
            return;
        }

        SetVolume(sounds.backgroundMusic, value);
        SetVolume(sounds.buttonClick, value);
        SetVolume(sounds.PlayerAmbience, value);
        SetVolume(sounds.MobileRing, value);
        SetVolume(sounds.MissionSuccess, value);
    }

    public void Home()
    {
        // The clock and, further down, the audio listener are set running before the menu is
        // requested, so the pause is not carried into it.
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
            // The old track is paused before the reference moves to MainMenuBG; the other way
            // round, Pause would reach the menu track and the gameplay music would play on.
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

    private static void SetVolume(Drovik.Engine.Audio.AudioSource? source, float volume)
    {
        if (source != null)
        {
            source.Volume = volume;
        }
    }
}
