/*
 * Builds the phone as one frame with four pages laid over each other, and a separate red plate for
 * the no-room message. Build creates the frame, its screen, clock and close button, then the home,
 * car list, coin offer and receipt pages, and stores each page on the ModeHandler, whose methods
 * the buttons call to move between them. The pages do not know each other: they are linked just by
 * those handler methods. Home is the one page left on, while the phone as a whole and the plate
 * start hidden.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The phone: home screen, car delivery list, coin offer and its receipt; and the no-room message.</summary>
public static class PhoneUi
{
    /// <summary>
    /// Fills five rows of three in the car list, with the rows at 240, 145, 50, -45 and -140.
    /// </summary>
    public const int MaxListedCars = 15;
    private static readonly Vector2 PhoneSize = new(620f, 1000f);
    private static readonly Vector4 Screen = ColorBytes.Rgb(0x1d, 0x2d, 0x5c);

    public static void Build(World world, ModeHandler handler)
    {
        var canvas = UiKit.Canvas(world, "MobileCanvas", sortOrder: 40);
        var frame = UiKit.Panel(canvas, nameof(ModeHandler.MobilePannel), Palette.Night, UiKit.Center, Vector2.Zero, PhoneSize, 60f);
        var phone = frame.GameObject;
        // 570 by 870, the phone's size less 50 and 130. Page uses the same size and offset, so a
        // change here has to be made there too or the pages no longer match the screen.
        var screen = UiKit.Panel(phone, "MobileScreen", Screen, UiKit.Center, new Vector2(0f, 10f), PhoneSize - new Vector2(50f, 130f), 34f);
        screen.RaycastTarget = false;
        var clock = UiKit.Label(phone, "MobileClock", string.Empty, 34f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -48f), new Vector2(300f, 50f), bold: true);
        clock.RaycastTarget = false;
        clock.GameObject.AddComponent<PhoneClock>().Label = clock;
        var close = UiKit.IconButton(phone, "MobileClose", Sprites.Close, Palette.Red, UiKit.Bottom, new Vector2(0f, 56f), 84f);
        close.OnClick.AddListener(handler.MobilePanelClose);

        handler.MainMenuMobile = Home(phone, handler);
        handler.CarPurchaseMobile = CarList(world, phone, handler);
        handler.AdPopupMobile = CoinOffer(phone, handler);
        handler.RewardPannelMobile = CoinReceipt(phone, handler);
        // Pages are created active. These three go off and home stays on, so the first time the
        // phone is switched on it shows the home page alone.
        handler.CarPurchaseMobile.SetActive(false);
        handler.AdPopupMobile.SetActive(false);
        handler.RewardPannelMobile.SetActive(false);
        handler.MobilePannel = phone;
        phone.SetActive(false);

        // The message has a canvas of its own, so it can show while the phone is hidden, and order
        // 41 puts it above the phone's 40.
        var message = UiKit.HudCanvas(world, "SpawnTextCanvas", sortOrder: 41);
        var plate = UiKit.Panel(message, nameof(ModeHandler.SpawnText), Palette.Red, UiKit.Top, new Vector2(0f, -330f), new Vector2(900f, 100f), 40f);
        plate.RaycastTarget = false;
        UiKit.Label(plate.GameObject, "SpawnTextLabel", "No room here for a car: face an open space", 38f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(860f, 90f), bold: true)
            .RaycastTarget = false;
        plate.GameObject.AddComponent<AutoOff>();
        handler.SpawnText = plate.GameObject;
        plate.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the empty page that the four page builders fill, with its title at the top. The name
    /// also prefixes the title's object name; callers pass the name of the ModeHandler property
    /// that will hold the page.
    /// </summary>
    private static GameObject Page(GameObject phone, string name, string title)
    {
        var page = UiKit.Group(phone, name, stretch: false);
        page.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(0f, 10f), PhoneSize - new Vector2(50f, 130f));
        UiKit.Label(page, name + "Title", title, 46f, Palette.White, UiKit.Top, new Vector2(0f, -70f), new Vector2(540f, 70f), bold: true).RaycastTarget = false;
        return page;
    }

    private static GameObject Home(GameObject phone, ModeHandler handler)
    {
        var page = Page(phone, nameof(ModeHandler.MainMenuMobile), "Phone");
        App(page, "CarDeliveryApp", "Car delivery", Sprites.Car, Palette.Orange, new Vector2(0f, 140f), handler.CarListOpenMobile);
        App(page, "FreeCoinsApp", "Free coins", Sprites.Coin, Palette.Green, new Vector2(0f, -60f), handler.RewardOpenMobile);
        return page;
    }

    /// <summary>
    /// The button's own caption stays empty because the text has to clear the icon. On a button 480
    /// wide the icon is centred at 90 and ends at 138; the label, 320 wide and centred 60 right of
    /// the middle, starts at 140.
    /// </summary>
    private static void App(GameObject page, string name, string label, Sprite icon, Vector4 color, Vector2 position, Action onClick)
    {
        var button = UiKit.Button(page, name, string.Empty, color, UiKit.Center, position, new Vector2(480f, 160f));
        UiKit.Icon(button.GameObject, name + "Icon", icon, Palette.White, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(96f, 96f));
        UiKit.Label(button.GameObject, name + "Text", label, 44f, Palette.White, UiKit.Center, new Vector2(60f, 0f), new Vector2(320f, 100f), bold: true)
            .RaycastTarget = false;
        button.OnClick.AddListener(onClick);
    }

    /// <summary>
    /// The list is taken once, when the phone is built, so a VIP car unlocked afterwards gets its
    /// button only when Build runs again.
    /// </summary>
    private static GameObject CarList(World world, GameObject phone, ModeHandler handler)
    {
        var page = Page(phone, nameof(ModeHandler.CarPurchaseMobile), "Order a car");
        // Keeps catalog order and cuts after the limit, so deliverable cars beyond the fifteenth
        // get no button. VIP cars count only when their stored value is exactly 1.
        var cars = DeliverableCars(world).Take(MaxListedCars).ToList();
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            // The remainder picks the column and the whole-number division the row: i = 4 gives x
            // = (1 - 1) * 180 = 0 and y = 240 - 1 * 95 = 145. Making i / 3 a float division would
            // turn the rows into a slope. Steps of 180 and 95 leave gaps of 10 and 15 between
            // buttons of 170 by 80.
            var position = new Vector2((i % 3 - 1) * 180f, 240f - i / 3 * 95f);
            var button = UiKit.Button(page, "MobileCar" + car.Index, string.Empty, Palette.PanelLight, UiKit.Center, position, new Vector2(170f, 80f));
            var label = UiKit.Label(button.GameObject, "MobileCar" + car.Index + "Text", car.Name, 28f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(160f, 70f), bold: true);
            label.BestFit = true;
            label.RaycastTarget = false;
            // The click passes the car's own index, not its place in the list: once a locked VIP
            // car is left out, the two can differ, and i would order the wrong car.
            var id = car.Index;
            button.OnClick.AddListener(() => handler.CarSelect(id));
        }

        var back = UiKit.Button(page, "CarListBack", "BACK", Palette.Sky, UiKit.Bottom, new Vector2(0f, 60f), new Vector2(240f, 80f), 36f);
        back.OnClick.AddListener(handler.MobileHome);
        UiKit.Label(page, "CarListHint", "Delivered in front of you after a short video", 28f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -120f), new Vector2(540f, 40f))
            .RaycastTarget = false;
        return page;
    }

    /// <summary>The cars a delivery can bring and the player can then drive: every ordinary car, and the VIP cars unlocked.</summary>
    public static IEnumerable<CarDefinition> DeliverableCars(World world) =>
        CarCatalog.All.Where(c => !c.IsVip || world.Prefs.GetInt(PrefKeys.Car(c.Index)) == 1);

    private static GameObject CoinOffer(GameObject phone, ModeHandler handler)
    {
        var page = Page(phone, nameof(ModeHandler.AdPopupMobile), "Free coins");
        UiKit.Icon(page, "CoinOfferIcon", Sprites.Coin, Palette.White, UiKit.Center, new Vector2(0f, 170f), new Vector2(200f, 200f));
        // The amount is plain text here and again on the receipt. Neither is read from the handler
        // that pays the coins, so a change of the reward has to be made in both texts as well.
        UiKit.Label(page, "CoinOfferText", "Watch a video and get 100 coins", 40f, Palette.White, UiKit.Center, new Vector2(0f, 0f), new Vector2(500f, 120f))
            .RaycastTarget = false;
        var watch = UiKit.Button(page, "CoinOfferWatch", "WATCH", Palette.Green, UiKit.Center, new Vector2(0f, -150f), new Vector2(320f, 110f));
        UiKit.Icon(watch.GameObject, "CoinOfferWatchIcon", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(56f, 56f));
        watch.OnClick.AddListener(handler.ShowRewardMobile);
        var back = UiKit.Button(page, "CoinOfferBack", "BACK", Palette.Sky, UiKit.Bottom, new Vector2(0f, 60f), new Vector2(240f, 80f), 36f);
        back.OnClick.AddListener(handler.MobileHome);
        return page;
    }

    /// <summary>
    /// Has no timer or close logic of its own: OK leads to MobileHome, the same way back as the
    /// BACK buttons of the car list and the offer.
    /// </summary>
    private static GameObject CoinReceipt(GameObject phone, ModeHandler handler)
    {
        var page = Page(phone, nameof(ModeHandler.RewardPannelMobile), "Coins received");
        UiKit.Icon(page, "CoinReceiptIcon", Sprites.Coin, Palette.White, UiKit.Center, new Vector2(0f, 150f), new Vector2(200f, 200f));
        UiKit.Label(page, "CoinReceiptText", "+100", 90f, Palette.Gold, UiKit.Center, new Vector2(0f, -20f), new Vector2(400f, 120f), bold: true)
            .RaycastTarget = false;
        var ok = UiKit.Button(page, "CoinReceiptOk", "OK", Palette.Green, UiKit.Center, new Vector2(0f, -180f), new Vector2(260f, 100f));
        ok.OnClick.AddListener(handler.MobileHome);
        return page;
    }
}
