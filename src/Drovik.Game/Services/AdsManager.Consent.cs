/*
 * Starts the advert services: it asks for consent information, picks the identifiers, initialises
 * the primary network, requests its preloads and ends with MaxStart. The consent answer arrives
 * through callbacks, from OnConsentInfoUpdated to LoadForm, OnLoadConsentForm and OnShowForm. An
 * error at any of these steps ends the consent chain.
 */
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Game.Services;

/// <summary>Start-up: consent, test identifiers, both networks initialised, preloading.</summary>
public sealed partial class AdsManager
{
    private void StartServices()
    {
        var debug = new ConsentDebugSettings("EEA", new[] { string.Empty });
        Consent.RequestConsentInfoUpdate(new ConsentRequestParameters(false, debug), OnConsentInfoUpdated);
        // The test identifiers must be in place before the requests below, which read these fields
        // when they load. The medium rectangle shares the banner's test identifier.
        if (TestAd)
        {
            admobBannerAdUnitId1 = TEST_BANNER_ID;
            admobBannerAdUnitId2 = TEST_BANNER_ID;
            admobMediumRectAdUnitId = TEST_BANNER_ID;
            admobInterstitialAdUnitId = TEST_INTERSTITIAL_ID;
            admobInterstitialAdUnitId2 = TEST_INTERSTITIAL_ID;
            admobInterstitialAdUnitId3 = TEST_INTERSTITIAL_ID;
            admobRewardedAdUnitId = TEST_REWARDED_ID;
            admobRewardedInterstitialAdUnitId = TEST_REWARDED_INTERSTITIAL_ID;
            admobAppOpenAdUnitId = TEST_APP_OPEN_ID;
        }

        Primary.Initialize(null);
        Primary.RaiseAdEventsOnMainThread = true;
        if (UsePreLoadRewarded)
        {
            RequestAdMobRewarded();
        }

        RequestAdMobInterstitial();
        if (UseInterstitial2)
        {
            RequestAdMobInterstitial2();
        }

        if (UseInterstitial3)
        {
            RequestAdMobInterstitial3();
        }

        if (UsePreLoadRewardedInterstitial)
        {
            RequestAdMobRewardedInterstitial();
        }

        RequestAdMobAppOpenAd();
        MaxStart();
    }

    public void OnConsentInfoUpdated(AdError? error)
    {
        if (error != null)
        {
            Log.Info(error.ToString());
            Log.Info($"{error} {error.Message} {error.Code}");
            return;
        }

        if (Consent.IsConsentFormAvailable)
        {
            LoadForm();
        }
    }

    public void LoadForm() => Consent.LoadForm(OnLoadConsentForm);

    public void OnLoadConsentForm(ConsentForm? consentForm, AdError? error)
    {
        if (error != null)
        {
            Log.Info(error.ToString());
            return;
        }

        // The form is kept whatever the status, but shown only while consent is required.
        _consentForm = consentForm;
        if (Consent.ConsentStatus == ConsentStatus.Required)
        {
            _consentForm?.Show(OnShowForm);
        }
    }

    public void OnShowForm(AdError? error)
    {
        // Loads a fresh form after one closes without error. Once the status is no longer
        // Required, OnLoadConsentForm just stores it, which ends the loop.
        if (error == null)
        {
            LoadForm();
        }
    }
}
