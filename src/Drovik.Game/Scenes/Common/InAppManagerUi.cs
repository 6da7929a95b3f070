/*
 * Builds the offer canvas and returns an InAppManager whose fields point at its cards, counters
 * and notices. Build creates the manager first, since Offer binds each card's watch and close
 * buttons to it and stores the close image in its CrossButtons. Offer and Success hand back their
 * panels switched off, and Build switches the canvas off last, so the overlay starts hidden.
 * Showing a card therefore takes both an active canvas and an active card.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Play;

namespace Drovik.Game.Scenes.Common;

/// <summary>The unlock offers' own overlay canvas (above every scene's UI): three offer cards with their counters,
/// watch and close buttons, three success notices, and the continue button of the remove-adverts card.</summary>
public static class InAppManagerUi
{
    public static InAppManager Build(World world)
    {
        var root = world.CreateObject("InAppManager");
        var manager = root.AddComponent<InAppManager>();
        var canvas = UiKit.Canvas(world, "inAppCanvas", sortOrder: 60, parent: root.Transform);
        UiKit.Cover(canvas, "inAppDim", Palette.WithAlpha(Palette.Night, 0.78f));
        manager.inAppCanvas = canvas;

        // The out argument writes the counter label straight into the manager's field, and
        // purchaseAds becomes a delegate bound to this manager. The number before it is the card's
        // slot in CrossButtons, so the three calls need different numbers.
        manager.removeAds = Offer(canvas, manager, "removeAds", "NO MORE ADS", "Watch 5 videos and adverts stop for good.", Palette.Red, 0, manager.purchaseAds, out manager.RemoveAdsCounterText);
        manager.unlockAllCars = Offer(canvas, manager, "unlockAllCars", "ALL 22 CARS", "Watch 6 videos to unlock every car in the garage.", Palette.Sky, 1, manager.purchaseCars, out manager.UnlockCarsCounterText);
        manager.unlockEverything = Offer(canvas, manager, "unlockEverything", "EVERYTHING", "Watch 7 videos: every car and no more adverts.", Palette.Gold, 2, manager.purchaseEverything, out manager.EverthinhCounterText);

        // Parented to the remove-adverts card, so it shows and hides with that card and must be
        // made after the field is set. The offset of -90 from the bottom anchor drops it below
        // that edge.
        var continueButton = UiKit.Button(manager.removeAds!, "ContinueBtn", "NO THANKS, PLAY", Palette.PanelLight, UiKit.Bottom, new Vector2(0f, -90f), new Vector2(560f, 100f), 40f);
        continueButton.IsDefaultChoice = true;
        manager.ContinueBtn = continueButton;

        manager.SuccessremoveAds = Success(canvas, "SuccessremoveAds", "Adverts are gone. Enjoy the ride!");
        manager.SuccesunlockAllCars = Success(canvas, "SuccesunlockAllCars", "Every car in the garage is yours.");
        manager.SuccesunlockEverything = Success(canvas, "SuccesunlockEverything", "Every car, and no more adverts.");
        canvas.SetActive(false);
        return manager;
    }

    private static GameObject Offer(GameObject canvas, InAppManager manager, string name, string title, string body, Vector4 color, int cross, Action watch, out Text counter)
    {
        var card = UiKit.Panel(canvas, name, Palette.Panel, UiKit.Center, new Vector2(0f, 40f), new Vector2(1100f, 700f), 52f);
        var band = UiKit.Panel(card.GameObject, name + "Band", color, UiKit.Top, new Vector2(0f, -110f), new Vector2(1040f, 180f), 44f);
        // The band and its title let pointer hits through, as they are decoration.
        band.RaycastTarget = false;
        UiKit.Label(band.GameObject, name + "Title", title, 80f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(1000f, 120f), bold: true).RaycastTarget = false;
        UiKit.Label(card.GameObject, name + "Body", body, 40f, Palette.White, UiKit.Center, new Vector2(0f, 50f), new Vector2(1000f, 70f));
        counter = UiKit.Label(card.GameObject, name + "Counter", "0", 64f, Palette.Gold, UiKit.Center, new Vector2(0f, -50f), new Vector2(400f, 90f), bold: true);
        var button = UiKit.Button(card.GameObject, name + "WatchBtn", "WATCH VIDEO", Palette.Green, UiKit.Bottom, new Vector2(0f, 100f), new Vector2(520f, 130f), 50f);
        button.OnClick.AddListener(watch);

        var close = UiKit.IconButton(card.GameObject, "CrossButtons" + cross, Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-20f, -20f), 110f);
        var panel = card.GameObject;
        // The handler captures this card, so one ClosePanel method serves the three offers and
        // learns from its argument which one to close.
        close.OnClick.AddListener(() => manager.ClosePanel(panel));
        var image = close.GetComponent<Image>()!;
        // The cross starts disabled and at zero scale, so an opened card shows no way to close it
        // until other code enables the image and grows the button.
        image.Enabled = false;
        close.Transform.LocalScale = Vector3.Zero;
        // Each time its panel hides, the button goes back to invisible and shrunk, so the next opening grows it again.
        close.GameObject.AddComponent<ActiveDelay>();
        // The slot must already exist in CrossButtons, because this assigns by index and does not
        // add.
        manager.CrossButtons[cross] = image;
        panel.SetActive(false);
        return panel;
    }

    private static GameObject Success(GameObject canvas, string name, string body)
    {
        var card = UiKit.Panel(canvas, name, Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(900f, 500f), 48f);
        UiKit.Label(card.GameObject, name + "Title", "THANK YOU!", 76f, Palette.Gold, UiKit.Top, new Vector2(0f, -100f), new Vector2(840f, 110f), bold: true);
        UiKit.Label(card.GameObject, name + "Body", body, 40f, Palette.White, UiKit.Center, new Vector2(0f, 0f), new Vector2(840f, 70f));
        var ok = UiKit.Button(card.GameObject, name + "Ok", "GREAT", Palette.Green, UiKit.Bottom, new Vector2(0f, 90f), new Vector2(360f, 120f), 50f);
        var panel = card.GameObject;
        // The click hides the notice directly, without going through the manager as an offer's
        // close button does.
        ok.OnClick.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);
        return panel;
    }
}
