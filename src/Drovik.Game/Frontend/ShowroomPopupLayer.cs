using Drovik.Engine.Core;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Frontend;

/// <summary>
/// The showroom's popup layer, shared by the car and mask views: a modal layer with one notice on it
/// (not enough coins, coins for an advert, no advert, reward given), and the coin purchase that may open it.
/// A view over the caller's fields, made per call; it holds nothing of its own.
/// </summary>
public readonly struct ShowroomPopupLayer
{
    private readonly World _world;
    private readonly GameObject? _layer;
    private readonly GameObject? _adPopup;
    private readonly GameObject? _adNotready;
    private readonly GameObject? _rewardGiven;
    private readonly GameObject? _notEnoughCoins;

    public ShowroomPopupLayer(World world, GameObject? layer, GameObject? adPopup, GameObject? adNotready, GameObject? rewardGiven, GameObject? notEnoughCoins)
    {
        _world = world;
        _layer = layer;
        _adPopup = adPopup;
        _adNotready = adNotready;
        _rewardGiven = rewardGiven;
        _notEnoughCoins = notEnoughCoins;
    }

    /// <summary>Opens the layer as a panel (Back runs <paramref name="onBack"/>) and shows <paramref name="notice"/> on it.</summary>
    public void Open(GameObject? notice, Action onBack)
    {
        if (_layer != null)
        {
            PanelStack.Of(_world).Open(_layer, new PanelOptions { Click = false, OnBack = onBack });
        }

        notice?.SetActive(true);
    }

    /// <summary>Hides every notice, closes the layer and the banner it may have brought.</summary>
    public void CloseAll()
    {
        _adPopup?.SetActive(false);
        _adNotready?.SetActive(false);
        _rewardGiven?.SetActive(false);
        _notEnoughCoins?.SetActive(false);
        if (_layer != null)
        {
            PanelStack.Of(_world).Close(_layer);
            _layer.SetActive(false);
        }

        GameManager.Instance?.HideMediumBanner();
    }

    /// <summary>The coins-for-an-advert reward: the offer goes, the thanks shows and the coins are added.</summary>
    public void GiveAdvertCoins(int coins, Action onBack)
    {
        _adPopup?.SetActive(false);
        Open(_rewardGiven, onBack);
        Economy.instance?.AddCoins(coins);
    }

    /// <summary>No advert to show: the offer goes and the notice says so.</summary>
    public void ShowAdvertNotReady(Action onBack)
    {
        _adPopup?.SetActive(false);
        Open(_adNotready, onBack);
    }

    /// <summary>Pays <paramref name="price"/> and marks <paramref name="ownedKey"/> owned; when the wallet is missing
    /// or short, shows the not-enough-coins notice with a banner instead and returns false.</summary>
    public bool TryBuy(int price, string ownedKey, Action onBack)
    {
        var wallet = Economy.instance;
        if (wallet == null || !wallet.TryPay(price, change => change.SetInt(ownedKey, 1)))
        {
            Open(_notEnoughCoins, onBack);
            GameManager.Instance?.ShowMediumBanner();
            return false;
        }

        return true;
    }
}
