using Drovik.Engine.Core;

namespace Drovik.Game.Frontend.Offers;

/// <summary>On an offer panel: the car behind it. A timed offer has no unlock button.</summary>
public sealed class InappCarId : Component
{
    public int CarId;
    public GameObject? UnlockWithRewardButton;

    protected override void OnEnabled()
    {
        var timed = IngameInapps.Instance?.offerCar ?? false;
        UnlockWithRewardButton?.SetActive(!timed);
    }
}
