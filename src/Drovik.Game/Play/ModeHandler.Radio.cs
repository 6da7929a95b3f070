using Drovik.Engine.Audio;
using Drovik.Engine.Core;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>The car radio (driving tracks, then off) and the walking music.</summary>
public sealed partial class ModeHandler
{
    public GameObject? RadioBG;
    public GameObject?[] Tracks = Array.Empty<GameObject?>();
    public GameObject? OffText;
    public GameObject? RedRadio;
    public GameObject? RedLeft;
    public GameObject? RedRight;
    public int RadioCounter;

    /// <summary>The radio's display-only copy (on the pause panel); it follows every change of the radio.</summary>
    public RadioWorking? RadioCopy;

    /// <summary>The walking music has been started for this run of gameplay (kept across scene loads).</summary>
    public static bool OnetimePlayerAmbience
    {
        get => World.Current?.Services.Get<AmbienceFlag>()?.Started ?? false;
        set
        {
            var world = World.Current;
            if (world != null)
            {
                world.Services.GetOrAdd(static () => new AmbienceFlag()).Started = value;
            }
        }
    }

    internal RadioDisplay Radio => new(RadioBG, Tracks, OffText, RedRadio, RedLeft, RedRight);

    /// <summary>On entering a car: the walking sounds pause and the radio resumes its track, or stays off.</summary>
    public void RadioOn()
    {
        var sounds = GamePlaySoundManager.instance;
        sounds?.PlayerAmbience?.Pause();
        sounds?.backgroundMusic?.Pause();
        RadioBG?.SetActive(true);
        Radio.Show(RadioCounter);
        RadioCopy?.RadioOn();
        if (RadioDial.IsOff(RadioCounter, Tracks.Length))
        {
            return;
        }

        PlayTrack(sounds);
        GameManager.LogEvent(AnalyticsEvents.RadioOn);
    }

    /// <summary>On leaving: the radio hides and the walking soundtrack and ambience play again.</summary>
    public void RadioOff()
    {
        RadioBG?.SetActive(false);
        RadioCopy?.RadioOff();
        var sounds = GamePlaySoundManager.instance;
        if (sounds != null)
        {
            sounds.PlayerAmbience?.Play();
            sounds.backgroundMusic?.Pause();
            sounds.backgroundMusic = sounds.PlayerMusic;
            SetToSoundVolume(sounds.backgroundMusic);
            sounds.backgroundMusic?.Play();
        }

        GameManager.LogEvent(AnalyticsEvents.RadioOff);
    }

    public void NextSong()
    {
        var next = RadioDial.Next(RadioCounter, Tracks.Length);
        if (next == RadioCounter)
        {
            return;
        }

        RadioCounter = next;
        RadioCopy?.NextSong();
        var sounds = GamePlaySoundManager.instance;
        sounds?.backgroundMusic?.Pause();
        Radio.Show(RadioCounter);
        if (RadioDial.IsOff(RadioCounter, Tracks.Length))
        {
            GameManager.LogEvent(AnalyticsEvents.RadioPaused);
            return;
        }

        PlayTrack(sounds);
        GameManager.LogEvent(AnalyticsEvents.RadioNextSong);
    }

    public void PrevSong()
    {
        if (RadioCounter <= 0)
        {
            return;
        }

        var sounds = GamePlaySoundManager.instance;
        sounds?.backgroundMusic?.Pause();
        RadioCounter = RadioDial.Previous(RadioCounter, Tracks.Length);
        RadioCopy?.PrevSong();
        PlayTrack(sounds);
        Radio.Show(RadioCounter);
        GameManager.LogEvent(AnalyticsEvents.RadioPrevSong);
    }

    /// <summary>Starts the walking soundtrack and the city ambience once per run of gameplay.</summary>
    private void StartWalkingMusic()
    {
        if (OnetimePlayerAmbience)
        {
            return;
        }

        OnetimePlayerAmbience = true;
        var sounds = GamePlaySoundManager.instance;
        if (sounds == null)
        {
            return;
        }

        sounds.backgroundMusic?.Stop();
        sounds.backgroundMusic = sounds.PlayerMusic;
        sounds.backgroundMusic?.Play();
        sounds.PlayerAmbience?.Play();
    }

    private void PlayTrack(GamePlaySoundManager? sounds)
    {
        if (sounds == null || RadioCounter < 0 || RadioCounter >= sounds.GameplayBgs.Count)
        {
            return;
        }

        sounds.backgroundMusic = sounds.GameplayBgs[RadioCounter];
        SetToSoundVolume(sounds.backgroundMusic);
        sounds.backgroundMusic.Play();
    }

    private void SetToSoundVolume(AudioSource? source)
    {
        if (source != null)
        {
            source.Volume = World.Prefs.GetFloat(PrefKeys.Sound);
        }
    }

    private sealed class AmbienceFlag
    {
        public bool Started;
    }
}
