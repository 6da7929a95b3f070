/*
 * Runs the choices of a refill popup, from payment to the continue control. Enabling the component
 * resets the controls; either buy method then checks its own condition and, if met, enters
 * StartRefill, which latches _refilling until the next enable. From there the gauge tween and the
 * AfterChoice sequence run side by side in real time, and the gauge's end reveals the continue
 * control. Pressing that control makes LevelManager complete the refill; nothing here changes fuel
 * or damage itself.
 */
using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Engine.Tweening;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>
/// The buttons of a refill popup (empty tank or wreck): pay with an advert or with coins, wait 2 real seconds,
/// play the filling gauge and then offer the continue control that completes the refill.
/// </summary>
public sealed class DamageFuelAd : Component
{
    public const string NoInternetText = "No Internet Connection Available!";
    public const string NotEnoughCashText = "Not Enough Cash Available!";
    public const float DelaySeconds = 2f;
    public const float FillSeconds = 1.2f;
    public const float RestartDelaySeconds = 2f;
    public const float RestartGrowSeconds = 0.3f;

    /// <summary>
    /// Selects which refill ContinuePress completes; if both flags are set, FuelPopup wins because
    /// it is tested first.
    /// </summary>
    public bool DamagePopup;
    public bool FuelPopup;
    /// <summary>
    /// Set by StartRefill and read by AfterChoice after its wait: true only for a coin payment,
    /// which is followed by an interstitial, whereas the rewarded route shows no second advert.
    /// </summary>
    public bool showad;
    public GameObject? DelayText;
    public Image? FillPng;
    public GameObject? Continue;
    public GameObject? RewardButton;
    public GameObject? CashButton;
    public GameObject? RestartButton;
    public Text? WarningText;
    public int Price;

    private bool _refilling;

    protected override void OnEnabled()
    {
        _refilling = false;
        if (DamagePopup || FuelPopup)
        {
            RewardButton?.SetActive(true);
            CashButton?.SetActive(true);
        }

        Continue?.SetActive(false);
        if (RestartButton != null)
        {
            // It grows in after a moment, so a player with no coins and no connection still has a way out.
            RestartButton.Transform.LocalScale = System.Numerics.Vector3.Zero;
            RestartButton.SetActive(true);
            RestartButton.Transform.TweenScale(1f, RestartGrowSeconds).SetDelay(RestartDelaySeconds).SetRealTime().SetEase(Ease.OutBack);
        }

        WarningText?.GameObject.SetActive(false);
        GameManager.Instance?.ShowMediumBanner();
    }

    public void BuyWithReward()
    {
        if (_refilling)
        {
            return;
        }

        // Checked before the advert service is looked up, so being offline refuses the refill even
        // when no service exists.
        if (!World.App.IsInternetReachable)
        {
            Warn(NoInternetText);
            return;
        }

        var ads = GameManager.Instance?.Ads;
        if (ads == null)
        {
            // Without an advert service the refill is granted at once, with no payment.
            StartRefill(afterPayment: false);
            return;
        }

        ads.ShowRewardedWithMediation(() => StartRefill(afterPayment: false));
    }

    public void BuyWithCash()
    {
        if (_refilling)
        {
            return;
        }

        // A missing wallet is refused like a failed payment. The _refilling test above has to come
        // first, or a second press during a refill would charge again.
        if (Economy.instance is not { } wallet || !wallet.TryPay(Price, null))
        {
            Warn(NotEnoughCashText);
            return;
        }

        StartRefill(afterPayment: true);
    }

    /// <summary>The continue control: completes the refill of this popup's resource.</summary>
    public void ContinuePress()
    {
        var level = LevelManager.instance;
        if (level == null)
        {
            return;
        }

        if (FuelPopup)
        {
            level.FuelSuccess();
        }
        else if (DamagePopup)
        {
            level.DamageSuccess();
        }
    }

    private void Warn(string message)
    {
        if (WarningText == null)
        {
            return;
        }

        WarningText.Value = message;
        WarningText.GameObject.SetActive(true);
    }

    private void StartRefill(bool afterPayment)
    {
        // Checked again here because the advert's callback can arrive later, when a refill is
        // already running or the popup has been hidden.
        if (_refilling || !IsActiveAndEnabled)
        {
            return;
        }

        _refilling = true;
        RewardButton?.SetActive(false);
        CashButton?.SetActive(false);
        RestartButton?.SetActive(false);
        DelayText?.SetActive(true);
        WarningText?.GameObject.SetActive(false);
        showad = afterPayment;
        if (FillPng != null)
        {
            FillPng.FillAmount = 0f;
            // Starts together with AfterChoice, so the gauge is full at 1.2 s, before the 2 s wait
            // ends. Real time keeps it moving even if the game clock is stopped.
            FillPng.TweenFill(1f, FillSeconds).SetRealTime().OnComplete(ShowContinue);
        }
        else
        {
            ShowContinue();
        }

        StartSequence(AfterChoice());
    }

    private IEnumerator AfterChoice()
    {
        yield return Wait.RealSeconds(DelaySeconds);
        if (showad)
        {
            GameManager.Instance?.ShowInterstetial();
        }

        DelayText?.SetActive(false);
    }

    /// <summary>The refill's end: the popup's <see cref="ContinueActive"/> shows the continue control.</summary>
    private void ShowContinue()
    {
        if (GetComponent<ContinueActive>() is { } shows)
        {
            shows.ContinueOn();
        }
        else
        {
            Continue?.SetActive(true);
        }
    }
}
