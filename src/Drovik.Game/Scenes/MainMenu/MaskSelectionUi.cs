/*
 * Creates the mask controller, hands it the garage's masks, camera points and catalogue prices,
 * and builds the screen it drives. The way in is a button on the car panel that calls CameraFocus;
 * the way back is CloseMaskView. Buttons call the controller, and the controller holds the objects
 * whose visibility or text changes. The advert and coin messages are borrowed from the car
 * showroom, so that screen has to be built before this one.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>
/// The mask view's screen: title and mask name at the top, arrows either side of the character, buy / try on /
/// play at the bottom and a back button to the cars; plus the garage's MASKS button that opens it.
/// </summary>
public static class MaskSelectionUi
{
    public static MaskSelection Build(World world, GameObject canvas, GameObject carPanel, CarSelection showroom, GarageSet set)
    {
        var masks = world.CreateObject("MaskSelection").AddComponent<MaskSelection>();
        // The mask objects come from the garage set and the prices from MaskCatalog, as two
        // separate lists, so a change to the order or number of masks concerns both. CarPrice
        // holds mask prices here.
        masks.Masks = set.Masks.ToList();
        masks.CarPrice = MaskCatalog.All.Select(m => m.PriceCoins).ToArray();
        masks.Cam = set.Camera;
        masks.CameraPos = set.MaskCloseUp;
        masks.OrbitPoint = set.MaskOrbitPoint;
        masks.OrbitLookHeight = GarageBuilder.MaskLookHeightM;
        masks.moveSpeed = 1.2f;
        masks.CarSelectionPanel = carPanel;
        // These five references are copied once, at this moment. GarageSetup therefore runs
        // CarSelectionUi first; popups assigned to the showroom later would not reach the masks.
        masks.AdPannel = showroom.AdPannel;
        masks.AdPopup = showroom.AdPopup;
        masks.AdNotready = showroom.AdNotready;
        masks.RewardGiven = showroom.RewardGiven;
        masks.NotEnoughCoins = showroom.NotEnoughCoins;

        var open = UiKit.Button(carPanel, "MasksBtn", string.Empty, CarSelectionUi.Purple, UiKit.TopLeft, new Vector2(190f, -820f), new Vector2(320f, 110f));
        UiKit.Icon(open.GameObject, "MasksIcon", new Sprite("user"), Palette.White, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(56f, 56f));
        UiKit.Label(open.GameObject, "MasksBtnText", "MASKS", 40f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(220f, 90f), bold: true).RaycastTarget = false;
        open.OnClick.AddListener(() =>
        {
            masks.CameraFocus();
            masks.playsound();
        });

        var panel = UiKit.Group(canvas, "MaskSelectionPanel");
        // Sits on the panel itself, so it is switched on and off together with the mask view.
        var caption = panel.AddComponent<MaskNameCaption>();
        caption.masks = masks;
        UiKit.Label(panel, "MaskTitle", "FACE MASKS", 40f, Palette.Orange, UiKit.Top, new Vector2(0f, -60f), new Vector2(700f, 60f), bold: true);
        caption.nameText = UiKit.Label(panel, "MaskNameText", string.Empty, 74f, Palette.White, UiKit.Top, new Vector2(0f, -130f), new Vector2(900f, 100f), bold: true);
        var owned = UiKit.Panel(panel, "MaskOwnedBadge", Palette.Green, UiKit.Top, new Vector2(0f, -215f), new Vector2(190f, 56f), 28f);
        UiKit.Icon(owned.GameObject, "MaskOwnedIcon", Sprites.Check, Palette.White, new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(38f, 38f));
        UiKit.Label(owned.GameObject, "MaskOwnedText", "OWNED", 32f, Palette.White, UiKit.Center, new Vector2(18f, 0f), new Vector2(150f, 56f), bold: true).RaycastTarget = false;
        caption.ownedBadge = owned.GameObject;

        // The arrows get no click handler here; the controller receives the buttons themselves.
        masks.LeftBtn = UiKit.IconButton(panel, "MaskLeftBtn", Sprites.ArrowLeft, Palette.WithAlpha(Palette.Panel, 0.9f), new Vector2(0f, 0.5f), new Vector2(560f, -40f), 130f);
        masks.RightBtn = UiKit.IconButton(panel, "MaskRightBtn", Sprites.ArrowRight, Palette.WithAlpha(Palette.Panel, 0.9f), new Vector2(1f, 0.5f), new Vector2(-560f, -40f), 130f);

        // Same place and size as the MASKS button on the car panel, so the way in and the way back
        // share one spot; move them together.
        var back = UiKit.Button(panel, "MaskBackBtn", "CARS", Palette.PanelLight, UiKit.TopLeft, new Vector2(190f, -820f), new Vector2(320f, 110f), 40f);
        back.OnClick.AddListener(masks.CloseMaskView);

        // Buy at -160 and try-on at 160 are each 280 wide, which leaves 40 units between them. The
        // play button sits at 0 with a width of 420 and overlaps both, so it belongs to a
        // different state than the pair. The controller gets all three objects for that reason.
        var buy = UiKit.Button(panel, "MaskBuyBtn", string.Empty, Palette.Orange, UiKit.Bottom, new Vector2(-160f, 120f), new Vector2(280f, 130f));
        UiKit.Label(buy.GameObject, "MaskBuyLabel", "BUY", 34f, Palette.White, UiKit.Top, new Vector2(0f, -30f), new Vector2(260f, 44f), bold: true).RaycastTarget = false;
        UiKit.Icon(buy.GameObject, "MaskBuyCoin", Sprites.Coin, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(44f, -18f), new Vector2(44f, 44f));
        masks.priceText = UiKit.Label(buy.GameObject, "MaskPriceText", "$0", 40f, Palette.White, UiKit.Center, new Vector2(20f, -18f), new Vector2(210f, 56f), bold: true);
        masks.priceText.RaycastTarget = false;
        buy.OnClick.AddListener(masks.BuyWithCoins);
        masks.buyWithCoinBtn = buy.GameObject;

        var tryOn = UiKit.Button(panel, "MaskTryOnBtn", string.Empty, Palette.Sky, UiKit.Bottom, new Vector2(160f, 120f), new Vector2(280f, 130f));
        UiKit.Label(tryOn.GameObject, "MaskTryOnLabel", "TRY ON", 34f, Palette.White, UiKit.Top, new Vector2(0f, -30f), new Vector2(260f, 44f), bold: true).RaycastTarget = false;
        UiKit.Icon(tryOn.GameObject, "MaskTryOnIcon", Sprites.Video, Palette.White, UiKit.Center, new Vector2(0f, -18f), new Vector2(48f, 48f));
        tryOn.OnClick.AddListener(masks.TestDrive);
        masks.testDriveBtn = tryOn.GameObject;

        // Named apart from the menu's PLAY, which stays on screen beside it.
        var play = UiKit.Button(panel, "MaskPlayBtn", "WEAR & PLAY", Palette.Green, UiKit.Bottom, new Vector2(0f, 120f), new Vector2(420f, 140f), 56f);
        play.OnClick.AddListener(masks.Drive);
        masks.driveBtn = play.GameObject;

        // Starts hidden, and the MASKS handler only calls the controller, so opening the view
        // relies on the reference stored next.
        panel.SetActive(false);
        masks.MaskSelectionPanel = panel;
        return masks;
    }
}
