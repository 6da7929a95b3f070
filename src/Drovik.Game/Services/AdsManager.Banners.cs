/*
 * Switches the small adverts between the top-banner layout and the medium-rectangle layout,
 * choosing the primary or the mediation network by switches and load flags.
 * ShowTopBannerWithMediation and ShowMediumRect are the two entry points; they record the wanted
 * layout in ShowingMediumRectNow and call the show and hide methods of each view. Primary views
 * are created on first show, while mediation views are created by the InitializeMax methods.
 * HideMediumRectAtAllCost carries a refusal of the primary medium rectangle over to a load that is
 * still running.
 */
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Game.Services;

/// <summary>
/// The two small-advert layouts: top banners (primary banners 1 and 2, or the mediation banner) and the medium
/// rectangle (banner 1 hidden, banner 2 or the mediation banner kept, a medium rectangle from either network).
/// Primary views load asynchronously, so their load completions re-check which layout is wanted.
/// </summary>
public sealed partial class AdsManager
{
    public void ShowTopBannerWithMediation()
    {
        if (AdsRemoved)
        {
            return;
        }

        // The wanted layout is recorded even when the switch below stops the call, because the
        // app-open and loading code read it later.
        ShowingMediumRectNow = false;
        if (!adSwitchFirebase)
        {
            return;
        }

        var mediationBanner = MaxBannerADLoaded && MAXBannerADSwitch;
        // With BannerRivert set, a loaded and enabled mediation banner wins; otherwise it is used
        // only when the primary banners are switched off. For example, with both networks enabled
        // and the mediation banner loaded, BannerRivert true picks mediation and false picks the
        // primary pair. If neither branch applies, the banners stay as they are.
        if (BannerRivert ? mediationBanner : !AdMobBannerADSwitch && mediationBanner)
        {
            ShowMaxBanner();
            HideAdMobBanner1();
            HideAdMobBanner2();
        }
        else if (AdMobBannerADSwitch)
        {
            ShowAdMobBanner1();
            ShowAdMobBanner2();
            HideMaxBanner();
        }

        // Runs in every case, and also sets HideMediumRectAtAllCost, so a primary rectangle still
        // loading is refused until ShowMediumRect clears the flag.
        HideADMobMediumRect();
        HideMaxMRECBanner();
    }

    public void ShowMediumRect()
    {
        if (AdsRemoved)
        {
            return;
        }

        ShowingMediumRectNow = true;
        if (!adSwitchFirebase)
        {
            return;
        }

        if (MaxBannerADLoaded && MAXBannerADSwitch && BannerRivert)
        {
            ShowMaxBanner();
            HideAdMobBanner1();
            // Banner 2 is hidden here because the mediation banner takes its place; in the other
            // branch it stays as the companion of the rectangle.
            HideAdMobBanner2();
        }
        else if (UseADMobBanner2 && UseADMobBanner1)
        {
            HideMaxBanner();
            HideAdMobBanner1();
            if (AdMobBannerADSwitch)
            {
                ShowAdMobBanner2();
            }
        }

        // Must be cleared before ShowAdMobMediumRect, which returns at once while it is set.
        HideMediumRectAtAllCost = false;
        if (MAXMRECADSwitch && MaxMRecADLoaded)
        {
            ShowMaxMRECBanner();
        }
        else if (AdMobMRECADSwitch)
        {
            ShowAdMobMediumRect();
            // The primary rectangle stands in while the mediation one is not loaded, and the
            // mediation view is requested again so that a later call can choose it.
            if (!MaxMRecADLoaded)
            {
                CreateMaxMrec();
            }
        }
    }

    public void HideMediumRect()
    {
        HideADMobMediumRect();
        HideMaxMRECBanner();
    }

    public void HideAllBanners()
    {
        HideAdMobBanner1();
        HideAdMobBanner2();
        HideMaxBanner();
        HideMaxMRECBanner();
        HideADMobMediumRect();
    }

    public void ShowAdmobTopBanners()
    {
        ShowAdMobBanner1();
        ShowAdMobBanner2();
        HideADMobMediumRect();
    }

    public void HideBannersOnAppOpenAd()
    {
        // Saved before hiding so that ShowBannersAfterAppOpenAd can restore the same layout;
        // HideAllBanners itself does not record which one was up.
        ShowBigBannerAfterAppOpen = ShowingMediumRectNow;
        HideAllBanners();
    }

    public void ShowBannersAfterAppOpenAd()
    {
        if (ShowBigBannerAfterAppOpen)
        {
            ShowMediumRect();
        }
        else
        {
            ShowTopBannerWithMediation();
        }
    }

    /// <summary>
    /// Native shares the smart size with FullWidth, and other types get the standard banner size.
    /// </summary>
    public static AdSize GetAdSizeFromBannerType(BannerType type) =>
        type is BannerType.FullWidth or BannerType.Native ? AdSize.SmartBanner : AdSize.Banner;

    public void CreateAdMobBanner1()
    {
        if (!UseADMobBanner1 || isBanner1Created)
        {
            return;
        }

        var view = Primary.CreateBannerView(admobBannerAdUnitId1, GetAdSizeFromBannerType(banner1Type), banner1Position);
        admobBannerView1 = view;
        view.Loaded += () =>
        {
            // Banner 1 stays up after loading only if the medium rectangle is refused and its view
            // is marked hidden. If ShowMediumRect cleared the refusal during the load, the late
            // banner is hidden here instead of appearing beside the rectangle.
            if (!(HideMediumRectAtAllCost && isMediumRectHidden))
            {
                HideAdMobBanner1();
            }
        };
        view.LoadFailed += e => EditorLogger.LogError("AdMob Banner1 Failed to Load: " + e.Message);
        if (ShowBannerDataSolar)
        {
            view.Paid += onAdmobBanner1AdRevenuePaidEventBothFirebaseSolar;
        }

        view.LoadAd();
        // Set when the load is requested, not when it completes, so a second show during loading
        // does not create another view.
        isBanner1Created = true;
        isBanner1Hidden = false;
    }

    public void ShowAdMobBanner1()
    {
        if (!AdMobBannerADSwitch || !UseADMobBanner1)
        {
            return;
        }

        if (!isBanner1Created)
        {
            CreateAdMobBanner1();
        }
        else if (isBanner1Hidden && admobBannerView1 != null)
        {
            admobBannerView1.Show();
            admobBannerView1.SetPosition(banner1Position);
            isBanner1Hidden = false;
            // Banner 1 and the primary medium rectangle exclude each other: showing this one hides
            // the rectangle, and ShowAdMobMediumRect hides banner 1 in return.
            HideADMobMediumRect();
        }
    }

    public void HideAdMobBanner1()
    {
        if (UseADMobBanner1 && admobBannerView1 != null)
        {
            admobBannerView1.Hide();
            isBanner1Hidden = true;
        }
    }

    /// <summary>
    /// Has no Loaded check like the one of banner 1, because banner 2 can belong to both layouts.
    /// </summary>
    public void CreateAdMobBanner2()
    {
        if (!UseADMobBanner2 || isBanner2Created)
        {
            return;
        }

        var view = Primary.CreateBannerView(admobBannerAdUnitId2, GetAdSizeFromBannerType(banner2Type), banner2Position);
        admobBannerView2 = view;
        view.LoadFailed += e => EditorLogger.LogError("AdMob Banner2 Failed to Load: " + e.Message);
        if (ShowBannerDataSolar)
        {
            view.Paid += onAdmobBanner2AdRevenuePaidEventBothFirebaseSolar;
        }

        view.LoadAd();
        isBanner2Created = true;
        isBanner2Hidden = false;
    }

    public void ShowAdMobBanner2()
    {
        if (!AdMobBannerADSwitch || !UseADMobBanner2)
        {
            return;
        }

        if (!isBanner2Created)
        {
            // The first show only creates and loads the view; later calls take the other branch,
            // which shows and repositions it whether or not it was hidden.
            CreateAdMobBanner2();
        }
        else if (admobBannerView2 != null)
        {
            admobBannerView2.Show();
            admobBannerView2.SetPosition(banner2Position);
            isBanner2Hidden = false;
        }
    }

    public void HideAdMobBanner2()
    {
        if (UseADMobBanner2 && admobBannerView2 != null)
        {
            admobBannerView2.Hide();
            isBanner2Hidden = true;
        }
    }

    /// <summary>
    /// Starts a load when there is no loaded view and none on its way, and shows a loaded view that
    /// was hidden. A call during loading does nothing more, since the view cannot have been marked
    /// hidden before its first load.
    /// </summary>
    public void ShowAdMobMediumRect()
    {
        if (HideMediumRectAtAllCost)
        {
            return;
        }

        if (!isMediumRectCreated && !isMediumRectCreating)
        {
            // Set before the load starts and cleared by either load result, which keeps repeated
            // calls from creating several views.
            isMediumRectCreating = true;
            CreateMediumRectBanner();
        }
        else if (isMediumRectHidden && admobMediumRectBannerView != null)
        {
            admobMediumRectBannerView.Show();
            isMediumRectHidden = false;
            HideAdMobBanner1();
        }
    }

    public void CreateMediumRectBanner()
    {
        var view = Primary.CreateBannerView(admobMediumRectAdUnitId, AdSize.MediumRectangle, mediumRectPosition);
        admobMediumRectBannerView = view;
        view.Loaded += () =>
        {
            // Has to be set before the check below, since HideADMobMediumRect hides only a view
            // marked as created. A hide requested during the load could set nothing but the
            // refusal flag, so it is carried out here when banner 1 is not marked hidden.
            isMediumRectCreated = true;
            isMediumRectCreating = false;
            if (HideMediumRectAtAllCost && !isBanner1Hidden)
            {
                HideADMobMediumRect();
            }
        };
        view.LoadFailed += e =>
        {
            EditorLogger.LogError("AdMob MediumRect Failed to Load: " + e.Message);
            // Lets the next ShowAdMobMediumRect try again with a new view, as isMediumRectCreated
            // is still false after a failed first load.
            isMediumRectCreating = false;
        };
        if (ShowBannerDataSolar)
        {
            view.Paid += onAdmobBigBannerAdRevenuePaidEventBothFirebaseSolar;
        }

        view.LoadAd();
    }

    public void HideADMobMediumRect()
    {
        // Set even when there is no loaded view, so that the request also holds for one still
        // loading.
        HideMediumRectAtAllCost = true;
        if (isMediumRectCreated && admobMediumRectBannerView != null)
        {
            admobMediumRectBannerView.Hide();
            isMediumRectHidden = true;
        }
    }

    /// <summary>
    /// Meant to run once: each call adds the handlers again, and a second set would report every
    /// payment twice.
    /// </summary>
    public void InitializeMaxBannerAds()
    {
        CreateMaxBanner();
        var events = Mediation.Banner;
        events.Loaded += (_, _) =>
        {
            // A mediation banner that finishes loading takes the primary banners down at once;
            // from then on MaxBannerADLoaded lets the layout methods choose between the networks.
            HideAdMobBanner1();
            HideAdMobBanner2();
            MaxBannerADLoaded = true;
        };
        // After a failed load the layout methods stop choosing the mediation banner and can fall
        // back to the primary ones.
        events.LoadFailed += (_, _) => MaxBannerADLoaded = false;
        events.RevenuePaid += (unit, info) =>
        {
            OnAdRevenuePaidEvent(unit, info);
            if (ShowBannerDataSolar)
            {
                onBannerAdRevenuePaidEventSolarSDK(unit, info);
            }
        };
    }

    public void CreateMaxBanner()
    {
        Mediation.CreateBanner(maxID.bannerAdUnitId, bannerPosition);
        Mediation.SetBannerPlacement(maxID.bannerAdUnitId, PlacementName);
    }

    public void ShowMaxBanner()
    {
        // Only showing is barred once adverts are removed; HideMaxBanner has no such test, so a
        // banner already up can still be taken down.
        if (!AdsRemoved)
        {
            Mediation.ShowBanner(maxID.bannerAdUnitId);
        }
    }

    public void HideMaxBanner() => Mediation.HideBanner(maxID.bannerAdUnitId);

    public void InitializeMaxMRecAds()
    {
        CreateMaxMrec();
        var events = Mediation.MRec;
        // ShowMediumRect reads this flag to prefer the mediation rectangle, and a failed load
        // sends it back to the primary one.
        events.Loaded += (_, _) => MaxMRecADLoaded = true;
        events.LoadFailed += (_, _) => MaxMRecADLoaded = false;
        events.RevenuePaid += (unit, info) =>
        {
            OnAdRevenuePaidEvent(unit, info);
            if (ShowBannerDataSolar)
            {
                onMediumRectangleRevenuePaidEventSolarSDK(unit, info);
            }
        };
    }

    /// <summary>Creates the mediation medium rectangle; the network keeps one view per unit, so a second call
    /// leaves the existing view (which reloads itself) in place.</summary>
    public void CreateMaxMrec()
    {
        Mediation.CreateMRec(maxID.mrecAdUnitId, MediumRectanglePosition);
        Mediation.SetMRecPlacement(maxID.mrecAdUnitId, PlacementName);
    }

    public void ShowMaxMRECBanner()
    {
        if (MAXMRECADSwitch && !AdsRemoved)
        {
            Mediation.ShowMRec(maxID.mrecAdUnitId);
        }
    }

    public void HideMaxMRECBanner() => Mediation.HideMRec(maxID.mrecAdUnitId);
}
