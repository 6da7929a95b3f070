using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Shell.Rewards;

/// <summary>
/// One coin-reward card (mission result, speed camera, parking): its widgets, built once and kept whole by the
/// card's owner, and the steps every card shares: open with the fill, offer doubling, take the doubled reward,
/// decline, reset on close. Owners keep the amount, the pay-out and their own clock and car changes.
/// </summary>
public sealed class RewardCard
{
    public RewardCard(GameObject root, GameObject card, Text title, Text rewardText, Button twoXButton, Button nothanksButton,
        Button continueButton, GameObject rewardTakenText, Image twoXTimerFill)
    {
        Root = root;
        Card = card;
        Title = title;
        RewardText = rewardText;
        TwoXButton = twoXButton;
        NothanksButton = nothanksButton;
        ContinueButton = continueButton;
        RewardTakenText = rewardTakenText;
        TwoXTimerFill = twoXTimerFill;
    }

    /// <summary>The whole card with its shade; what the panel stack opens and closes.</summary>
    public GameObject Root { get; }

    /// <summary>The card face inside the shade, where owners add their own lines.</summary>
    public GameObject Card { get; }

    public Text Title { get; }

    /// <summary>The counted coin figure.</summary>
    public Text RewardText { get; }

    public Button TwoXButton { get; }
    public Button NothanksButton { get; }
    public Button ContinueButton { get; }
    public GameObject RewardTakenText { get; }

    /// <summary>The bar under the figure that shows while the count runs.</summary>
    public Image TwoXTimerFill { get; }

    /// <summary>
    /// A reward card in slow motion and modal; Back acts as its continue button once that shows, and before that
    /// as its no-thanks button while the doubling offer stands.
    /// </summary>
    public static PanelOptions ModalOptions(GameObject? continueButton, Action onContinue, GameObject? noThanksButton = null) => new()
    {
        TimeScale = PanelOptions.SlowMotion,
        Modal = true,
        Click = false,
        OnBack = () =>
        {
            if (continueButton is { ActiveInHierarchy: true })
            {
                onContinue();
            }
            else if (noThanksButton is { ActiveInHierarchy: true } && noThanksButton.GetComponent<Button>() is { Interactable: true } decline)
            {
                decline.OnClick.Invoke();
            }
        },
    };

    public void SetFigure(int value)
    {
        RewardText.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first count ended: the doubling offer stands, with its way out beside it.</summary>
    public void ShowOffer()
    {
        TwoXButton.GameObject.SetActive(true);
        NothanksButton.GameObject.SetActive(true);
    }

    /// <summary>The doubled count ended.</summary>
    public void ShowTaken()
    {
        RewardTakenText.SetActive(true);
        ContinueButton.GameObject.SetActive(true);
    }

    /// <summary>A fresh panel: only the fill shows until the count ends.</summary>
    public void Open()
    {
        TwoXButton.GameObject.SetActive(false);
        NothanksButton.GameObject.SetActive(false);
        ContinueButton.GameObject.SetActive(false);
        RewardTakenText.SetActive(false);
        TwoXTimerFill.GameObject.SetActive(true);
    }

    /// <summary>Asks for the doubling advert; <paramref name="onReward"/> runs only when it was earned.</summary>
    public static void RequestDouble(Action onReward) => RewardedRequest.Show(onReward);

    /// <summary>The doubling was earned: hides the offer and asks <paramref name="counter"/> for the doubled count.</summary>
    public void TakeDoubled(RewardCounter? counter)
    {
        TwoXButton.GameObject.SetActive(false);
        NothanksButton.GameObject.SetActive(false);
        TwoXTimerFill.GameObject.SetActive(false);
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
        TwoXButton.GameObject.SetActive(false);
        NothanksButton.GameObject.SetActive(false);
        ContinueButton.GameObject.SetActive(true);
        if (GameManager.Instance is { Ads: not null } manager)
        {
            manager.ShowInterstetial();
        }
    }

    public void Close(RewardCounter? counter)
    {
        ContinueButton.GameObject.SetActive(false);
        RewardTakenText.SetActive(false);
        if (counter != null)
        {
            counter.TwoXPressed = false;
        }
    }
}
