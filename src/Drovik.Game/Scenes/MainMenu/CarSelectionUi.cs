/*
 * Builds the showroom's controls and stores them in the fields of a CarSelection, which owns the
 * button actions. Build lays out the panel from top to bottom, calls BuildStats for the four rated
 * bars and BuildPopups for the notices, then returns the panel so that a caller can hide it. A
 * second component, ShowroomCaptions, receives the parts that CarSelection is not given here: the
 * two badges, the required view count and the unlock button. The CarSelection must exist before
 * Build runs, since its methods are bound as click listeners along the way.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>
/// The showroom's screen: the car's name and badges at the top, the stat card on the right, arrows either side
/// of the stand, the buy / unlock / test-drive / drive row at the bottom, the masks button, and the popup layer
/// (not enough coins, coins for an advert, no advert, reward given) on its own canvas above the menu.
/// </summary>
public static class CarSelectionUi
{
    /// <summary>
    /// Shared with the daily gift popup, whose doubling button uses the same colour, so a change
    /// here shows in both places.
    /// </summary>
    public static readonly Vector4 Purple = new(0.55f, 0.3f, 0.9f, 1f);

    /// <summary>Builds the panel under <paramref name="canvas"/> and the popups on <paramref name="popupCanvas"/>;
    /// returns the panel (the mask view hides it).</summary>
    public static GameObject Build(GameObject canvas, GameObject popupCanvas, CarSelection s)
    {
        var panel = UiKit.Group(canvas, "CarSelectionPanel");
        var captions = panel.AddComponent<ShowroomCaptions>();
        // ShowroomCaptions needs its link to the CarSelection as well as the badge and text
        // references assigned further down.
        captions.showroom = s;

        s.carNameText = UiKit.Label(panel, "carNameText", string.Empty, 78f, Palette.White, UiKit.Top, new Vector2(0f, -80f), new Vector2(900f, 110f), bold: true);
        var vip = UiKit.Panel(panel, "VipBadge", Palette.Gold, UiKit.Top, new Vector2(-90f, -168f), new Vector2(150f, 56f), 28f);
        UiKit.Label(vip.GameObject, "VipBadgeText", "VIP", 36f, Palette.Night, UiKit.Center, Vector2.Zero, new Vector2(150f, 56f), bold: true).RaycastTarget = false;
        captions.vipBadge = vip.GameObject;
        var owned = UiKit.Panel(panel, "OwnedBadge", Palette.Green, UiKit.Top, new Vector2(90f, -168f), new Vector2(190f, 56f), 28f);
        UiKit.Icon(owned.GameObject, "OwnedIcon", Sprites.Check, Palette.White, new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(38f, 38f));
        UiKit.Label(owned.GameObject, "OwnedBadgeText", "OWNED", 32f, Palette.White, UiKit.Center, new Vector2(18f, 0f), new Vector2(150f, 56f), bold: true).RaycastTarget = false;
        captions.ownedBadge = owned.GameObject;

        BuildStats(panel, s);

        // The arrows are anchored to opposite edges of the panel, so each keeps its distance from
        // its own side when the width changes. No listener is added here; CarSelection gets the
        // Button objects themselves, unlike the buttons below, which are wired on the spot.
        s.LeftBtn = UiKit.IconButton(panel, "LeftBtn", Sprites.ArrowLeft, Palette.WithAlpha(Palette.Panel, 0.9f), new Vector2(0f, 0.5f), new Vector2(540f, -230f), 130f);
        s.RightBtn = UiKit.IconButton(panel, "RightBtn", Sprites.ArrowRight, Palette.WithAlpha(Palette.Panel, 0.9f), new Vector2(1f, 0.5f), new Vector2(-560f, -230f), 130f);

        var coinsAd = UiKit.Button(panel, "CoinsAdBtn", string.Empty, Palette.Green, UiKit.TopRight, new Vector2(-470f, -292f), new Vector2(330f, 80f));
        UiKit.Icon(coinsAd.GameObject, "CoinsAdIcon", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(50f, 50f));
        // The caption covers most of the button. With RaycastTarget off it does not take the
        // press, which then reaches the button beneath; the other captions laid over buttons
        // follow the same rule.
        UiKit.Label(coinsAd.GameObject, "CoinsAdText", "+100 COINS", 36f, Palette.White, UiKit.Center, new Vector2(28f, 0f), new Vector2(250f, 84f), bold: true).RaycastTarget = false;
        // This opens the offer popup, not the video. The video is asked for by the popup's WATCH
        // button, which calls ShowAD.
        coinsAd.OnClick.AddListener(s.OpenAdpopup);

        // Buy, unlock and test drive share one row: centres at -310, 0 and 310 with a width of 280
        // leave gaps of 30. Changing one width or position means checking its neighbours.
        var buy = UiKit.Button(panel, "buyWithCoinBtn", string.Empty, Palette.Orange, UiKit.Bottom, new Vector2(-310f, 120f), new Vector2(280f, 130f));
        UiKit.Label(buy.GameObject, "BuyLabel", "BUY", 34f, Palette.White, UiKit.Top, new Vector2(0f, -30f), new Vector2(260f, 44f), bold: true).RaycastTarget = false;
        UiKit.Icon(buy.GameObject, "BuyCoin", Sprites.Coin, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(44f, -18f), new Vector2(44f, 44f));
        s.priceText = UiKit.Label(buy.GameObject, "priceText", "$0", 40f, Palette.White, UiKit.Center, new Vector2(20f, -18f), new Vector2(210f, 56f), bold: true);
        s.priceText.RaycastTarget = false;
        buy.OnClick.AddListener(s.BuyWithCoins);
        // The GameObject is stored, rather than the Button, so that the whole control with its
        // icon and labels can be shown or hidden at once.
        s.buyWithCoinBtn = buy.GameObject;

        var unlock = UiKit.Button(panel, "RewardUnlockBtn", string.Empty, Purple, UiKit.Bottom, new Vector2(0f, 120f), new Vector2(280f, 130f));
        UiKit.Label(unlock.GameObject, "UnlockLabel", "UNLOCK", 34f, Palette.White, UiKit.Top, new Vector2(0f, -30f), new Vector2(260f, 44f), bold: true).RaycastTarget = false;
        UiKit.Icon(unlock.GameObject, "UnlockIcon", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(50f, -18f), new Vector2(44f, 44f));
        // The progress is written by two labels that meet near the middle: this one is
        // right-aligned and holds the views so far, the next is left-aligned and starts with the
        // slash, so 2 and "/5" read as 2/5. They have different owners, CarSelection for the first
        // and ShowroomCaptions for the second.
        s.RewardSeenText = UiKit.Label(unlock.GameObject, "RewardSeenText", "0", 40f, Palette.White, UiKit.Center, new Vector2(-6f, -18f), new Vector2(80f, 56f), TextAlignment.Right, bold: true);
        s.RewardSeenText.RaycastTarget = false;
        captions.requiredViewsText = UiKit.Label(unlock.GameObject, "RequiredViewsText", "/0", 40f, Palette.SoftWhite, UiKit.Center, new Vector2(68f, -18f), new Vector2(80f, 56f), TextAlignment.Left, bold: true);
        captions.requiredViewsText.RaycastTarget = false;
        unlock.OnClick.AddListener(s.buyWithAds);
        captions.unlockButton = unlock.GameObject;

        var test = UiKit.Button(panel, "testDriveBtn", string.Empty, Palette.Sky, UiKit.Bottom, new Vector2(310f, 120f), new Vector2(280f, 130f));
        UiKit.Label(test.GameObject, "TestDriveLabel", "TEST DRIVE", 34f, Palette.White, UiKit.Top, new Vector2(0f, -30f), new Vector2(260f, 44f), bold: true).RaycastTarget = false;
        UiKit.Icon(test.GameObject, "TestDriveIcon", Sprites.Video, Palette.White, UiKit.Center, new Vector2(0f, -18f), new Vector2(48f, 48f));
        test.OnClick.AddListener(s.TestDrive);
        s.testDriveBtn = test.GameObject;

        // At 420 wide and centred, this button reaches from -210 to 210 and so overlaps the places
        // of buy, unlock and test drive. It is meant to take their place, not to stand beside
        // them.
        var drive = UiKit.Button(panel, "driveBtn", "DRIVE", Palette.Green, UiKit.Bottom, new Vector2(0f, 120f), new Vector2(420f, 140f), 64f);
        drive.OnClick.AddListener(s.Drive);
        s.driveBtn = drive.GameObject;

        BuildPopups(popupCanvas, s);
        return panel;
    }

    private static void BuildStats(GameObject panel, CarSelection s)
    {
        var card = UiKit.Panel(panel, "CarStatsCard", Palette.WithAlpha(Palette.Panel, 0.88f), UiKit.TopRight, new Vector2(-300f, -520f), new Vector2(520f, 380f), 36f).GameObject;
        // The order of these rows is a contract: row i fills bars[i] and values[i], and the
        // assignments after the loop pick them by fixed index. Moving a row without moving its
        // assignments would show a figure under the wrong caption.
        var rows = new (string Label, Vector4 Color)[]
        {
            ("SPEED", Palette.Orange),
            ("HANDLING", Palette.Sky),
            ("ACCELERATION", Palette.Green),
            ("BRAKE", Palette.Red),
        };
        var bars = new Image[4];
        var values = new Text[4];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows step down by 68 from -52, giving -52, -120, -188 and -256. The last bar ends at
            // 291 below the card's top and the rating row begins at 298, so a fifth row would need
            // a taller card.
            var y = -52f - i * 68f;
            UiKit.Label(card, rows[i].Label + "Label", rows[i].Label, 28f, Palette.SoftWhite, UiKit.TopLeft, new Vector2(160f, y + 16f), new Vector2(280f, 36f), TextAlignment.Left, bold: true);
            bars[i] = UiKit.ProgressBar(card, rows[i].Label + "Bar", rows[i].Color, UiKit.TopLeft, new Vector2(205f, y - 20f), new Vector2(370f, 30f));
            values[i] = UiKit.Label(card, rows[i].Label + "Value", "0", 34f, Palette.White, UiKit.TopRight, new Vector2(-60f, y - 8f), new Vector2(90f, 50f), TextAlignment.Right, bold: true);
        }

        s.CarSpeed = bars[0];
        // The row captioned HANDLING is the one that CarPower and PowerText drive.
        s.CarPower = bars[1];
        s.CarAcceleration = bars[2];
        s.CarBrake = bars[3];
        s.SpeedText = values[0];
        s.PowerText = values[1];
        s.AccelerationText = values[2];
        s.BrakeText = values[3];

        var total = UiKit.Panel(card, "RatingRow", Palette.WithAlpha(Palette.Night, 0.7f), UiKit.Bottom, new Vector2(0f, 48f), new Vector2(460f, 68f), 34f).GameObject;
        UiKit.Icon(total, "RatingStar", Sprites.Star, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(48f, 48f));
        UiKit.Label(total, "RatingLabel", "RATING", 32f, Palette.SoftWhite, new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(180f, 60f), TextAlignment.Left, bold: true);
        s.TotalProperties = UiKit.Label(total, "TotalProperties", "0", 44f, Palette.Gold, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(120f, 60f), TextAlignment.Right, bold: true);
    }

    private static void BuildPopups(GameObject popupCanvas, CarSelection s)
    {
        // The layer holds the dimming cover and all four notices. Both the layer and each card
        // start inactive, so showing a notice takes two steps: activate the layer and activate the
        // card.
        var layer = UiKit.Group(popupCanvas, "AdPannel");
        UiKit.Cover(layer, "AdPannelDim", Palette.WithAlpha(Palette.Night, 0.7f));
        s.NotEnoughCoins = Notice(layer, "NotEnoughCoins", "NOT ENOUGH COINS", "Earn coins in the town, or watch a video for more.", "OK", s.ClosePopups, Sprites.Coin);
        // This is the only notice here with a separate close action, because its main button
        // starts a video and the cross must not.
        s.AdPopup = Notice(layer, "AdPopup", "FREE COINS", "Watch a short video and get 100 coins.", "WATCH", s.ShowAD, Sprites.Video, s.ClosePopups);
        s.AdNotready = Notice(layer, "AdNotready", "NO VIDEO RIGHT NOW", "Please try again in a moment.", "OK", s.ClosePopups, Sprites.Video);
        s.RewardGiven = Notice(layer, "RewardGiven", "+100 COINS", "Thanks for watching!", "GREAT", s.ClosePopups, Sprites.Coin);
        layer.SetActive(false);
        s.AdPannel = layer;
    }

    /// <summary>A centred card with an icon, a title, a line of text, an action button and a close button.</summary>
    public static GameObject Notice(GameObject layer, string name, string title, string body, string action, Action press, Sprite icon, Action? close = null)
    {
        // Every card is centred on the same point, so two active at once would cover each other.
        var card = UiKit.Panel(layer, name, Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(960f, 540f), 48f).GameObject;
        UiKit.Icon(card, name + "Icon", icon, icon == Sprites.Coin ? Palette.Gold : Palette.White, UiKit.Top, new Vector2(0f, -110f), new Vector2(120f, 120f));
        UiKit.Label(card, name + "Title", title, 60f, Palette.Orange, UiKit.Top, new Vector2(0f, -225f), new Vector2(900f, 80f), bold: true);
        UiKit.Label(card, name + "Body", body, 36f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -300f), new Vector2(880f, 60f));
        var button = UiKit.Button(card, name + "Btn", action, Palette.Green, UiKit.Bottom, new Vector2(0f, 95f), new Vector2(360f, 120f), 50f);
        button.OnClick.AddListener(press);
        var closeButton = UiKit.IconButton(card, name + "Close", Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-30f, -30f), 96f);
        // Without a close action the cross does the same as the main button. NotEnoughCoins
        // therefore closes from either one, while on AdPopup the button calls ShowAD and the cross
        // calls ClosePopups.
        closeButton.OnClick.AddListener(close ?? press);
        card.SetActive(false);
        return card;
    }
}
