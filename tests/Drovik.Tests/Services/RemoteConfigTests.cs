/*
 * Exercises the path by which a remote configuration document reaches the game: a network check,
 * the fetch, typed reads of the keys onto the MyFirebase component, then a push into the advert
 * service and the game manager. Run builds a world, starts the component and steps frames until
 * Outcome is set. Outcome names the path taken ("fetched", "fetch failed", "no network" or
 * "unchanged"), and the tests compare the switch values that path leaves behind. The caller of Run
 * owns the returned world and must dispose it.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Game.Scenes.Boot;
using Drovik.Game.Services;
using Drovik.Packages.RemoteConfig;

namespace Drovik.Tests.Services;

public sealed class RemoteConfigTests
{
    /// <summary>The advert world plus remote configuration reading <paramref name="document"/> (null: the bundled one).</summary>
    private static (AdWorld Ads, MyFirebase Firebase) Run(string? document, bool offline = false, RemoteConfigSettings? settings = null, Action<AdWorld>? before = null)
    {
        // These two switches start off, so finding them on later proves that a push took place,
        // and finding them still off proves that none did.
        var ads = new AdWorld(configure: a =>
        {
            a.adSwitchFirebase = false;
            a.MAXInterstitialADSwitch = false;
        });
        ads.World.App.ForceOffline = offline;
        var service = new RemoteConfigService(settings ?? RemoteConfigSettings.Default, ads.World.Posts.Post);
        if (document != null)
        {
            // The reader ignores the configured source and answers with an already completed task,
            // so neither disk nor network plays a part in these runs.
            service.DocumentReader = _ => Task.FromResult(document);
        }

        // The service and whatever the test prepares go in before the component is built, so that
        // both are in place when its start-up runs.
        ads.World.Services.Add(service);
        before?.Invoke(ads);
        var firebase = ServiceObjects.BuildRemoteConfig(ads.World, ads.Ads);
        // The fetch may finish on another thread, so the loop steps frames for the component and
        // sleeps to let that work go on. The limit is 10 s of real time; when it runs out, Outcome
        // is returned as null and the caller's assertion on it fails.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (firebase.Outcome == null && watch.Elapsed.TotalSeconds < 10)
        {
            ads.Frames(1);
            Thread.Sleep(1);
        }

        return (ads, firebase);
    }

    /// <summary>
    /// The order matters: the master switch comes first, then the four AdMob switches, then the
    /// four MAX ones. The test of missing keys compares this array position by position.
    /// </summary>
    private static bool[] AdvertSwitches(AdsManager a) => new[]
    {
        a.adSwitchFirebase, a.AdMobBannerADSwitch, a.AdMobMRECADSwitch, a.AdMobInterstitialADSwitch, a.ADMobAppOpenADSwitch,
        a.MAXBannerADSwitch, a.MAXMRECADSwitch, a.MAXInterstitialADSwitch, a.MAXAppOpenADSwitch,
    };

    [Fact]
    public void The_bundled_document_is_fetched_and_pushed_into_the_advert_service_and_the_game_manager()
    {
        var (ads, firebase) = Run(null);
        using (ads)
        {
            Assert.Equal("fetched", firebase.Outcome);
            Assert.All(AdvertSwitches(ads.Ads), Assert.True);
            Assert.True(ads.Manager.CanShowTimerAd);
            Assert.Equal(38f, ads.Manager.CallTimer);
            Assert.Equal(60f, firebase.OfferAd);
            Assert.True(firebase.isFirebaseInitialized);
            Assert.Contains(ads.World.Log.Tail(), l => l.Contains("Remote data loaded (last fetch time"));
        }
    }

    /// <summary>
    /// Being offline is a path of its own, distinct from a failed fetch: here the advert switches
    /// go off, whereas a failed fetch turns them on.
    /// </summary>
    [Fact]
    public void Without_network_adverts_are_off_for_the_run_and_the_offer_panel_is_on_at_sixty_seconds()
    {
        var (ads, firebase) = Run(null, offline: true);
        using (ads)
        {
            Assert.Equal("no network", firebase.Outcome);
            Assert.All(AdvertSwitches(ads.Ads), Assert.False);
            Assert.Equal((false, false, true, true, 60f), (firebase.MissionPassAdSwitch, firebase.CarEnterAdSwitch, firebase.showOfferPanelSwitch, firebase.showOfferCrossAd, firebase.OfferAd));
            Assert.Equal((false, 38f), (ads.Manager.CanShowTimerAd, ads.Manager.CallTimer));
            Assert.Contains(ads.World.Log.Tail(), l => l.Contains(MyFirebase.NoInternetWarning));
        }
    }

    /// <summary>
    /// The cases cover an empty text, blanks, malformed JSON, and two texts that are valid JSON but
    /// whose root is an array or a number instead of an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{ not json")]
    [InlineData("[true, false]")]
    [InlineData("42")]
    public void A_document_that_cannot_be_used_counts_as_a_failed_fetch_with_adverts_on(string document)
    {
        var (ads, firebase) = Run(document);
        using (ads)
        {
            Assert.Equal("fetch failed", firebase.Outcome);
            Assert.All(AdvertSwitches(ads.Ads), Assert.True);
            Assert.Equal((true, true, false), (firebase.MissionPassAdSwitch, firebase.CarEnterAdSwitch, firebase.CarExitAdSwitch));
            // The failure values keep the timer advert off but still set its interval to 38 s, so
            // the interval alone does not show whether the timer is in use.
            Assert.Equal((false, 38f, 60f), (ads.Manager.CanShowTimerAd, ads.Manager.CallTimer, firebase.OfferAd));
        }
    }

    /// <summary>
    /// Keys are read in a fixed order and stored one at a time. "maybe" is no boolean, so the fifth
    /// read throws after four fields have been written, and nothing rolls them back. The push then
    /// uses the failure values: ads_enabled is false on the component, yet the advert service ends
    /// with its master switch on.
    /// </summary>
    [Fact]
    public void A_read_that_throws_at_key_five_keeps_keys_one_to_four_on_the_component_while_the_targets_get_the_failure_values()
    {
        var (ads, firebase) = Run("""{ "ads_enabled": false, "primary_banner": true, "primary_mrec": false, "primary_interstitial": true, "primary_app_open": "maybe" }""");
        using (ads)
        {
            Assert.Equal("fetch failed", firebase.Outcome);
            Assert.Equal((false, true, false, true), (firebase.adSwitchFirebase, firebase.AdMobBannerADSwitch, firebase.AdMobMRECADSwitch, firebase.AdMobInterstitialADSwitch));
            Assert.All(AdvertSwitches(ads.Ads), Assert.True);
            Assert.Contains(ads.World.Log.Tail(), l => l.Contains("Error fetching remote config value: "));
        }
    }

    /// <summary>
    /// The two documents swap the types of the timer keys. The number 1 with the string "0" fails
    /// the fetch, while the string "1" with the number 0 is accepted, so a quoted boolean is
    /// readable.
    /// </summary>
    [Fact]
    public void Missing_keys_read_as_off_and_a_zero_timer_sets_the_interval_to_zero()
    {
        var (ads, firebase) = Run("""{ "ads_enabled": "true", "timer_ad": 1, "timer_ad_seconds": "0" }""");
        using (ads)
        {
            Assert.Equal("fetch failed", firebase.Outcome);
        }

        (ads, firebase) = Run("""{ "ads_enabled": "true", "timer_ad": "1", "timer_ad_seconds": 0 }""");
        using (ads)
        {
            Assert.Equal("fetched", firebase.Outcome);
            // Only ads_enabled is present among the nine switches, so the first entry is on and
            // the eight absent keys read as false.
            Assert.Equal(new[] { true, false, false, false, false, false, false, false, false }, AdvertSwitches(ads.Ads));
            Assert.True(ads.Manager.CanShowTimerAd);
            // A fetched 0 is passed on as it is and not replaced by the 38 s used on the failure
            // paths.
            Assert.Equal(0f, ads.Manager.CallTimer);
            Assert.Equal((0f, false), (firebase.OfferAd, firebase.showOfferPanelSwitch));
        }
    }

    [Fact]
    public void A_document_from_a_file_is_read_and_a_missing_file_is_a_failed_fetch()
    {
        var path = Path.Combine(Path.GetTempPath(), "drovik-remote-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, """{ "ads_enabled": true, "scene_switch": true, "timer_ad_seconds": 20 }""");
        try
        {
            var (ads, firebase) = Run(null, settings: new RemoteConfigSettings { Source = path });
            using (ads)
            {
                Assert.Equal("fetched", firebase.Outcome);
                Assert.Equal((true, 20f), (firebase.SceneSwitch, ads.Manager.CallTimer));
            }
        }
        finally
        {
            File.Delete(path);
        }

        // The path is used again after the finally block has deleted the file, which makes it a
        // source that is known to be missing.
        var (missing, failed) = Run(null, settings: new RemoteConfigSettings { Source = path });
        using (missing)
        {
            Assert.Equal("fetch failed", failed.Outcome);
            Assert.True(missing.Ads.adSwitchFirebase);
        }
    }

    [Fact]
    public async Task A_probe_answered_with_an_error_status_counts_as_no_network()
    {
        // The injected sender answers 503 without touching the network. A reply alone is therefore
        // not enough; its status must report success.
        var answer = await NetworkProbe.ProbeAsync("http://probe.invalid/", offline: false,
            _ => Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.ServiceUnavailable)));
        Assert.False(answer);
        // With an empty address there is nothing to ask, so the answer is simply the opposite of
        // the offline flag. An address with a file scheme yields false even when not offline.
        Assert.True(await NetworkProbe.ProbeAsync("", offline: false));
        Assert.False(await NetworkProbe.ProbeAsync("", offline: true));
        Assert.False(await NetworkProbe.ProbeAsync("file:///etc/passwd", offline: false));
    }

    [Fact]
    public void Unresolved_dependencies_leave_every_switch_as_the_scene_set_it()
    {
        var (ads, firebase) = Run(null, settings: new RemoteConfigSettings { DependenciesAvailable = false });
        using (ads)
        {
            Assert.Equal("unchanged", firebase.Outcome);
            // Run had set this switch to false and left the banner switch on; both values survive,
            // so neither the fetched nor the failure values were pushed.
            Assert.False(ads.Ads.adSwitchFirebase);
            Assert.True(ads.Ads.AdMobBannerADSwitch);
            Assert.Contains(ads.World.Log.Tail(), l => l.Contains("Could not resolve all Firebase dependencies: UnavailableMissing"));
        }
    }

    [Fact]
    public void A_second_component_destroys_itself_and_fetches_nothing()
    {
        var (ads, first) = Run(null);
        using (ads)
        {
            // The first component already holds Instance. The second gives way within three
            // frames, and its null Outcome shows that it got no further.
            var second = ServiceObjects.BuildRemoteConfig(ads.World, ads.Ads);
            ads.Frames(3);
            Assert.Same(first, MyFirebase.Instance);
            Assert.False(second.IsAlive);
            Assert.Null(second.Outcome);
        }
    }
}
