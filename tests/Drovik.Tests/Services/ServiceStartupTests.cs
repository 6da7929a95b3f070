/*
 * Covers what services do as a world starts: the attribution log lines, the parsing of service
 * settings from JSON, and the consent form loop. Settings are read leniently, so a bad entry costs
 * a warning and falls back to a usable value instead of stopping the launch. WriteDefaults and
 * Parse must agree, because what the first writes has to be read by the second without a warning.
 * The consent test steps a full advert world and answers the forms through its simulation.
 */
using System.Text.Json;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Game.Services;
using Drovik.Packages.AdNetworks;
using Drovik.Packages.Attribution;

namespace Drovik.Tests.Services;

public sealed class ServiceStartupTests
{
    /// <summary>
    /// The rows vary one code at a time. A non-zero init code is still logged under "initialization
    /// Success", and a non-zero attribution code replaces the channel line with an errorCode line.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "initialization Success: 0", "attSuccessCallback =channel=organic")]
    [InlineData(7, 0, "initialization Success: 7", "attSuccessCallback =channel=organic")]
    [InlineData(0, 12, "initialization Success: 0", "errorCode = 12")]
    public void Attribution_start_up_writes_its_two_lines_whatever_the_codes(int initCode, int errorCode, string initLine, string attributionLine)
    {
        // Errors thrown inside component callbacks are rethrown, so a start-up failure breaks the
        // test and does not just end up in the log.
        using var world = new World(new WorldOptions { RethrowCallbackErrors = true });
        world.Services.Add(new ServiceSettings { Attribution = new AttributionSettings { InitCode = initCode, AttributionErrorCode = errorCode } });
        world.CreateObject("SolarEngineInit").AddComponent<SolarEngineInit>().AppKey = "key";
        world.RunFrame(1f / 60f);
        world.RunFrame(1f / 60f);
        var lines = world.Log.Tail();
        Assert.Single(lines, l => l.Contains(initLine));
        Assert.Single(lines, l => l.Contains(attributionLine));
        Assert.Empty(AttributionStore.Of(world).RecentImpressions);
    }

    [Fact]
    public void Unusable_service_settings_are_logged_and_take_their_defaults()
    {
        var log = new EngineLog(writeToConsole: false);
        using var document = JsonDocument.Parse("""
            { "adverts": { "consentRequired": "yes", "rewardedSeconds": 3,
                           "primary": { "interstitial": { "fillRate": 2, "loadDelay": 0.5, "failureCodes": [] }, "bogus": {} },
                           "mediation": [] },
              "remoteConfig": { "source": 5, "probeAddress": "https://example.org/" },
              "attribution": "key",
              "extra": {} }
            """);
        var settings = ServiceSettings.Parse(document.RootElement, log);
        // The string "yes" is not accepted as a boolean, so consent stays not required.
        Assert.False(settings.Adverts.ConsentRequired);
        Assert.Equal(3f, settings.Adverts.RewardedSeconds);
        var interstitial = settings.Adverts.For(false, AdFormat.Interstitial);
        // A fill rate of 2 ends as 1 and the empty failure list still yields a first code of 3,
        // while the valid delay of 0.5 beside them is kept. One bad entry does not discard its
        // neighbours.
        Assert.Equal((1.0, 0.5f, 3), (interstitial.FillRate, interstitial.LoadDelaySeconds, interstitial.FailureCodes[0]));
        Assert.Equal(string.Empty, settings.RemoteConfig.Source);
        Assert.Equal("https://example.org/", settings.RemoteConfig.ProbeAddress);
        Assert.Equal(AttributionSettings.DefaultAppKey, settings.Attribution.AppKey);
        // Eight warnings match eight unusable entries: consentRequired, fillRate, failureCodes,
        // bogus, mediation, source, attribution and extra. A new entry in the document changes
        // this count if it is unusable.
        Assert.Equal(8, log.Tail().Count(l => l.Contains("WARN")));
    }

    [Fact]
    public void Written_defaults_read_back_as_the_defaults()
    {
        using var buffer = new MemoryStream();
        // WriteDefaults adds properties to an object that the caller has opened and must close.
        // The writer is disposed before the buffer is read, because its last bytes are flushed
        // then.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            ServiceSettings.WriteDefaults(json);
            json.WriteEndObject();
        }

        var log = new EngineLog(writeToConsole: false);
        using var document = JsonDocument.Parse(buffer.ToArray());
        var settings = ServiceSettings.Parse(document.RootElement, log);
        Assert.DoesNotContain(log.Tail(), l => l.Contains("WARN"));
        Assert.Equal(AdNetworkSettings.Default.RewardedSeconds, settings.Adverts.RewardedSeconds);
        Assert.Equal(AdFormatSettings.Default.FillRate, settings.Adverts.For(true, AdFormat.AppOpen).FillRate);
    }

    [Fact]
    public void The_consent_form_comes_back_after_each_dismissal_while_consent_is_required()
    {
        // The with expression makes a changed copy, so the settings shared by other tests stay as
        // they are.
        var settings = AdWorld.Instant with { ConsentRequired = true };
        using var ads = new AdWorld(settings);
        ads.Seconds(1f);
        var sim = ads.Simulation;
        Assert.Equal("Advert partners", sim.ShowingConsentForm?.Title);
        sim.ShowingConsentForm!.Agree();
        ads.Seconds(1f);
        Assert.Equal("Your privacy", sim.ShowingConsentForm?.Title);
        // Agreeing to the first form only leads to the second. Declining that one brings a form
        // back, and the loop ends after an agreement there, when the mediation side is told of the
        // consent as well.
        sim.ShowingConsentForm!.Decline();
        ads.Seconds(1f);
        Assert.NotNull(sim.ShowingConsentForm);
        Assert.True(ads.Ads.GetComponentInChildren<AdOverlay>()!.ConsentPanel!.ActiveSelf);
        sim.ShowingConsentForm!.Agree();
        ads.Seconds(1f);
        Assert.Null(sim.ShowingConsentForm);
        Assert.Equal(ConsentStatus.Obtained, ads.Ads.Consent.ConsentStatus);
        Assert.True(ads.Ads.Mediation.HasUserConsent);
    }
}
