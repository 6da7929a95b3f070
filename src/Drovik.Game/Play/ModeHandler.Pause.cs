using Drovik.Engine.Audio;
using Drovik.Engine.Core;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Play;

/// <summary>Pausing, resuming and restarting the gameplay scene; P opens the pause panel, Esc opens or closes it.</summary>
public sealed partial class ModeHandler
{
    /// <summary>Whether the pause panel is open.</summary>
    public bool IsPaused => LevelManager.instance?.PauseScreen is { } panel && PanelStack.Of(World).IsOpen(panel);

    protected override void OnUpdate()
    {
        ReadKeys();
        UpdateTwoX();
    }

    public void Pause()
    {
        var level = LevelManager.instance;
        if (level?.PauseScreen == null || IsPaused)
        {
            return;
        }

        var sounds = GamePlaySoundManager.instance;
        var keep = sounds?.backgroundMusic is { } music ? new[] { music } : Array.Empty<AudioSource>();
        OpenPanel(level.PauseScreen, new PanelOptions
        {
            TimeScale = PanelOptions.Stopped,
            PauseAudio = true,
            KeepPlaying = keep,
            OnBack = Resume,
        });
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.ShowMediumBanner();
        }

        GameManager.LogEvent(AnalyticsEvents.GamePaused);
    }

    public void Resume()
    {
        var level = LevelManager.instance;
        var manager = GameManager.Instance;
        var byWindow = GamePause.Of(World).TakePausedByWindow();
        if (manager?.Ads != null)
        {
            manager.HideMediumBanner();

            // Coming back to a window that paused itself is not a break the player took: no advert then.
            if (!byWindow)
            {
                manager.ShowInterstetial();
            }
        }

        CollapseDropDowns();
        // Closing puts back the time scale and audio pause the pause found: 1 from play, but a slow-motion popup
        // under the pause panel (reached by the pause button or focus loss) keeps its 0.05.
        if (level?.PauseScreen != null)
        {
            ClosePanel(level.PauseScreen);
        }

        Click();
        GameManager.LogEvent(AnalyticsEvents.GameResumed);
    }

    /// <summary>Reloads "GamePlay" through the loading scene (from the career too) with the menu track playing meanwhile.</summary>
    public void Restart()
    {
        World.Clock.TimeScale = 1f;
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.HideMediumBanner();
        }

        if (manager != null)
        {
            manager.PreviousScene = World.Scenes.ActiveBuildIndex;
        }

        Click();
        if (manager != null)
        {
            manager.LoadScene(manager.scene.GamePlay);
        }
        else
        {
            World.Scenes.Load(Scenes.GamePlay);
        }

        OnetimePlayerAmbience = false;
        var sounds = GamePlaySoundManager.instance;
        if (sounds != null)
        {
            sounds.backgroundMusic?.Pause();
            sounds.backgroundMusic = sounds.MainMenuBG;
            World.Audio.ListenerPaused = false;
            sounds.backgroundMusic?.Play();
        }
        else
        {
            World.Audio.ListenerPaused = false;
        }
    }

    /// <summary>
    /// The keys of this handler's buttons, only with no panel open: P pauses (Esc pauses through the screen's back
    /// action); on foot the phone key opens the phone; in a car the ramp, jump and radio keys press their buttons.
    /// </summary>
    private void ReadKeys()
    {
        var input = World.Input;
        if (PanelStack.Of(World).Count > 0)
        {
            return;
        }

        if (input.WasPressed(PlayActions.Pause))
        {
            GamePause.Of(World).Pause();
            return;
        }

        var level = LevelManager.instance;
        if (!UserInCar)
        {
            if (input.WasPressed(PlayActions.Phone) && MobilePannel != null && level?.tavinUi is { Enabled: true } walking && walking.GameObject.ActiveInHierarchy)
            {
                MobileOpen();
            }

            return;
        }

        if (input.WasPressed(PlayActions.Ramp) && level?.RampButton is { ActiveInHierarchy: true })
        {
            SpawnRamp();
        }

        if (input.WasPressed(PlayActions.CarJump) && level?.JumpButton is { ActiveInHierarchy: true })
        {
            Jump();
        }

        if (input.WasPressed(PlayActions.Radio) && RadioBG is { ActiveInHierarchy: true })
        {
            if (RadioDial.IsOff(RadioCounter, Tracks.Length))
            {
                while (RadioCounter > 0)
                {
                    PrevSong();
                }
            }
            else
            {
                NextSong();
            }
        }
    }

    /// <summary>Esc with no panel open, the pause key and focus loss all reach <see cref="Pause"/> through the game's one pause path.</summary>
    private void RegisterBack()
    {
        var pause = GamePause.Of(World);
        pause.UsePausePanel(this, open: Pause, close: Resume, isOpen: () => IsPaused);
        PanelStack.Of(World).SetScreenBack(this, pause.Pause);
    }

    private void OpenPanel(GameObject? panel, PanelOptions options)
    {
        if (panel != null)
        {
            PanelStack.Of(World).Open(panel, options);
        }
    }

    private void ClosePanel(GameObject? panel)
    {
        if (panel != null)
        {
            PanelStack.Of(World).Close(panel);
        }
    }

    private static void Click() => GamePlaySoundManager.instance?.Click();
}
