using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Services;

public sealed class BannerLayoutTests
{
    private static bool OnScreen(BannerView? view) => view is { IsOnScreen: true };

    private static bool MediationBannerOnScreen(AdWorld ads) => ads.Ads.Mediation.View(ads.Ads.maxID.bannerAdUnitId) is { IsOnScreen: true };

    private static bool MediationMrecOnScreen(AdWorld ads) => ads.Ads.Mediation.View(ads.Ads.maxID.mrecAdUnitId) is { IsOnScreen: true };

    /// <summary>Two top-banner requests: the first creates banner 1, which hides again on its first load.</summary>
    private static void TopBannersUp(AdWorld ads)
    {
        ads.Ads.ShowTopBannerWithMediation();
        ads.Seconds(0.5f);
        ads.Ads.ShowTopBannerWithMediation();
    }

    [Fact]
    public void The_first_top_banner_request_creates_banner_one_hidden_on_load_and_the_next_shows_it()
    {
        using var ads = new AdWorld(configure: a => a.MAXBannerADSwitch = false);
        ads.Seconds(0.5f);
        ads.Ads.ShowTopBannerWithMediation();
        ads.Seconds(0.5f);
        Assert.False(OnScreen(ads.Ads.admobBannerView1));
        Assert.True(OnScreen(ads.Ads.admobBannerView2));
        ads.Ads.ShowTopBannerWithMediation();
        Assert.True(OnScreen(ads.Ads.admobBannerView1));
        Assert.Equal(AdSize.Banner, ads.Ads.admobBannerView1!.Size);
        Assert.Equal(AdPosition.TopLeft, ads.Ads.admobBannerView1.Position);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, true, true, false)]
    public void The_top_banner_layout_picks_the_mediation_banner_or_the_primary_pair(bool rivert, bool mediationLoaded, bool primarySwitch, bool mediationShown)
    {
        var settings = mediationLoaded ? AdWorld.Instant : AdWorld.With(AdWorld.Instant, mediation: true, AdFormat.Banner, fillRate: 0);
        using var ads = new AdWorld(settings, configure: a =>
        {
            a.BannerRivert = rivert;
            a.AdMobBannerADSwitch = primarySwitch;
        });
        ads.Seconds(1f);
        Assert.Equal(mediationLoaded, ads.Ads.MaxBannerADLoaded);
        TopBannersUp(ads);

        Assert.Equal(mediationShown, MediationBannerOnScreen(ads));
        Assert.Equal(!mediationShown && primarySwitch, OnScreen(ads.Ads.admobBannerView1) && OnScreen(ads.Ads.admobBannerView2));
        Assert.False(ads.Ads.ShowingMediumRectNow);
    }

    [Fact]
    public void The_medium_rectangle_layout_hides_banner_one_keeps_banner_two_and_prefers_the_mediation_rectangle()
    {
        using var ads = new AdWorld(configure: a => a.MAXBannerADSwitch = false);
        ads.Seconds(1f);
        TopBannersUp(ads);
        ads.Ads.ShowMediumRect();
        Assert.True(ads.Ads.ShowingMediumRectNow);
        Assert.False(OnScreen(ads.Ads.admobBannerView1));
        Assert.True(OnScreen(ads.Ads.admobBannerView2));
        Assert.True(MediationMrecOnScreen(ads));
        Assert.Null(ads.Ads.admobMediumRectBannerView);

        ads.Ads.ShowTopBannerWithMediation();
        Assert.False(MediationMrecOnScreen(ads));
        Assert.True(OnScreen(ads.Ads.admobBannerView1));
    }

    [Fact]
    public void A_primary_rectangle_loaded_after_the_layout_returned_to_top_banners_is_hidden_at_once()
    {
        var settings = AdWorld.With(AdWorld.With(AdWorld.Instant, mediation: true, AdFormat.MediumRectangle, fillRate: 0), mediation: false, AdFormat.MediumRectangle, 1, loadDelay: 1f);
        using var ads = new AdWorld(settings, configure: a => a.MAXBannerADSwitch = false);
        ads.Seconds(1f);
        TopBannersUp(ads);
        ads.Ads.ShowMediumRect();
        Assert.True(ads.Ads.isMediumRectCreating);
        ads.Ads.ShowTopBannerWithMediation();
        ads.Seconds(1.2f);
        Assert.True(ads.Ads.isMediumRectCreated);
        Assert.False(OnScreen(ads.Ads.admobMediumRectBannerView));
        Assert.True(OnScreen(ads.Ads.admobBannerView1));
    }

    [Fact]
    public void With_adverts_removed_neither_layout_changes_anything()
    {
        using var ads = new AdWorld();
        ads.Seconds(1f);
        ads.World.Prefs.SetInt(PrefKeys.RemoveAds, 1);
        ads.Ads.ShowMediumRect();
        Assert.False(ads.Ads.ShowingMediumRectNow);
        ads.Ads.ShowMaxBanner();
        ads.Ads.ShowMaxMRECBanner();
        Assert.DoesNotContain(ads.Simulation.Views, v => v.IsOnScreen);
    }

    [Fact]
    public void With_the_master_switch_off_the_layouts_only_record_which_is_wanted()
    {
        using var ads = new AdWorld(configure: a => a.adSwitchFirebase = false);
        ads.Seconds(1f);
        ads.Ads.ShowMediumRect();
        Assert.True(ads.Ads.ShowingMediumRectNow);
        ads.Ads.ShowTopBannerWithMediation();
        Assert.False(ads.Ads.ShowingMediumRectNow);
        Assert.DoesNotContain(ads.Simulation.Views, v => v.IsOnScreen);
    }

    [Fact]
    public void A_primary_app_open_advert_hides_the_banners_and_brings_back_the_wanted_layout()
    {
        using var ads = new AdWorld(configure: a => a.MAXBannerADSwitch = false);
        ads.Seconds(6f);
        TopBannersUp(ads);
        ads.Ads.ShowMediumRect();
        ads.Ads.ShowAdMobAppOpen();
        Assert.Equal(AdFormat.AppOpen, ads.Simulation.Showing?.Format);
        Assert.DoesNotContain(ads.Simulation.Views, v => v.IsOnScreen);
        ads.Simulation.Showing!.Close();
        Assert.True(ads.Ads.ShowingMediumRectNow);
        Assert.True(OnScreen(ads.Ads.admobBannerView2));
        Assert.True(MediationMrecOnScreen(ads));
    }

    [Fact]
    public void The_overlay_draws_on_screen_views_at_their_anchors_and_sizes()
    {
        using var ads = new AdWorld(configure: a => a.MAXBannerADSwitch = false);
        ads.Seconds(1f);
        TopBannersUp(ads);
        ads.Frames(1);
        var overlay = ads.Ads.GetComponentInChildren<AdOverlay>()!;
        var shown = overlay.BannerSlots.Where(s => s.GameObject.ActiveSelf).ToArray();
        Assert.Equal(2, shown.Length);
        Assert.Contains(shown, s => s.AnchorMin == new System.Numerics.Vector2(0f, 1f) && s.SizeDelta == new System.Numerics.Vector2(640f, 100f));
        Assert.Contains(shown, s => s.AnchorMin == new System.Numerics.Vector2(1f, 1f));
    }
}
