using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>
/// What the car showroom and the mask view share: stepping through their items with the arrows, buying the shown
/// one with coins, and coins for a rewarded advert, all on the shared popup layer. Each view says how many items it
/// has, how it shows a step, the key that marks an item owned and how its buttons follow the shown item.
/// </summary>
public abstract class ShowroomCarousel : Component
{
    public const int AdvertCoins = 100;
    public const int FreeCoins = 1000;

    public int currentActive;
    public int[] CarPrice = Array.Empty<int>();
    public Text? priceText;
    public GameObject? buyWithCoinBtn;
    public GameObject? testDriveBtn;
    public GameObject? driveBtn;
    public GameObject? AdPannel;
    public GameObject? AdPopup;
    public GameObject? AdNotready;
    public GameObject? RewardGiven;
    public GameObject? NotEnoughCoins;
    public Button? RightBtn;
    public Button? LeftBtn;
    public bool onetimeRewardAd;

    /// <summary>True while a coins-for-advert request waits for its advert.</summary>
    public bool onetimeRewardAd2;

    /// <summary>How many items the arrows step through.</summary>
    protected abstract int ItemCount { get; }

    public void NextCar()
    {
        if (currentActive < ItemCount - 1)
        {
            Step(+1);
        }

        playsound();
    }

    public void PreviousCar()
    {
        if (currentActive > 0)
        {
            Step(-1);
        }

        playsound();
    }

    public void BuyWithCoins()
    {
        if (Popups.TryBuy(PriceOf(currentActive), OwnedKey(currentActive), ClosePopups))
        {
            SetupButtons();
        }

        playsound();
    }

    /// <summary>Refreshes the view's buttons and captions for the shown item.</summary>
    public abstract void SetupButtons();

    public void OpenAdpopup() => Popups.Open(AdPopup, ClosePopups);

    /// <summary>Coins for a rewarded advert; a second press while one is on its way does nothing.</summary>
    public void ShowAD()
    {
        var ads = GameManager.Instance?.Ads;
        if (ads != null && !onetimeRewardAd2)
        {
            onetimeRewardAd2 = true;
            ads.ShowRewardedWithMediation(Success);
        }

        playsound();
    }

    public void Success()
    {
        Popups.GiveAdvertCoins(AdvertCoins, ClosePopups);
        onetimeRewardAd2 = false;
    }

    public void Failed() => Popups.ShowAdvertNotReady(ClosePopups);

    public void CoinWithAd() => Economy.instance?.AddCoins(FreeCoins);

    public void playsound() => GamePlaySoundManager.instance?.Click();

    /// <summary>Closes the popup layer and every notice on it (the popups' close buttons, and Back).</summary>
    public void ClosePopups() => Popups.CloseAll();

    /// <summary>Shows the item <paramref name="delta"/> places on and remembers it.</summary>
    protected abstract void Step(int delta);

    /// <summary>The key that marks item <paramref name="index"/> owned ("Car3", "Mask2").</summary>
    protected abstract string OwnedKey(int index);

    protected ShowroomPopupLayer Popups => new(World, AdPannel, AdPopup, AdNotready, RewardGiven, NotEnoughCoins);

    protected int PriceOf(int index) => index >= 0 && index < CarPrice.Length ? CarPrice[index] : 0;
}
