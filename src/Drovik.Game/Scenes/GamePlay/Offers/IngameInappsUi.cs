/*
 * Creates the IngameInapps component on its own object, then one hidden panel for each car in
 * CarCatalog.VipCars under a shaded canvas. The widgets go into parallel arrays that are handed to
 * the component after the loop, and button clicks reach it through IngameInapps.Instance. Once the
 * offers are reset the canvas is hidden, and the countdown caption is built on a separate HUD
 * canvas.
 */
using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Play.Offers;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay.Hud;

namespace Drovik.Game.Scenes.GamePlay.Offers;

/// <summary>
/// Builds the in-world offers: one panel per special car (its name, the views made and needed, unlock and
/// drive-now buttons, a close button), offer 6's lightning, and the countdown caption of the offer timer.
/// </summary>
public static class IngameInappsUi
{
    /// <summary>
    /// Goes into inappTimer, while the 90 below goes into inappShowTimer; both are set before any
    /// panel exists.
    /// </summary>
    public const float FirstOfferSeconds = 60f;
    public const float OfferIntervalSeconds = 90f;

    // Beside the unlock button; alone on a timed offer it moves to the middle.
    private const float DriveNowSideX = 230f;

    public static IngameInapps Build(World world)
    {
        // The component's object is separate from the canvas, so hiding the canvas does not
        // deactivate the component.
        var offers = world.CreateObject(nameof(IngameInapps)).AddComponent<IngameInapps>();
        offers.inappTimer = FirstOfferSeconds;
        offers.inappShowTimer = OfferIntervalSeconds;
        var canvas = UiKit.Canvas(world, nameof(IngameInapps.inappsPanel), sortOrder: 45);
        UiKit.Cover(canvas, "InappsShade", Palette.Shade);
        offers.inappsPanel = canvas;

        var cars = CarCatalog.VipCars;
        // All five arrays use the position in VipCars as their index, which is the offer number.
        // It is not the car's catalogue number; that is kept in InappCarId.CarId.
        var panels = new GameObject[cars.Count];
        var crosses = new GameObject[cars.Count];
        var ids = new InappCarId[cars.Count];
        var seen = new Text[cars.Count];
        var required = new int[cars.Count];
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            // Centred in the space the canvas leaves clear of the adverts (the medium banner included).
            var panel = UiKit.Panel(canvas, "Inapp" + i, Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(1000f, 620f));
            var obj = panel.GameObject;
            UiKit.Label(obj, "InappTitle", "SPECIAL CAR", 40f, Palette.Gold, UiKit.Top, new Vector2(0f, -60f), new Vector2(900f, 60f), bold: true);
            UiKit.Label(obj, "InappCarName", car.Name, 64f, Palette.White, UiKit.Top, new Vector2(0f, -140f), new Vector2(900f, 90f), bold: true);
            UiKit.Icon(obj, "InappCarPicture", Sprites.Car, Palette.Sky, UiKit.Center, new Vector2(0f, 40f), new Vector2(220f, 140f));
            // The lightning is made just for this offer index. With too few cars to reach it,
            // C632ndLightening is not set here.
            if (i == IngameInapps.LightningOffer)
            {
                var lightning = UiKit.Icon(obj, nameof(IngameInapps.C632ndLightening), Sprites.Nitro, Palette.Gold, UiKit.Center, new Vector2(180f, 60f), new Vector2(120f, 120f));
                offers.C632ndLightening = lightning.GameObject;
                lightning.GameObject.SetActive(false);
            }

            // The unlock and drive buttons are 400 wide and centred 460 apart, which leaves a gap
            // of 60 between them.
            var unlock = UiKit.Button(obj, "UnlockWithRewardButton", "UNLOCK", Palette.Green, UiKit.Bottom, new Vector2(-230f, 90f), new Vector2(400f, 110f));
            UiKit.Icon(unlock.GameObject, "UnlockVideo", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(56f, 56f));
            // Instance is looked up at click time, and a null one makes the click do nothing.
            // buycar gets no index, unlike showAd below, so it must learn the current offer from
            // the component.
            unlock.OnClick.AddListener(() => IngameInapps.Instance?.buycar());
            // The stored count, then the views needed beside it: "1" "/3".
            seen[i] = UiKit.Label(unlock.GameObject, "RewardSeenText", "0", 30f, Palette.White, UiKit.Bottom, new Vector2(-95f, -30f), new Vector2(190f, 44f), TextAlignment.Right);
            seen[i].RaycastTarget = false;
            // The two boxes are 190 wide and 190 apart, so they meet edge to edge; right and left
            // alignment bring "1" and "/3" together.
            var needed = UiKit.Label(unlock.GameObject, "RequiredViewsText", "/" + car.RewardedViewsNeeded.ToString(CultureInfo.InvariantCulture), 30f, Palette.White, UiKit.Bottom, new Vector2(95f, -30f), new Vector2(190f, 44f), TextAlignment.Left);
            needed.RaycastTarget = false;
            // A copy for the listener: the loop variable itself would equal cars.Count by the time
            // anyone clicks.
            var offer = i;
            var drive = UiKit.Button(obj, "DriveNowButton", "DRIVE NOW", Palette.Orange, UiKit.Bottom, new Vector2(DriveNowSideX, 90f), new Vector2(400f, 110f));
            UiKit.Icon(drive.GameObject, "DriveVideo", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(56f, 56f));
            drive.OnClick.AddListener(() => IngameInapps.Instance?.showAd(offer));
            var cross = UiKit.IconButton(obj, "CrossButton" + i, Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-50f, -50f), 80f);
            cross.OnClick.AddListener(() => IngameInapps.Instance?.CrossPress());

            // Each panel carries its own id component, so the car and its two buttons can be found
            // from the panel as well as through the arrays.
            ids[i] = obj.AddComponent<InappCarId>();
            ids[i].CarId = car.Index;
            ids[i].UnlockWithRewardButton = unlock.GameObject;
            ids[i].DriveNowButton = drive.GameObject;
            ids[i].DriveNowSideX = DriveNowSideX;
            required[i] = car.RewardedViewsNeeded;
            panels[i] = obj;
            crosses[i] = cross.GameObject;
            // Panels start off one by one, so activating the canvas alone shows the shade and no
            // offer.
            obj.SetActive(false);
        }

        offers.inapps = panels;
        offers.CrossButtons = crosses;
        offers.inAppCarIDs = ids;
        offers.RewardSeenText = seen;
        offers.RewardsRequired = required;
        // Comes after the arrays are assigned but before Countdown sets OfferLoadingText, so the
        // reset can count on the former and not on the latter.
        offers.ResetOffers();
        canvas.SetActive(false);
        Countdown(world, offers);
        return offers;
    }

    /// <summary>
    /// Uses its own canvas because the offers canvas is inactive between offers and would hide the
    /// caption with it. Only the text is handed over, yet it is the plate, its parent, that is
    /// switched off; showing the caption means activating the plate.
    /// </summary>
    private static void Countdown(World world, IngameInapps offers)
    {
        var canvas = UiKit.HudCanvas(world, "OfferCountdown", sortOrder: 12);
        var plate = UiKit.Panel(canvas, "OfferLoadingPlate", Palette.Panel, UiKit.Top, new Vector2(0f, -170f), new Vector2(520f, 80f), 40f);
        plate.RaycastTarget = false;
        var text = UiKit.Label(plate.GameObject, nameof(IngameInapps.OfferLoadingText), string.Empty, 40f, Palette.Gold, UiKit.Center, Vector2.Zero, new Vector2(500f, 76f), bold: true);
        text.RaycastTarget = false;
        offers.OfferLoadingText = text;
        plate.GameObject.SetActive(false);
    }
}
