/*
 * Runs two timed sequences: the rest after a car reset, and the scene reload after the player
 * lands in water. CarReset locks the button and starts ResetSequence, which counts the reset, may
 * show an advert, waits and unlocks the button. WastedFunction stops the car or the walker and
 * shows the panel, then ReloadAfterWasted waits, restores music and clock, and loads the scene.
 * AllowReset and _wasted keep a second call from starting the same sequence twice.
 */
using System.Collections;
using Drovik.Engine.Timing;
using Drovik.Game.Shell;
using Drovik.Packages.CameraFilters;

namespace Drovik.Game.Play;

/// <summary>The car reset button with its rest and advert count, and the wasted sequence.</summary>
public sealed partial class LevelManager
{
    public const float ResetRestSeconds = 5f;

    /// <summary>Every this many resets is followed by an interstitial.</summary>
    public const int ResetsPerAdvert = 3;

    public const float WastedSeconds = 2f;

    private bool _wasted;

    /// <summary>The wasted sequence has started; the scene is about to reload.</summary>
    public bool IsWasted => _wasted;

    public void CarReset()
    {
        // AllowReset is true while a rest is running, so here it blocks a second press;
        // ResetSequence clears it after the wait.
        if (AllowReset || MissionLink.JumpInProgress)
        {
            return;
        }

        AllowReset = true;
        SetResetButtonsClickable(false);
        StartSequence(ResetSequence());
    }

    private IEnumerator ResetSequence()
    {
        ResetCounter++;
        // The count goes 1, 2, 3, and the third reset sets it back to 0 even when there is no
        // advert service.
        if (ResetCounter >= ResetsPerAdvert)
        {
            ResetCounter = 0;
            if (GameManager.Instance?.Ads != null)
            {
                GameManager.Instance.ShowInterstetial();
            }
        }

        // Jump tracking is off for the whole rest; without the matching call after the wait it
        // would stay suspended.
        MissionLink.SetJumpTrackingSuspended(true);
        var checker = activeCar?.GetComponent<PlayerCar>()?.LeftResetChecker;
        checker?.SetActive(true);
        yield return Wait.RealSeconds(ResetRestSeconds);
        AllowReset = false;
        SetResetButtonsClickable(true);
        MissionLink.SetJumpTrackingSuspended(false);
    }

    private void SetResetButtonsClickable(bool clickable)
    {
        if (CarResetBtn == null)
        {
            return;
        }

        CarResetBtn.Interactable = clickable;
        // The first child may carry a Button of its own, which must be switched together with the
        // outer one.
        var inner = CarResetBtn.Transform.ChildCount > 0 ? CarResetBtn.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.Button>() : null;
        if (inner != null)
        {
            inner.Interactable = clickable;
        }
    }

    /// <summary>Water: the wasted panel through the filtered camera, then "GamePlay" again after 2 real seconds.</summary>
    public void WastedFunction()
    {
        if (_wasted)
        {
            return;
        }

        _wasted = true;
        DisableInputs();
        if (WastedCamera != null)
        {
            // An effect already on the camera is reused; one is added only when missing.
            var camera = WastedCamera.GameObject;
            (camera.GetComponent<WaterDistortionEffect>() ?? camera.AddComponent<WaterDistortionEffect>()).Enabled = true;
            (camera.GetComponent<ColorClampEffect>() ?? camera.AddComponent<ColorClampEffect>()).Enabled = true;
        }

        var car = activeCar;
        if (car != null)
        {
            ModeHandler.StopCar(car);
        }
        else
        {
            // On foot there is no car to stop, so the walker's body is made kinematic and forces
            // no longer move it.
            var body = Tavin?.GetComponent<Engine.Physics.Rigidbody>();
            if (body != null)
            {
                body.UseGravity = false;
                body.IsKinematic = true;
            }
        }

        WastedPanel?.SetActive(true);
        StartSequence(ReloadAfterWasted());
    }

    private IEnumerator ReloadAfterWasted()
    {
        yield return Wait.RealSeconds(WastedSeconds);
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.HideMediumBanner();
        }

        ModeHandler.OnetimePlayerAmbience = false;
        var sound = GamePlaySoundManager.instance;
        if (sound != null)
        {
            sound.backgroundMusic?.Pause();
            sound.backgroundMusic = sound.MainMenuBG;
            sound.backgroundMusic?.Play();
        }

        // A refill popup may have set the clock to 0 or 0.05, so normal speed is restored before
        // the load.
        Time.TimeScale = 1f;
        if (manager == null)
        {
            World.Scenes.Load(Scenes.GamePlay);
            yield break;
        }

        // Read before the load, while the active scene is still the one being left.
        manager.PreviousScene = World.Scenes.ActiveBuildIndex;
        playsound();
        manager.LoadScene(Scenes.GamePlay);
    }
}
