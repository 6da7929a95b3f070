using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Services;

public sealed class BootServicesTests
{
    [Fact]
    public void Boot_wires_the_advert_service_and_a_rewarded_offer_pays_after_the_advert_is_watched()
    {
        using var game = new GameWorld().Boot();
        game.UntilRemoteConfigSettled();
        var ads = AdsManager.Instance!;
        Assert.Same(ads, GameManager.Instance!.Ads);
        Assert.Equal("fetched", MyFirebase.Instance!.Outcome);
        Assert.True(ads.adSwitchFirebase);
        Assert.True(RemoteSwitches.ShowOfferPanel);

        game.Seconds(3f);
        var paid = 0;
        RewardedRequest.Show(() => paid++);
        Assert.Equal(0, paid);
        game.Seconds(5.5f);
        Assert.Equal(1, paid);
        Assert.True(game.World.UI.TryClick(ads.GetComponentInChildren<AdOverlay>()!.CloseButton!.GameObject, out var error), error);
        game.Frames(2);
        Assert.False(ads.GetComponentInChildren<AdOverlay>()!.FullScreen!.ActiveSelf);
        Assert.Equal(1, AdSdks.Of(game.World).Simulation.ShowCount);
    }
}
