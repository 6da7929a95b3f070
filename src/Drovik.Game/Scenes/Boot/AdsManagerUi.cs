/*
 * Builds the advert service's object tree in code: the manager with its unit ids and switches, two
 * panels on one canvas, and a higher canvas with banner strips, a full-screen advert and a consent
 * form. Build returns the manager the world already holds, if there is one, before making any
 * canvas. Otherwise it sets the manager's values and passes the manager to the panel builders and
 * the overlay canvas to the overlay builders, which store what they make in the fields of
 * AdsManager or AdOverlay. The panels, strips and screens start inactive, and those references are
 * the way to show them.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Game.Scenes.Boot;

/// <summary>
/// The advert service's persistent objects: <see cref="AdsManager"/> with its scene values, the loading panel
/// and the no-internet panel, and the overlay that draws adverts, consent forms and banners above everything.
/// </summary>
public static class AdsManagerUi
{
    /// <summary>
    /// Lower than the overlay's 500, so an advert covers the loading and no-internet panels.
    /// </summary>
    public const int PanelSortOrder = 480;
    public const int OverlaySortOrder = 500;
    /// <summary>
    /// The number of strips made up front; BannerSlots and BannerTexts each get this many entries.
    /// </summary>
    public const int BannerSlotCount = 6;

    /// <summary>
    /// Returns the manager in use, which is not always the one made here: a second call in the same
    /// world gives back the first manager with its values and panels untouched.
    /// </summary>
    public static AdsManager Build(World world)
    {
        var root = world.CreateObject("AdsManager");
        var ads = root.AddComponent<AdsManager>();
        // The question is asked after the component has been added, so the answer is this
        // component, an earlier one or null. Only an earlier one ends the method; with null the
        // new component is set up as usual.
        var single = world.Singletons.Get<AdsManager>();
        if (single != ads && single != null)
        {
            return single;
        }

        ads.UseAdLoadingScreen = true;
        ads.ShowBannerDataSolar = true;
        ads.UseADMobBanner1 = true;
        ads.admobBannerAdUnitId1 = "drovik/banner-1";
        ads.banner1Type = AdsManager.BannerType.Simple;
        ads.UseADMobBanner2 = true;
        ads.admobBannerAdUnitId2 = "drovik/banner-2";
        ads.banner2Type = AdsManager.BannerType.Simple;
        ads.admobMediumRectAdUnitId = "drovik/medium-rect";
        ads.FetchFallBackInterstitialAdData = true;
        ads.admobInterstitialAdUnitId = "drovik/interstitial-1";
        ads.UseInterstitial2 = true;
        ads.FetchInterstitial2AdData = true;
        ads.admobInterstitialAdUnitId2 = "drovik/interstitial-2";
        ads.UseInterstitial3 = true;
        ads.FetchInterstitial3AdData = true;
        ads.admobInterstitialAdUnitId3 = "drovik/interstitial-3";
        ads.UsePreLoadRewarded = true;
        ads.admobRewardedAdUnitId = "drovik/rewarded";
        ads.UsePreLoadRewardedInterstitial = true;
        ads.admobRewardedInterstitialAdUnitId = "drovik/rewarded-interstitial";
        ads.admobAppOpenAdUnitId = "drovik/app-open";
        ads.bannerPosition = MediationViewPosition.TopCenter;
        ads.MediumRectanglePosition = MediationViewPosition.BottomLeft;
        ads.Android_Max_ID = new AdUnitId
        {
            bannerAdUnitId = "max/banner",
            mrecAdUnitId = "max/mrec",
            InterstitialadUnitId = "max/interstitial",
            RewardadUnitId = "max/rewarded",
            AppOpenAdUnitId = "max/app-open",
        };
        // Copied from the Android set, so it has to follow that assignment; placed earlier it
        // would take whatever the field held before.
        ads.maxID = ads.Android_Max_ID;

        // Both canvases hang under the manager's own object, so the UI belongs to the same tree as
        // the component that refers to it.
        var panels = UiKit.Canvas(world, "AdPanelsCanvas", PanelSortOrder, root.Transform);
        BuildLoadingPanel(panels, ads);
        BuildNoInternetPanel(panels, ads);
        // Adverts keep their network's size whatever the player's interface size is.
        var overlay = UiKit.Canvas(world, "AdOverlayCanvas", OverlaySortOrder, root.Transform, clearOfAdverts: false);
        overlay.GetComponent<Canvas>()!.FollowsUserScale = false;
        BuildOverlay(overlay);
        return ads;
    }

    /// <summary>
    /// Lays a sheet of 0.9 opacity over the canvas, with an icon above the centre and the status
    /// line below it. The manager gets the text as well as the panel, so the wording can change
    /// while the panel is up.
    /// </summary>
    private static void BuildLoadingPanel(GameObject canvas, AdsManager ads)
    {
        var panel = UiKit.Cover(canvas, "LoadingAdPanel", Palette.WithAlpha(Palette.Night, 0.9f));
        UiKit.Icon(panel.GameObject, "LoadingAdSpinner", Sprites.Play, Palette.Gold, UiKit.Center, new Vector2(0f, 120f), new Vector2(120f, 120f));
        ads.AdStatusText = UiKit.Label(panel.GameObject, "AdStatusText", AdsManager.LoadingText, 64f, Palette.White, UiKit.Center, new Vector2(0f, -40f), new Vector2(1200f, 120f), TextAlignment.Center, bold: true);
        ads.LoadingAdPanel = panel.GameObject;
        // Hidden once the manager holds the reference.
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds a dimmed cover with a card on it, and wires its three buttons straight to methods of
    /// the manager. The listeners are bound to the manager passed in, so it must be the one that
    /// stays in use.
    /// </summary>
    private static void BuildNoInternetPanel(GameObject canvas, AdsManager ads)
    {
        var panel = UiKit.Cover(canvas, "NoInternetPanel", Palette.Shade);
        var card = UiKit.Panel(panel.GameObject, "NoInternetCard", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(1000f, 560f));
        UiKit.Label(card.GameObject, "NoInternetTitle", "No Internet", 64f, Palette.Gold, UiKit.Top, new Vector2(0f, -80f), new Vector2(900f, 100f), TextAlignment.Center, bold: true);
        UiKit.Label(card.GameObject, "NoInternetMessage", "Connect to the internet to watch the video.", 40f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, 30f), new Vector2(860f, 120f));
        // The two settings buttons share one position, one size and one handler and differ in name
        // and caption. The manager receives them in separate fields, so it can switch them one at
        // a time.
        var android = UiKit.Button(card.GameObject, "Android_InternetConnection", "Wi-Fi Settings", Palette.Green, UiKit.Bottom, new Vector2(0f, 100f), new Vector2(520f, 110f));
        android.OnClick.AddListener(ads.OpenWiFiSettings);
        var ios = UiKit.Button(card.GameObject, "IOS_InternetConnection", "Settings", Palette.Green, UiKit.Bottom, new Vector2(0f, 100f), new Vector2(520f, 110f));
        ios.OnClick.AddListener(ads.OpenWiFiSettings);
        var close = UiKit.IconButton(card.GameObject, "NoInternetClose", Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-20f, -20f), 90f);
        close.OnClick.AddListener(ads.HideNoInternetPanel);
        ads.Android_InternetConnection = android.GameObject;
        ads.IOS_InternetConnection = ios.GameObject;
        ads.NoInternetPanel = panel.GameObject;
        // The component goes on the cover itself, not on the card, and is added while the panel is
        // still active.
        panel.GameObject.AddComponent<InternetFunction>();
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Puts AdOverlay on the canvas object and fills its fields in three steps: strips, full-screen
    /// advert, consent form. The strips have a group of their own that is made first, so the two
    /// full covers come after it among the canvas's children.
    /// </summary>
    private static void BuildOverlay(GameObject canvas)
    {
        var overlay = canvas.AddComponent<AdOverlay>();
        var banners = UiKit.Group(canvas, "AdBanners");
        for (var i = 0; i < BannerSlotCount; i++)
        {
            // The strips are all made at the top left corner with the same size; nothing here
            // spreads them out, so placing one means moving its RectTransform in BannerSlots.
            var slot = UiKit.Panel(banners, "AdBanner" + i, Palette.SoftWhite, UiKit.TopLeft, Vector2.Zero, new Vector2(640f, 100f), 6f);
            var text = UiKit.Label(slot.GameObject, "AdBanner" + i + "Text", string.Empty, 30f, Palette.Night, UiKit.Center, Vector2.Zero, new Vector2(600f, 90f), TextAlignment.Center, bold: true);
            // The label's fixed size gives way to margins of 16 at the sides and 8 above and
            // below, so the text follows its strip when that is resized. At 640 by 100 this leaves
            // 608 by 84.
            text.GameObject.GetComponent<RectTransform>()!.Stretch(16f, 8f, 16f, 8f);
            // Presses pass through the text and land on the strip behind it.
            text.RaycastTarget = false;
            // Both lists grow in the same pass, so entry i of one belongs to entry i of the other;
            // adding to only one would pair texts with the wrong strips.
            overlay.BannerSlots.Add(slot.GameObject.GetComponent<RectTransform>()!);
            overlay.BannerTexts.Add(text);
            slot.GameObject.SetActive(false);
        }

        BuildFullScreen(canvas, overlay);
        BuildConsent(canvas, overlay);
    }

    /// <summary>
    /// Builds the full-screen advert as a card on a nearly opaque cover. Title, subtitle and reward
    /// line start empty and the overlay receives them, together with the car's body and cabin, so
    /// one set of objects can present different adverts.
    /// </summary>
    private static void BuildFullScreen(GameObject canvas, AdOverlay overlay)
    {
        var screen = UiKit.Cover(canvas, "AdFullScreen", Palette.WithAlpha(Palette.Night, 0.97f));
        var card = UiKit.Panel(screen.GameObject, "AdCard", Palette.PanelLight, UiKit.Center, Vector2.Zero, new Vector2(1500f, 860f), 40f);
        overlay.Badge = UiKit.Label(card.GameObject, "AdBadge", "Ad", 30f, Palette.Gold, UiKit.TopLeft, new Vector2(220f, -50f), new Vector2(400f, 60f), TextAlignment.Left, bold: true);
        overlay.Title = UiKit.Label(card.GameObject, "AdTitle", string.Empty, 80f, Palette.White, UiKit.Top, new Vector2(0f, -150f), new Vector2(1300f, 110f), TextAlignment.Center, bold: true);
        overlay.Subtitle = UiKit.Label(card.GameObject, "AdSubtitle", string.Empty, 40f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -250f), new Vector2(1300f, 80f));

        // A side view of the car from panels: body, cabin and two wheels.
        var picture = UiKit.Group(card.GameObject, "AdCarPicture", stretch: false);
        // A fixed box of 760 by 300, set 60 below the card's centre; the car parts below are
        // placed from the centre of this box, so moving it moves the whole car.
        picture.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(0f, -60f), new Vector2(760f, 300f));
        overlay.CarCabin = UiKit.Panel(picture, "AdCarCabin", Palette.SoftWhite, UiKit.Center, new Vector2(-20f, 70f), new Vector2(380f, 120f), 50f);
        // Made after the cabin so that it lies over the cabin's lower edge: the cabin spans
        // heights 10 to 130 and the body -75 to 55, an overlap of 45.
        overlay.CarBody = UiKit.Panel(picture, "AdCarBody", Palette.Red, UiKit.Center, new Vector2(0f, -10f), new Vector2(720f, 130f), 50f);
        // A negative x names the rear wheel, so the car faces right. A wheel 140 high centred at
        // -80 spans -150 to -10, which reaches the bottom of the 300-high box and covers part of
        // the body.
        foreach (var x in new[] { -230f, 230f })
        {
            var wheel = UiKit.Panel(picture, x < 0 ? "AdCarWheelRear" : "AdCarWheelFront", Palette.Night, UiKit.Center, new Vector2(x, -80f), new Vector2(140f, 140f), 70f);
            wheel.Sprite = Sprites.Circle;
        }

        overlay.RewardStatus = UiKit.Label(card.GameObject, "AdRewardStatus", string.Empty, 44f, Palette.Gold, UiKit.Bottom, new Vector2(0f, 90f), new Vector2(1200f, 80f), TextAlignment.Center, bold: true);
        overlay.CloseButton = UiKit.IconButton(card.GameObject, "AdCloseButton", Sprites.Close, Palette.Night, UiKit.TopRight, new Vector2(-30f, -30f), 96f);
        // The cover is handed over, not the card, so switching this one object shows or hides the
        // whole advert.
        overlay.FullScreen = screen.GameObject;
        screen.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the consent form. The title is left empty for the overlay to fill, while the
    /// explanation is fixed here; the two buttons go to the overlay and get no click handler in
    /// this method.
    /// </summary>
    private static void BuildConsent(GameObject canvas, AdOverlay overlay)
    {
        var screen = UiKit.Cover(canvas, "AdConsentForm", Palette.Shade);
        var card = UiKit.Panel(screen.GameObject, "AdConsentCard", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(1200f, 680f));
        overlay.ConsentTitle = UiKit.Label(card.GameObject, "AdConsentTitle", string.Empty, 60f, Palette.Gold, UiKit.Top, new Vector2(0f, -80f), new Vector2(1100f, 100f), TextAlignment.Center, bold: true);
        UiKit.Label(card.GameObject, "AdConsentText",
            "We and our advert partners use data from this device to show adverts and measure them. You can agree or decline; the game plays the same either way.",
            38f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, 30f), new Vector2(1040f, 260f));
        // Agree and Decline have the same size and stand at equal distances from the middle:
        // centres at 220 and -220 with a width of 380 leave a gap of 60.
        overlay.ConsentAgree = UiKit.Button(card.GameObject, "AdConsentAgree", "Agree", Palette.Green, UiKit.Bottom, new Vector2(220f, 100f), new Vector2(380f, 110f));
        overlay.ConsentDecline = UiKit.Button(card.GameObject, "AdConsentDecline", "Decline", Palette.PanelLight, UiKit.Bottom, new Vector2(-220f, 100f), new Vector2(380f, 110f));
        overlay.ConsentPanel = screen.GameObject;
        screen.GameObject.SetActive(false);
    }
}
