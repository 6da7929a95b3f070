using Drovik.Engine.Audio;
using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>
/// The one sound manager of the run: the music and effect sources every scene uses, a pool for one-shot and
/// looping effects, and the music cap (a music volume above 0.8 plays at 0.7).
/// </summary>
public sealed class GamePlaySoundManager : Component
{
    public const double MusicCapThreshold = 0.8;
    public const float MusicCapVolume = 0.7f;

    public AudioSource[] audioSources = Array.Empty<AudioSource>();
    public AudioSource? buttonClick;
    public AudioSource? backgroundMusic;
    public List<AudioSource> GameplayBgs = new();
    public int counter;
    public AudioSource? PlayerAmbience;
    public AudioSource? PlayerMusic;
    public AudioSource? MainMenuBG;
    public AudioSource? MobileRing;
    public AudioSource? MissionSuccess;
    public AudioSource? CheckpointPass;

    public static GamePlaySoundManager? instance => OneOfAKind.Get<GamePlaySoundManager>();

    protected override void OnCreated()
    {
        if (!OneOfAKind.Claim(this))
        {
            return;
        }

        GameObject.DontDestroyOnLoad();
        backgroundMusic = MainMenuBG;
        backgroundMusic?.Play();
        var prefs = World.Prefs;
        if (!prefs.HasKey(PrefKeys.Sound))
        {
            prefs.SetFloat(PrefKeys.Sound, 1f);
        }

        var volume = prefs.GetFloat(PrefKeys.Sound);
        SetVolume(buttonClick, volume);
        SetVolume(backgroundMusic, volume);
        SetVolume(PlayerAmbience, volume);
        SetVolume(MobileRing, volume);
        SetVolume(MissionSuccess, volume);
        SetVolume(CheckpointPass, volume);
    }

    protected override void OnUpdate()
    {
        // Compared in double precision: a single-precision 0.8 is slightly above 0.8 and is capped too.
        if (backgroundMusic != null && (double)backgroundMusic.Volume > MusicCapThreshold)
        {
            backgroundMusic.Volume = MusicCapVolume;
        }
    }

    /// <summary>Plays a clip once on the first idle pool source; drops it when all are busy.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        var source = FirstIdle();
        if (source == null || clip == null)
        {
            return;
        }

        source.Clip = clip;
        source.Loop = false;
        source.Play();
    }

    /// <summary>Loops a clip on the first idle pool source and returns it, or null when all are busy.</summary>
    public AudioSource? PlayInLoop(AudioClip? clip)
    {
        var source = FirstIdle();
        if (source == null || clip == null)
        {
            return null;
        }

        source.Clip = clip;
        source.Loop = true;
        source.Play();
        return source;
    }

    public void MenuBGMusic()
    {
        if (backgroundMusic == null)
        {
            return;
        }

        backgroundMusic.Volume = 1f - World.Prefs.GetInt(GameManager.music);
        backgroundMusic.Play();
    }

    public void VolumeSetup()
    {
        var effects = 1f - World.Prefs.GetInt(GameManager.sound);
        SetVolume(buttonClick, effects);
        foreach (var source in audioSources)
        {
            SetVolume(source, effects);
        }

        SetVolume(backgroundMusic, 1f - World.Prefs.GetInt(GameManager.music));
    }

    /// <summary>Makes the next driving track the music source, without starting it.</summary>
    public void RadioBgsNext()
    {
        if (counter + 1 < GameplayBgs.Count)
        {
            counter++;
            backgroundMusic = GameplayBgs[counter];
        }
    }

    /// <summary>Makes the previous driving track (stopping at the first) the music source, without starting it.</summary>
    public void RadioBgsPrevious()
    {
        if (GameplayBgs.Count == 0)
        {
            return;
        }

        counter = Math.Max(0, Math.Min(counter - 1, GameplayBgs.Count - 1));
        backgroundMusic = GameplayBgs[counter];
    }

    /// <summary>The button click every screen operation ends with.</summary>
    public void Click() => buttonClick?.Play();

    private AudioSource? FirstIdle()
    {
        foreach (var source in audioSources)
        {
            if (source != null && !source.IsPlaying)
            {
                return source;
            }
        }

        return null;
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source != null)
        {
            source.Volume = volume;
        }
    }
}
