using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

// The shop's rewarded coin offers and the coins-for-advert popup.
public sealed partial class MainMenu
{
    public const int AdPopupCoins = 1000;

    public void ShopOpen()
    {
        OpenPanel(StorePannel, CloseShop);
        Click();
        GameManager.LogEvent(AnalyticsEvents.StoreOpen);
    }

    public void onVipPress()
    {
        OpenPanel(StorePannel, CloseShop);
        Click();
        GameManager.LogEvent(AnalyticsEvents.StoreOpenVip);
    }

    public void ShopClose() => GameManager.LogEvent(AnalyticsEvents.StoreClose);

    /// <summary>The shop's close button and Back.</summary>
    public void CloseShop()
    {
        ClosePanel(StorePannel);
        ShopClose();
        Click();
    }

    public void VideoPressStore(int Bucks)
    {
        RewardAmount = Bucks;
        var ads = GameManager.Instance?.Ads;
        if (ads != null)
        {
            var amount = Bucks;
            ads.ShowRewardedWithMediation(() => CashReward(amount));
        }

        Click();
    }

    public void OpenAdpopup()
    {
        OpenPanel(AdPannel, CloseAdPanel);
        AdPopup?.SetActive(true);
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.ShowMediumBanner();
        }
    }

    /// <summary>Hides the popup layer (its close and OK buttons, and Back).</summary>
    public void CloseAdPanel()
    {
        ClosePanel(AdPannel);
        AdPopup?.SetActive(false);
        RewardGiven?.SetActive(false);
        AdNotready?.SetActive(false);
        CloseAdpopup();
    }

    public void CloseAdpopup()
    {
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.HideMediumBanner();
        }
    }

    public void ShowAD()
    {
        GameManager.Instance?.Ads?.ShowRewardedWithMediation(Success);
        Click();
    }

    public void Success()
    {
        AdPopup?.SetActive(false);
        RewardGiven?.SetActive(true);
        Economy.instance?.AddCoins(AdPopupCoins);
    }

    public void Failed()
    {
        AdPopup?.SetActive(false);
        AdNotready?.SetActive(true);
    }

    // The reward carries its own amount: a second offer started before the first paid must not change it.
    // Taking the last offer still shown brings them all back (button 0 hidden again): waiting for a press on a
    // hidden button would leave every offer at NEXT TIME for the rest of the run.
    private void CashReward(int amount)
    {
        Economy.instance?.AddCoins(amount);
        RewardCounter++;
        if (RewardCounter < RewardBtns.Length - 1)
        {
            RewardBtns[RewardCounter]?.SetActive(false);
        }
        else
        {
            foreach (var button in RewardBtns)
            {
                button?.SetActive(true);
            }

            RewardCounter = 0;
            if (RewardBtns.Length > 0)
            {
                RewardBtns[0]?.SetActive(false);
            }
        }

        GameManager.LogEvent(AnalyticsEvents.StoreRewardGiven);
    }
}
