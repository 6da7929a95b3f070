/*
 * Runs the player's ramp and jump buttons and the double-coins offer. SpawnRamp spends one ramp
 * from the level's RampAdCounter and starts RampOut, or requests an advert when none are left;
 * RampRewardFromAd then refills the counter. The jump is a single impulse, after which the button
 * stays hidden until a delayed call shows it again. ShowTwoX opens the double-coins offer,
 * UpdateTwoX runs its timer down, and a press restarts the level's coin animation, whose end event
 * does the paying.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;
using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>The stunt ramp put ahead of the car, the jump button, and the double-coins button after a pickup.</summary>
public sealed partial class ModeHandler
{
    public const float RampOutSeconds = 6f;
    public const int RampsPerAdvert = 5;
    public const float JumpButtonBackSeconds = 5f;
    public const float TwoXSeconds = 5f;

    public float jumpForce;
    public GameObject? TwoXbtn;
    /// <summary>
    /// Seconds left on the double-coins button. It runs down only while the button is active and
    /// goes back to full whenever the button is shown, used or expires.
    /// </summary>
    public float TwoXtimer = TwoXSeconds;
    public Image? TwoXFillbar;
    /// <summary>
    /// True from the advert request until RampRewardFromAd runs, so repeated presses don't stack
    /// requests.
    /// </summary>
    public bool onetimeRampSpwanBool;

    public void SpawnRamp()
    {
        var level = LevelManager.instance;
        // Despite its name, AllowRampButton is true while a ramp is out, so a second press then
        // does nothing.
        if (level == null || level.AllowRampButton || MissionLink.IsMissionActive)
        {
            return;
        }

        if (level.RampAdCounter > 0)
        {
            level.AllowRampButton = true;
            StartSequence(RampOut(level));
            level.RampAdCounter--;
            ShowRampCount(level);
            // The last ramp swaps the remaining count for the advert sign, so the next press goes
            // to the advert branch below.
            if (level.RampAdCounter == 0)
            {
                level.RampCounterAD?.SetActive(true);
                level.RampRemaining?.SetActive(false);
            }

            return;
        }

        if (GameManager.Instance?.Ads != null && !onetimeRampSpwanBool)
        {
            onetimeRampSpwanBool = true;
            RewardedRequest.Show(RampRewardFromAd);
        }
    }

    /// <summary>
    /// Refills the counter but places no ramp: the player has to press the ramp button again, which
    /// takes the count from 5 to 4.
    /// </summary>
    public void RampRewardFromAd()
    {
        var level = LevelManager.instance;
        if (level != null)
        {
            level.RampAdCounter = RampsPerAdvert;
            ShowRampCount(level);
            level.RampCounterAD?.SetActive(false);
            level.RampRemaining?.SetActive(true);
        }

        onetimeRampSpwanBool = false;
    }

    /// <summary>Throws the driven car upward, harder the faster it goes; in the air the press does nothing.</summary>
    public void Jump()
    {
        var car = LevelManager.instance?.activeCar;
        if (car == null || !car.IsAlive)
        {
            return;
        }

        // Stored before the ground test, so jumpForce follows the speed at the latest press even
        // when no jump results.
        jumpForce = JumpImpulse.For(car.SpeedKmh);
        if (!car.IsGrounded || car.Body == null)
        {
            return;
        }

        // Hidden before the push and brought back by JumpButtonOn after 5 seconds, which limits
        // how often the car can jump.
        LevelManager.instance!.JumpButton?.SetActive(false);
        car.Body.AddForce(Vector3.UnitY * jumpForce, ForceMode.Impulse);
        Invoke(JumpButtonOn, JumpButtonBackSeconds);
    }

    public void JumpButtonOn() => LevelManager.instance?.JumpButton?.SetActive(true);

    /// <summary>Replays the coin reward at once, and once more when the advert completes.</summary>
    public void TwoXPress()
    {
        TwoXsuccess();
        if (GameManager.Instance?.Ads != null)
        {
            RewardedRequest.Show(TwoXsuccess);
        }
    }

    /// <summary>One replay of the coin animation; it pays at its end only when it was not still showing.</summary>
    public void TwoXsuccess()
    {
        TwoXbtn?.SetActive(false);
        if (TwoXFillbar != null)
        {
            TwoXFillbar.FillAmount = 1f;
        }

        TwoXtimer = TwoXSeconds;
        LevelManager.instance?.MoneyAnim?.SetActive(true);
    }

    /// <summary>Shows the double-coins button with a full timer (a money pickup calls it).</summary>
    public void ShowTwoX()
    {
        TwoXtimer = TwoXSeconds;
        if (TwoXFillbar != null)
        {
            TwoXFillbar.FillAmount = 1f;
        }

        TwoXbtn?.SetActive(true);
    }

    /// <summary>
    /// Does nothing while the button is hidden, so the timer holds its value between offers.
    /// </summary>
    private void UpdateTwoX()
    {
        if (TwoXbtn == null || !TwoXbtn.ActiveSelf)
        {
            return;
        }

        TwoXtimer -= Time.DeltaTime;
        if (TwoXFillbar != null)
        {
            // With 2 of 5 seconds left the bar shows 0.4. The clamp covers the last frame, where
            // the timer can drop below zero.
            TwoXFillbar.FillAmount = Math.Clamp(TwoXtimer / TwoXSeconds, 0f, 1f);
        }

        if (TwoXtimer <= 0f)
        {
            TwoXbtn.SetActive(false);
            TwoXtimer = TwoXSeconds;
        }
    }

    private IEnumerator RampOut(LevelManager level)
    {
        var ramp = level.InstantiatedRamp;
        var at = level.activeCar?.GetComponent<PlayerCar>()?.RampSpawnPos;
        // A ramp is placed only with a live car that has a spawn point; otherwise the button still
        // hides and the wait still runs.
        if (ramp != null && at != null && level.activeCar!.IsAlive)
        {
            // Detached first, so the ramp stays where it is put while the car drives on.
            ramp.Transform.SetParent(null);
            ramp.Transform.SetPositionAndRotation(at.Transform.Position, at.Transform.Rotation);
            ramp.SetActive(true);
        }

        level.RampButton?.SetActive(false);
        yield return Wait.Seconds(RampOutSeconds);
        // The mission state is read after the wait, since a mission may have begun meanwhile; in
        // that case the button stays hidden and the flag stays set. The ramp itself is put away
        // either way.
        if (!MissionLink.IsMissionActive)
        {
            level.AllowRampButton = false;
            level.RampButton?.SetActive(true);
        }

        ramp?.SetActive(false);
    }

    private static void ShowRampCount(LevelManager level)
    {
        if (level.RampCounterText != null)
        {
            level.RampCounterText.Value = level.RampAdCounter.ToString(CultureInfo.InvariantCulture);
        }
    }
}
