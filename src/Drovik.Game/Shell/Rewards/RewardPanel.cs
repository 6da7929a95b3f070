using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Game.Shell.Rewards;

/// <summary>
/// The widgets of one coin-reward panel (mission result, speed camera, parking) and the steps they share:
/// open with the fill, offer doubling, take the doubled reward, decline, reset on close. Owners keep the
/// amount, the pay-out and their own clock and car changes. Each owner holds one, filled by the scene's builder;
/// the owner's Part-named widget fields are views of it.
/// </summary>
public sealed class RewardPanel
{
    public Text? RewardText { get; set; }

    public GameObject? TwoXButton { get; set; }

    public GameObject? NothanksButton { get; set; }

    public GameObject? ContinueButton { get; set; }

    public GameObject? RewardTakenText { get; set; }

    public Image? TwoXTimerFill { get; set; }

    public void SetFigure(int value)
    {
        if (RewardText != null)
        {
            RewardText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The first count ended: the doubling offer stands, with its way out beside it.</summary>
    public void ShowOffer()
    {
        TwoXButton?.SetActive(true);
        NothanksButton?.SetActive(true);
    }

    /// <summary>The doubled count ended.</summary>
    public void ShowTaken()
    {
        RewardTakenText?.SetActive(true);
        ContinueButton?.SetActive(true);
    }

    /// <summary>A fresh panel: only the fill shows until the count ends.</summary>
    public void Open()
    {
        TwoXButton?.SetActive(false);
        NothanksButton?.SetActive(false);
        ContinueButton?.SetActive(false);
        RewardTakenText?.SetActive(false);
        TwoXTimerFill?.GameObject.SetActive(true);
    }

    /// <summary>Asks for the doubling advert; <paramref name="onReward"/> runs only when it was earned.</summary>
    public static void RequestDouble(Action onReward) => RewardedRequest.Show(onReward);

    /// <summary>The doubling was earned: hides the offer and asks <paramref name="counter"/> for the doubled count.</summary>
    public void TakeDoubled(RewardCounter? counter)
    {
        TwoXButton?.SetActive(false);
        NothanksButton?.SetActive(false);
        TwoXTimerFill?.GameObject.SetActive(false);
        if (counter != null)
        {
            counter.TwoXPressed = true;
            counter.ShowRandomNumber();
        }
        else
        {
            ShowTaken();
        }
    }

    /// <summary>No thanks: continue shows, and an interstitial is asked for when adverts exist.</summary>
    public void Decline()
    {
        TwoXButton?.SetActive(false);
        NothanksButton?.SetActive(false);
        ContinueButton?.SetActive(true);
        if (GameManager.Instance is { Ads: not null } manager)
        {
            manager.ShowInterstetial();
        }
    }

    public void Close(RewardCounter? counter)
    {
        ContinueButton?.SetActive(false);
        RewardTakenText?.SetActive(false);
        if (counter != null)
        {
            counter.TwoXPressed = false;
        }
    }
}
