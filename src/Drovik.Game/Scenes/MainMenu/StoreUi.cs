/*
 * Builds the all-cars card and the button that opens it, and returns the Store component behind
 * them. The component lives on the card's full-screen layer, gets its text and button objects
 * assigned here, and is hidden together with that layer. Opening and closing both go through the
 * world's PanelStack, while the watch button calls the store directly.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>
/// The showroom's all-cars offer: an ALL CARS button on the car panel opens a card on the popup canvas with the
/// view count ("4/6"), the watch button, and once granted the unlocked marker in its place.
/// </summary>
public static class StoreUi
{
    public static Store Build(World world, GameObject carPanel, GameObject popupCanvas, CarSelection showroom)
    {
        var layer = UiKit.Group(popupCanvas, nameof(Store));
        UiKit.Cover(layer, "StoreDim", Palette.WithAlpha(Palette.Night, 0.7f));
        var card = UiKit.Panel(layer, "StoreCard", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(960f, 600f), 48f).GameObject;
        UiKit.Icon(card, "StoreIcon", Sprites.Star, Palette.Gold, UiKit.Top, new Vector2(0f, -105f), new Vector2(110f, 110f));
        UiKit.Label(card, "StoreTitle", "UNLOCK ALL CARS", 60f, Palette.Orange, UiKit.Top, new Vector2(0f, -215f), new Vector2(900f, 80f), bold: true);
        // The needed view count comes from InAppManager.AllCarsViews here and in the counter
        // below, so the sentence and the "0/n" text cannot disagree.
        UiKit.Label(card, "StoreBody", "Watch " + InAppManager.AllCarsViews + " videos and every car in the showroom is yours.", 36f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -290f), new Vector2(880f, 60f));

        var store = layer.AddComponent<Store>();
        store._CarSelection = showroom;
        // The "0/" is only the text at build time; the label is handed to the store so that it can
        // be rewritten.
        store.UnlockCarsCounterText = UiKit.Label(card, nameof(Store.UnlockCarsCounterText), "0/" + InAppManager.AllCarsViews, 48f, Palette.White, UiKit.Top, new Vector2(0f, -360f), new Vector2(400f, 64f), bold: true);

        var watch = UiKit.Button(card, nameof(Store.BuyWithReward), string.Empty, Palette.Green, UiKit.Bottom, new Vector2(0f, 95f), new Vector2(380f, 120f));
        // Anchor (0, 0.5) is the middle of the button's left edge. On this 380 wide button the
        // icon covers -162 to -106 from the centre, and the caption, shifted 30 right and 260
        // wide, starts at -100, so the two do not touch.
        UiKit.Icon(watch.GameObject, "BuyWithRewardIcon", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(56f, 56f));
        UiKit.Label(watch.GameObject, "BuyWithRewardText", "WATCH", 50f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(260f, 100f), bold: true).RaycastTarget = false;
        watch.OnClick.AddListener(store.purchaseCars);
        store.BuyWithReward = watch.GameObject;

        // Uses the same anchor and offset as the watch button, so only one of the two should be
        // visible at a time; this one starts hidden.
        var done = UiKit.Panel(card, nameof(Store.PurchasedBtn), Palette.Green, UiKit.Bottom, new Vector2(0f, 95f), new Vector2(560f, 110f), 40f).GameObject;
        UiKit.Icon(done, "PurchasedIcon", Sprites.Check, Palette.White, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(56f, 56f));
        UiKit.Label(done, "PurchasedText", "ALL CARS UNLOCKED", 40f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(460f, 100f), bold: true).RaycastTarget = false;
        done.SetActive(false);
        store.PurchasedBtn = done;

        // Fetched once and captured by both lambdas, so the layer is closed on the same stack that
        // opened it.
        var panels = PanelStack.Of(world);
        var close = UiKit.IconButton(card, "StoreClose", Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-30f, -30f), 96f);
        close.OnClick.AddListener(() => panels.Close(layer));
        // The layer starts hidden and is shown by the ALL CARS button below, which is on the car
        // panel and so stays reachable.
        layer.SetActive(false);

        var open = UiKit.Button(carPanel, "StoreBtn", string.Empty, Palette.Orange, UiKit.TopLeft, new Vector2(190f, -690f), new Vector2(320f, 110f));
        UiKit.Icon(open.GameObject, "StoreBtnIcon", Sprites.Star, Palette.White, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(56f, 56f));
        UiKit.Label(open.GameObject, "StoreBtnText", "ALL CARS", 40f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(220f, 90f), bold: true).RaycastTarget = false;
        open.OnClick.AddListener(() => panels.Open(layer));
        return store;
    }
}
