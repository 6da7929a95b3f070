/*
 * Manages the driven car's fuel, health and nitro, with the bars' fill amounts (0 to 1) serving as
 * the working fuel and health levels. FuelStep drains the tank each frame and opens a popup when
 * it runs dry, while Wrecked does the same for a destroyed car. Popups end in Success, FuelSuccess
 * or DamageSuccess, which close the popup, refill the resource and restart the car. Nitro runs
 * from NosInput or RampNos through StartBoost, and NosOff ends it. The onetime flags carry state
 * between frames so that warnings and endings do not repeat.
 */
using Drovik.Engine.Core;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>Nitro charges and boosts, the fuel drain, the empty-tank and wreck popups, and the refills.</summary>
public sealed partial class LevelManager
{
    public const int NosCharges = 2;
    public const float BoostFieldOfView = 80f;
    public const float NormalFieldOfView = 55f;

    /// <summary>Slow motion while the wreck popup is open.</summary>
    public const float WreckTimeScale = 0.05f;

    /// <summary>Early refills are counted up to this many.</summary>
    public const int HandRefillCountMax = 3;

    /// <summary>Shows a parked car's fuel and health on the bars as the player gets in.</summary>
    public void LoadCarLevels(DummyCar car)
    {
        // The bar takes over the parked car's level, and FuelStep then drains from that value.
        if (FuelBar != null)
        {
            FuelBar.FillAmount = car.FeulAmount;
        }

        if (DamageBar != null)
        {
            DamageBar.FillAmount = car.DamageAmount;
        }

        // The flag follows the blink: set, it stops FuelStep from starting the animation again;
        // cleared, it lets FuelStep start it once the level falls below LowFuel.
        if (car.FeulAmount <= CarResources.LowFuel)
        {
            lowFuelAnim?.Play();
            onetimeFuelAnimPlay = true;
        }
        else
        {
            lowFuelAnim?.Stop();
            onetimeFuelAnimPlay = false;
        }

        if (car.DamageAmount <= CarResources.LowHealth)
        {
            lowDamageAnim?.Play();
            onetimeDamageAnimPlay = true;
        }
        else
        {
            lowDamageAnim?.Stop();
            onetimeDamageAnimPlay = false;
        }

        // Clearing the flag lets the empty-tank popup open again when this car runs dry.
        if (car.FeulAmount > 0f)
        {
            onetimefuelwarning = false;
            FuelWarning?.SetActive(false);
        }

        if (car.DamageAmount > 0f)
        {
            onetimeDamageWarning = false;
            DamageWarning?.SetActive(false);
        }
        else
        {
            DamageWarning?.SetActive(true);
        }

        // The cast gives null when the blink's target is not an Image, and the sprite swap is then
        // skipped.
        var warning = lowDamageAnim?.Target as Engine.UI.Image;
        if (warning != null && LowDamagePngCar != null)
        {
            warning.Sprite = LowDamagePngCar;
            warning.SetNativeSize();
        }
    }

    /// <summary>
    /// Called every frame by OnUpdate. Fuel is not used while a modal popup is open, on foot,
    /// during a mission or once the bar is at 0, so the empty-tank branch below can only be reached
    /// on the frame that uses up the last fuel.
    /// </summary>
    private void FuelStep()
    {
        var car = activeCar;
        if (PopupOn || car == null || !car.IsAlive || MissionLink.IsMissionActive || FuelBar == null || FuelBar.FillAmount <= 0f)
        {
            return;
        }

        // A car without a body counts as standing still.
        var speedMs = car.Body?.Velocity.Length() ?? 0f;
        if (speedMs <= CarResources.FuelSpeedMs)
        {
            return;
        }

        FuelBar.FillAmount = CarResources.FuelAfterFrame(FuelBar.FillAmount, speedMs, Time.EffectiveTimeScale);
        if (FuelBar.FillAmount < CarResources.LowFuel && !onetimeFuelAnimPlay)
        {
            lowFuelAnim?.Play();
            onetimeFuelAnimPlay = true;
        }

        // Copies the new level to the DummyCar, whose amount is what LoadCarLevels reads when a
        // car is entered.
        if (dummyCarRCC != null)
        {
            dummyCarRCC.FeulAmount = FuelBar.FillAmount;
        }

        if (FuelBar.FillAmount <= 0f && !onetimefuelwarning)
        {
            onetimefuelwarning = true;
            ModeHandler.StopCar(car);
            FuelWarning?.SetActive(true);
            // A time scale of 0 stops the clock, and the popup is modal by default, so PopupOn
            // holds FuelStep back until it closes.
            OpenRefillPopup(AdPopupFuel, timeScale: 0f);
            if (FuelFillPng != null)
            {
                FuelFillPng.FillAmount = 0f;
            }
        }
    }

    /// <summary>The car is wrecked: it stops, the world slows down and the repair popup opens.</summary>
    public void Wrecked()
    {
        ModeHandler.StopCar(activeCar);
        OpenRefillPopup(AdPopupDamage, WreckTimeScale);
        if (DamageFillPng != null)
        {
            DamageFillPng.FillAmount = 0f;
        }
    }

    /// <summary>
    /// StartBoost sets onetimeNosReset. The first frame with the reserve at or below
    /// NitroReserveLow clears it and ends the boost, so NosOff is not called again on each later
    /// frame of low reserve.
    /// </summary>
    private void NitroCheck(CarController car)
    {
        if (car.UsesNitro && car.NitroReserve <= CarResources.NitroReserveLow && onetimeNosReset)
        {
            onetimeNosReset = false;
            NosOff();
        }
    }

    /// <summary>The nitro button: burns a charge, or with none left asks for an advert that refills them.</summary>
    public void NosInput()
    {
        // The gauge must be exactly full, so a press on a partly filled gauge does nothing.
        if (NosFill == null || NosFill.FillAmount != 1f || activeCar == null)
        {
            return;
        }

        // With 2 charges, the first press leaves 1 and the second leaves 0 and shows the advert
        // label. The third comes here: it only refills the charges, and another press is needed to
        // boost.
        if (NosCounter <= 0)
        {
            var ads = GameManager.Instance?.Ads;
            if (ads == null)
            {
                NosFromAD();
            }
            else
            {
                ads.ShowRewardedWithMediation(NosFromAD);
            }

            return;
        }

        NosCounter--;
        ShowNosCount();
        StartBoost();
        if (NosCounter == 0)
        {
            CarNosAdText?.SetActive(true);
            CarNosCounterText?.GameObject.SetActive(false);
        }
    }

    /// <summary>A free boost from a nitro trigger; none during the stunt mission.</summary>
    public void RampNos()
    {
        if (MissionLink.IsStuntMission)
        {
            return;
        }

        StartBoost();
    }

    /// <summary>
    /// Serves both routes of NosInput: as the callback of the rewarded advert, and as a direct call
    /// when there is no advert service. Without a GameManager the charges stay as they are.
    /// </summary>
    public void NosFromAD()
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }

        if (manager.Ads != null)
        {
            manager.ShowInterstetial();
        }

        RestoreNosCharges();
    }

    /// <summary>
    /// Gives the same refill as NosFromAD but shows no interstitial.
    /// </summary>
    public void NosAdSuccess()
    {
        if (GameManager.Instance == null)
        {
            return;
        }

        RestoreNosCharges();
    }

    /// <summary>
    /// Undoes what StartBoost set up. The brake buttons call it too, so it must also work when no
    /// boost is running.
    /// </summary>
    public void NosOff()
    {
        var car = activeCar;
        if (car != null)
        {
            car.BoostInput = 0f;
        }

        // AllowRampButton remembers that a boost hid the ramp button. During a mission it stays
        // set, so the button comes back with the first NosOff after the mission.
        if (AllowRampButton && !MissionLink.IsMissionActive)
        {
            AllowRampButton = false;
            RampButton?.SetActive(true);
        }

        car?.GetComponent<PlayerCar>()?.NosOnOff(false);
        if (car_camera != null)
        {
            car_camera.MaxFieldOfView = NormalFieldOfView;
        }

        onetimeStuntNos = false;
        nosParticles?.SetActive(false);
    }

    /// <summary>
    /// Arms onetimeNosReset so that NitroCheck can end this boost, and hides the ramp button until
    /// NosOff. The wider field of view is only a maximum given to the camera.
    /// </summary>
    private void StartBoost()
    {
        onetimeNosReset = true;
        nosParticles?.SetActive(true);
        RampButton?.SetActive(false);
        AllowRampButton = true;
        if (car_camera != null)
        {
            car_camera.MaxFieldOfView = BoostFieldOfView;
        }

        var car = activeCar;
        if (car != null)
        {
            car.BoostInput = 1f;
            car.GetComponent<PlayerCar>()?.NosOnOff(true);
        }
    }

    /// <summary>
    /// Sets the count to 2 whatever was left, so charges do not add up, and swaps the advert label
    /// back for the number.
    /// </summary>
    private void RestoreNosCharges()
    {
        NosCounter = NosCharges;
        CarNosAdText?.SetActive(false);
        CarNosCounterText?.GameObject.SetActive(true);
        ShowNosCount();
    }

    private void ShowNosCount()
    {
        if (CarNosCounterText != null)
        {
            CarNosCounterText.Value = NosCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Taps on a gauge: opens its refill popup before the resource runs out (true: fuel).</summary>
    public void OpenAdpopup(bool reward)
    {
        // Stored before the popup opens because Success reads it later to choose between fuel and
        // health.
        rewardBool = reward;
        var bar = reward ? FuelBar : DamageBar;
        if (bar == null || bar.FillAmount >= 1f)
        {
            return;
        }

        var key = reward ? PrefKeys.HandFuel : PrefKeys.HandDamage;
        var count = World.Prefs.GetInt(key);
        // The saved count rises 1, 2, 3 and then stays at 3; the popup opens either way.
        if (count < HandRefillCountMax)
        {
            World.Prefs.SetInt(key, count + 1);
        }

        // This popup is not modal and sets no time scale, so PopupOn stays unaffected and fuel can
        // run out behind it. OpenRefillPopup handles that case by replacing it.
        OpenRefillPopup(reward ? AdPopupFuel : AdPopupDamage, timeScale: null, modal: false);
    }

    /// <summary>A rewarded advert whose reward refills the resource of the open early-refill popup.</summary>
    public void ShowAD()
    {
        // While a request is pending, onetimeRewardAd keeps further taps from asking for another
        // advert; Success clears it.
        var ads = GameManager.Instance?.Ads;
        if (ads == null)
        {
            // Without an advert service the advert route grants at once.
            Success();
        }
        else if (!onetimeRewardAd)
        {
            onetimeRewardAd = true;
            ads.ShowRewardedWithMediation(Success);
        }

        playsound();
    }

    /// <summary>
    /// Closes the popup that matches rewardBool, then refills that resource. The car is restarted
    /// in both cases, since it may have been stopped.
    /// </summary>
    public void Success()
    {
        if (rewardBool)
        {
            CloseRefillPopup(AdPopupFuel);
            FillFuel();
        }
        else
        {
            CloseRefillPopup(AdPopupDamage);
            FillHealth();
            DamageWarning?.SetActive(false);
        }

        RestartDrivenCar();
        onetimeRewardAd = false;
    }

    /// <summary>
    /// Replaces either popup with the not-ready notice; AdPannel itself stays open on the panel
    /// stack.
    /// </summary>
    public void Failed()
    {
        AdPopupFuel?.SetActive(false);
        AdPopupDamage?.SetActive(false);
        AdNotready?.SetActive(true);
    }

    public void NoPress() => GameManager.Instance?.ShowInterstetial();

    /// <summary>The end of the fuel popup's refill: a full tank, the clock running again.</summary>
    public void FuelSuccess()
    {
        CloseRefillPopup(AdPopupFuel);
        // Set after the popup closes, so the clock ends at normal speed whatever value the panel
        // stack restored.
        Time.TimeScale = 1f;
        FillFuel();
        RestartDrivenCar();
        if (FuelFillPng != null)
        {
            FuelFillPng.FillAmount = 0f;
        }

        ContinueFuel?.SetActive(false);
        // With the flag cleared, the low-fuel blink can start again the next time the tank runs
        // low.
        onetimeFuelAnimPlay = false;
        lowFuelAnim?.Stop();
        if (GameManager.Instance?.Ads != null)
        {
            GameManager.Instance.HideMediumBanner();
        }
    }

    /// <summary>The end of the repair popup's refill: full health, the clock running again.</summary>
    public void DamageSuccess()
    {
        CloseRefillPopup(AdPopupDamage);
        Time.TimeScale = 1f;
        FillHealth();
        DamageWarning?.SetActive(false);
        RestartDrivenCar();
        if (DamageFillPng != null)
        {
            DamageFillPng.FillAmount = 0f;
        }

        ContinueDamage?.SetActive(false);
        onetimeDamageAnimPlay = false;
        lowDamageAnim?.Stop();
        if (GameManager.Instance?.Ads != null)
        {
            GameManager.Instance.HideMediumBanner();
        }
    }

    /// <summary>
    /// Fills both the bar and the DummyCar, since FuelStep works on the bar and LoadCarLevels reads
    /// the car. Clearing onetimefuelwarning lets the next empty tank open its popup.
    /// </summary>
    private void FillFuel()
    {
        if (FuelBar != null)
        {
            FuelBar.FillAmount = 1f;
        }

        if (dummyCarRCC != null)
        {
            dummyCarRCC.FeulAmount = 1f;
        }

        onetimefuelwarning = false;
        FuelWarning?.SetActive(false);
    }

    /// <summary>
    /// Unlike FillFuel, this leaves the warning object alone, so Success and DamageSuccess hide
    /// DamageWarning themselves.
    /// </summary>
    private void FillHealth()
    {
        if (DamageBar != null)
        {
            DamageBar.FillAmount = 1f;
        }

        if (dummyCarRCC != null)
        {
            dummyCarRCC.DamageAmount = 1f;
        }

        onetimeDamageWarning = false;
    }

    /// <summary>
    /// Sets the engine running and the body's drag to its driving value, so the car can move after
    /// StopCar. On foot it does nothing.
    /// </summary>
    private void RestartDrivenCar()
    {
        var car = activeCar;
        if (car == null)
        {
            return;
        }

        car.EngineRunning = true;
        if (car.Body != null)
        {
            car.Body.Drag = ModeHandler.RunningDrag;
        }
    }

    // Refill popups open and close through the panel stack, which restores the clock and PopupOn on close.
    private void OpenRefillPopup(GameObject? popup, float? timeScale, bool modal = true)
    {
        if (AdPannel == null)
        {
            return;
        }

        var panels = PanelStack.Of(World);
        // The old panel is closed before the new one opens, so its clock setting is undone first
        // and does not mix with the new one.
        if (panels.IsOpen(AdPannel))
        {
            // An early refill was open: it gives way to the forced one and its settings.
            AdPopupFuel?.SetActive(false);
            AdPopupDamage?.SetActive(false);
            panels.Close(AdPannel);
        }

        popup?.SetActive(true);
        // Back closes only the non-modal early refill; the empty-tank and wreck popups stay up.
        panels.Open(AdPannel, new PanelOptions
        {
            TimeScale = timeScale,
            Modal = modal,
            Click = false,
            BackCloses = !modal,
        });
    }

    private void CloseRefillPopup(GameObject? popup)
    {
        popup?.SetActive(false);
        if (AdPannel != null)
        {
            PanelStack.Of(World).Close(AdPannel);
        }
    }
}
