/*
 * Builds the daily gift calendar and its screen, and connects the two. Build creates a
 * DailyRewards object filled from the gift catalogue, puts a DailyRewardsInterface on the given
 * canvas, and then hands that interface its controls as they are made. Tile makes one day's card,
 * BuildRewardPopup the two popups that follow a claim, and BuildDebug the test buttons. Only the
 * two doubling actions are wired here; the other buttons are passed on as references without a
 * listener. The tiles and the calendar's rewards both follow catalogue order, which is what lets
 * them be matched by index.
 */
using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>
/// The daily gift panel inside the menu's calendar canvas: a card with seven day tiles (the last one gold), the
/// claim and close buttons, the countdown, the reward popup with its doubling, the doubled notice and, with the
/// development log on, the debug buttons. Also makes the run's calendar.
/// </summary>
public static class DailyRewardUi
{
    private static readonly Sprite Gift = new("gift");
    private static readonly Sprite Timer = new("timer");

    public static DailyRewardsInterface Build(World world, GameObject calendarCanvas, Frontend.MainMenu? menu, Button? closeWindow = null)
    {
        // The calendar lives on an object of its own, not under the canvas, so switching the
        // canvas off does not switch off the calendar.
        var calendar = world.CreateObject("DailyRewards").AddComponent<DailyRewards>();
        // ToList copies the catalogue into fresh Reward objects in the same order, so day d is at
        // index d - 1 here just as it is in the catalogue.
        calendar.rewards = DailyGiftCatalog.All.Select(g => new Reward { unit = g.Unit, reward = g.Coins, sprite = new Sprite(g.Icon) }).ToList();

        var ui = calendarCanvas.AddComponent<DailyRewardsInterface>();
        ui.dailyRewards = calendar;
        ui.canvas = calendarCanvas;
        ui.Menu = menu;
        // The flag only informs the interface. The debug panel is built whether it is set or not,
        // and starts hidden.
        ui.isDebug = world.App.DevLogEnabled;
        // This stays null when the caller passes no button, and Menu may be null as well, so code
        // that uses either has to allow for that.
        ui.buttonCloseWindow = closeWindow;

        var card = UiKit.Panel(calendarCanvas, "DailyRewardCard", Palette.Panel, UiKit.Center, new Vector2(0f, -10f), new Vector2(1560f, 800f), 56f).GameObject;
        UiKit.Icon(card, "DailyRewardIcon", Gift, Palette.Orange, UiKit.Top, new Vector2(-330f, -80f), new Vector2(86f, 86f));
        UiKit.Label(card, "DailyRewardTitle", "DAILY GIFTS", 72f, Palette.White, UiKit.Top, new Vector2(40f, -80f), new Vector2(700f, 100f), bold: true);
        UiKit.Label(card, "DailyRewardSubtitle", "Come back every day for a bigger gift!", 36f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -155f), new Vector2(1200f, 50f));

        // Days count from 1 and the catalogue from 0. Adding the tiles in day order makes
        // ui.Rewards[0] the tile of day 1.
        for (var d = 1; d <= DailyGiftCatalog.Count; d++)
        {
            ui.Rewards.Add(Tile(card, d, DailyGiftCatalog.All[d - 1]));
        }

        var claim = UiKit.Button(card, "buttonClaim", "CLAIM", Palette.Green, UiKit.Bottom, new Vector2(-220f, 100f), new Vector2(460f, 130f), 60f);
        claim.IsDefaultChoice = true;
        ui.buttonClaim = claim;
        var close = UiKit.Button(card, "buttonClose", "CLOSE", Palette.Orange, UiKit.Bottom, new Vector2(260f, 100f), new Vector2(380f, 120f), 52f);
        close.IsDefaultChoice = true;
        ui.buttonClose = close;

        // The countdown covers x -520 to 0 and the claim button -450 to 10 at the same height, so
        // they share one place and only one should be visible. The countdown starts hidden.
        var due = UiKit.Panel(card, "textTimeDuebg", Palette.WithAlpha(Palette.Night, 0.8f), UiKit.Bottom, new Vector2(-260f, 100f), new Vector2(520f, 110f), 55f).GameObject;
        UiKit.Icon(due, "TimeDueIcon", Timer, Palette.Sky, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(60f, 60f));
        UiKit.Label(due, "TimeDueLabel", "NEXT GIFT IN", 26f, Palette.SoftWhite, new Vector2(0f, 0.5f), new Vector2(290f, 26f), new Vector2(340f, 36f), bold: true);
        // The text is only a starting value, there until the interface writes the real time left.
        ui.textTimeDue = UiKit.Label(due, "textTimeDue", "24:00:00", 48f, Palette.White, new Vector2(0f, 0.5f), new Vector2(290f, -16f), new Vector2(340f, 60f), bold: true);
        due.SetActive(false);
        ui.textTimeDuebg = due;

        BuildRewardPopup(calendarCanvas, ui);
        BuildDebug(calendarCanvas, ui);
        return ui;
    }

    private static DailyRewardUI Tile(GameObject card, int day, DailyGift gift)
    {
        const float width = 190f;
        const float gap = 18f;
        // The last day is told by the catalogue's count, not by a fixed 7. It gets a gold face 30
        // units taller, and with it dark ink and a red icon that stand out against the gold.
        var last = day == DailyGiftCatalog.Count;
        // Each step is 190 + 18 = 208, so day 1 lies at -624, day 4 at 0 and day 7 at 624. The
        // factor -3 centres exactly seven tiles; a catalogue of another length would sit off
        // centre and need a new factor.
        var x = -3f * (width + gap) + (day - 1) * (width + gap);
        var size = last ? new Vector2(width, 300f) : new Vector2(width, 270f);
        var color = last ? Palette.Gold : Palette.PanelLight;

        var holder = card.CreateChild("DAY (" + day.ToString(CultureInfo.InvariantCulture) + ")");
        // The holder and the glow are 24 larger than the face, so the glow shows as a 12-unit rim
        // on each side.
        holder.AddComponent<RectTransform>().Place(UiKit.Center, new Vector2(x, 10f), size + new Vector2(24f, 24f));
        var glow = UiKit.Panel(holder, "Glow", Palette.WithAlpha(Palette.Orange, 0.9f), UiKit.Center, Vector2.Zero, size + new Vector2(24f, 24f), 40f);
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        var highlight = holder.AddComponent<TileHighlight>();
        highlight.glow = glow;
        // The highlight starts disabled and its glow inactive, so a new tile shows no rim until
        // the component is enabled.
        highlight.Enabled = false;

        var face = UiKit.Panel(holder, "Face", color, UiKit.Center, Vector2.Zero, size, 32f).GameObject;
        var tile = holder.AddComponent<DailyRewardUI>();
        var ink = last ? Palette.Night : Palette.White;
        tile.textDay = UiKit.Label(face, "TileDay", "DAY " + day, 32f, ink, UiKit.Top, new Vector2(0f, -34f), new Vector2(width, 44f), bold: true);
        tile.imageReward = UiKit.Icon(face, "TileImage", new Sprite(gift.Icon), last ? Palette.Red : Palette.Gold, UiKit.Center, new Vector2(0f, 6f), new Vector2(100f, 100f));
        tile.textReward = UiKit.Label(face, "TileReward", gift.Coins.ToString(CultureInfo.InvariantCulture), 40f, ink, UiKit.Bottom, new Vector2(0f, 40f), new Vector2(width, 50f), bold: true);

        // Centred 12 below the face's bottom edge and 44 high, the tag straddles that edge,
        // reaching from 34 below it to 10 above.
        var available = UiKit.Panel(face, "Available", Palette.Green, UiKit.Bottom, new Vector2(0f, -12f), new Vector2(150f, 44f), 22f).GameObject;
        UiKit.Label(available, "AvailableText", "TODAY", 28f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(150f, 44f), bold: true).RaycastTarget = false;
        available.SetActive(false);
        tile.Available = available;

        // Unlike the TODAY tag and the claimed tick, the veil is left active, so a tile looks
        // unavailable until its state is set. Its corner radius repeats the 32 of the face; if the
        // two differ, the veil's corners no longer match the card.
        var veil = UiKit.Cover(face, "notavailable", Palette.WithAlpha(Palette.Night, 0.55f));
        veil.CornerRadius = 32f;
        veil.RaycastTarget = false;
        tile.notavailable = veil.GameObject;

        var claimed = UiKit.Panel(face, "Claimed", Palette.Green, UiKit.Center, new Vector2(0f, 6f), new Vector2(110f, 110f), 55f);
        claimed.Sprite = Sprites.Circle;
        claimed.RaycastTarget = false;
        UiKit.Icon(claimed.GameObject, "ClaimedTick", Sprites.Check, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(70f, 70f));
        claimed.GameObject.SetActive(false);
        tile.Claimed = claimed.GameObject;
        return tile;
    }

    private static void BuildRewardPopup(GameObject canvas, DailyRewardsInterface ui)
    {
        // Both popups are children of the calendar canvas, so they disappear with it. Each has its
        // own dimming cover and its own root, so the doubled notice can open and close apart from
        // the reward card.
        var layer = UiKit.Group(canvas, "panelReward");
        UiKit.Cover(layer, "panelRewardDim", Palette.WithAlpha(Palette.Night, 0.75f));
        var card = UiKit.Panel(layer, "RewardCard", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(980f, 620f), 52f).GameObject;
        UiKit.Label(card, "RewardTitle", "DAILY GIFT", 48f, Palette.Orange, UiKit.Top, new Vector2(0f, -70f), new Vector2(900f, 70f), bold: true);
        ui.imageReward = UiKit.Icon(card, "imageReward", Sprites.Coin, Palette.Gold, UiKit.Top, new Vector2(0f, -200f), new Vector2(150f, 150f));
        // The text is empty and the icon a plain coin at first; the interface holds both so that
        // they can be set for the gift claimed.
        ui.textReward = UiKit.Label(card, "textReward", string.Empty, 58f, Palette.White, UiKit.Top, new Vector2(0f, -330f), new Vector2(920f, 80f), bold: true);

        var twice = UiKit.Button(card, "TwoXbtn", string.Empty, CarSelectionUi.Purple, UiKit.Bottom, new Vector2(-210f, 100f), new Vector2(380f, 120f));
        UiKit.Icon(twice.GameObject, "TwoXIcon", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(56f, 56f));
        UiKit.Label(twice.GameObject, "TwoXText", "DOUBLE IT", 44f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(290f, 120f), bold: true).RaycastTarget = false;
        // DoubleRewardOpen and DoubleRewardClose are bound here, so the interface only needs the
        // GameObjects of this button and of the notice. The collect button is handed over as a
        // Button with no listener.
        twice.OnClick.AddListener(ui.DoubleRewardOpen);
        ui.TwoXbtn = twice.GameObject;
        ui.buttonCloseReward = UiKit.Button(card, "buttonCloseReward", "COLLECT", Palette.Green, UiKit.Bottom, new Vector2(210f, 100f), new Vector2(380f, 120f), 48f);
        ui.buttonCloseReward.IsDefaultChoice = true;
        layer.SetActive(false);
        ui.panelReward = layer;

        var doubled = UiKit.Group(canvas, "TwoXPanel");
        UiKit.Cover(doubled, "TwoXPanelDim", Palette.WithAlpha(Palette.Night, 0.75f));
        var notice = UiKit.Panel(doubled, "TwoXCard", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(900f, 500f), 52f).GameObject;
        UiKit.Icon(notice, "TwoXCoin", Sprites.Coin, Palette.Gold, UiKit.Top, new Vector2(0f, -120f), new Vector2(130f, 130f));
        UiKit.Label(notice, "TwoXTitle", "GIFT DOUBLED!", 64f, Palette.Orange, UiKit.Top, new Vector2(0f, -250f), new Vector2(860f, 90f), bold: true);
        var ok = UiKit.Button(notice, "TwoXClose", "GREAT", Palette.Green, UiKit.Bottom, new Vector2(0f, 90f), new Vector2(360f, 120f), 50f);
        ok.OnClick.AddListener(ui.DoubleRewardClose);
        doubled.SetActive(false);
        ui.TwoXPanel = doubled;
    }

    private static void BuildDebug(GameObject canvas, DailyRewardsInterface ui)
    {
        // The four buttons are 90 high and 100 apart, leaving gaps of 10. The panel is anchored to
        // the canvas's bottom left corner, away from the centred card's own layout.
        var panel = UiKit.Panel(canvas, "panelDebug", Palette.WithAlpha(Palette.Night, 0.9f), UiKit.BottomLeft, new Vector2(180f, 330f), new Vector2(300f, 520f), 30f).GameObject;
        UiKit.Label(panel, "DebugTitle", "DEBUG", 32f, Palette.Orange, UiKit.Top, new Vector2(0f, -40f), new Vector2(280f, 44f), bold: true);
        ui.buttonAdvanceDay = UiKit.Button(panel, "buttonAdvanceDay", "+1 DAY", Palette.PanelLight, UiKit.Top, new Vector2(0f, -120f), new Vector2(250f, 90f), 34f);
        ui.buttonAdvanceHour = UiKit.Button(panel, "buttonAdvanceHour", "+1 HOUR", Palette.PanelLight, UiKit.Top, new Vector2(0f, -220f), new Vector2(250f, 90f), 34f);
        ui.buttonReset = UiKit.Button(panel, "buttonReset", "RESET", Palette.Red, UiKit.Top, new Vector2(0f, -320f), new Vector2(250f, 90f), 34f);
        ui.buttonReloadScene = UiKit.Button(panel, "buttonReloadScene", "RELOAD", Palette.PanelLight, UiKit.Top, new Vector2(0f, -420f), new Vector2(250f, 90f), 34f);
        panel.SetActive(false);
        ui.panelDebug = panel;
    }
}
