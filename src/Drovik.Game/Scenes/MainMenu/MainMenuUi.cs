/*
 * Builds the main menu's panels under one canvas and connects them to a controller that already
 * exists. Build calls one helper per panel; a helper creates the objects, stores in the
 * controller's fields those it has to reach later, and adds the controller's methods as click
 * handlers. The daily-reward canvas gets only a dim cover and a close button here, and another
 * builder fills it afterwards through the controller's field. ProfileFieldUi and Notice are the
 * shared templates for input fields and advert messages.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>
/// The main menu's screens over the garage: the main panel (top bar with profile, coins and settings; offers on
/// the left; play at the bottom right; the middle left free for the car), and the settings, profile, shop, exit,
/// daily-reward and coins-for-advert panels above it.
/// </summary>
public static class MainMenuUi
{
    /// <summary>Coins of the shop's three rewarded offers, in button order.</summary>
    public static readonly int[] ShopOfferCoins = { 500, 750, 1000 };

    /// <summary>The top row sits below the top banners (640 × 100 in either top corner).</summary>
    public const float TopRightRowY = -175f;

    /// <summary>
    /// The controller's methods are bound as handlers on the spot, so menu can't be null.
    /// MainMenuScene reads menu.DailyRewardCanvas right after this returns, so
    /// BuildDailyRewardPanel must have run by then.
    /// </summary>
    public static void Build(GameObject canvas, Frontend.MainMenu menu)
    {
        BuildMainPanel(canvas, menu);
        BuildDailyRewardPanel(canvas, menu);
        BuildSettings(canvas, menu);
        BuildProfile(canvas, menu);
        BuildShop(canvas, menu);
        BuildExit(canvas, menu);
        BuildAdPopup(canvas, menu);
    }

    /// <summary>
    /// The profile and settings buttons hide this panel themselves before calling the controller.
    /// The other buttons call the controller directly and leave the panel's visibility to it.
    /// </summary>
    private static void BuildMainPanel(GameObject canvas, Frontend.MainMenu menu)
    {
        var panel = UiKit.Group(canvas, "MainMenuPannel");
        menu.MainMenuPannel = panel;

        // TopRightRowY places this top-left button too, so changing it moves profile, coins,
        // settings and exit together.
        var profile = UiKit.Button(panel, "ProfileBtn", string.Empty, Palette.Panel, UiKit.TopLeft, new Vector2(250f, TopRightRowY), new Vector2(440f, 110f));
        UiKit.Icon(profile.GameObject, "ProfileIcon", Sprites.Circle, Palette.Sky, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 80f));
        UiKit.Icon(profile.GameObject, "ProfileStar", Sprites.Star, Palette.White, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(48f, 48f));
        var name = UiKit.Label(profile.GameObject, "PlayerNameDeafultText", "PLAYER", 42f, Palette.White, new Vector2(0f, 0.5f), new Vector2(270f, 0f), new Vector2(300f, 80f), TextAlignment.Left, bold: true);
        name.RaycastTarget = false;
        menu.PlayerNameDeafultText = name;
        profile.OnClick.AddListener(() =>
        {
            panel.SetActive(false);
            menu.ProfilePannelOpen();
        });

        var wallet = UiKit.Panel(panel, "CoinsPanel", Palette.Panel, UiKit.TopRight, new Vector2(-470f, TopRightRowY), new Vector2(380f, 110f), 55f);
        UiKit.Icon(wallet.GameObject, "CoinIcon", Sprites.Coin, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(76f, 76f));
        var coins = UiKit.Label(wallet.GameObject, "CoinsText", "0", 50f, Palette.White, UiKit.Center, new Vector2(10f, 0f), new Vector2(220f, 90f), TextAlignment.Center, bold: true);
        coins.GameObject.AddComponent<Coins>();
        var more = UiKit.Button(wallet.GameObject, "CoinsPlusBtn", "+", Palette.Green, new Vector2(1f, 0.5f), new Vector2(-55f, 0f), new Vector2(86f, 86f), 60f);
        more.OnClick.AddListener(menu.ShopOpen);

        var settings = UiKit.IconButton(panel, "SettingsBtn", Sprites.Wrench, Palette.Sky, UiKit.TopRight, new Vector2(-190f, TopRightRowY), 110f);
        settings.OnClick.AddListener(() =>
        {
            panel.SetActive(false);
            menu.SettingOpen();
        });
        var exit = UiKit.IconButton(panel, "ExitBtn", Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-70f, TopRightRowY), 90f);
        exit.OnClick.AddListener(menu.OpenExit);

        // The object name doubles as the key tested in the loop, and a row's index fixes its
        // place, so reordering the rows reorders the column.
        var side = new (string Name, string Label, Vector4 Color, Action Press)[]
        {
            ("DailyRewardBtn", "DAILY GIFT", Palette.Orange, menu.onDailyRewardPress),
            ("DailySpinBtn", "DAILY SPIN", Palette.Gold, menu.onDailySpinPress),
            ("ShopBtn", "FREE COINS", Palette.Green, menu.ShopOpen),
            ("RemoveAdBtn", "NO ADS", Palette.Red, menu.OnRemoveAdpress),
        };
        for (var i = 0; i < side.Length; i++)
        {
            var (id, label, color, press) = side[i];
            // Rows go down 125 units each: -310, -435, -560 and -685. At a height of 105 that
            // leaves 20 units between buttons. A fifth row would land at -810, practically on the
            // garage's MASKS button at -820.
            var button = UiKit.Button(panel, id, label, color, UiKit.TopLeft, new Vector2(190f, -310f - i * 125f), new Vector2(320f, 105f), 40f);
            button.OnClick.AddListener(press);
            // Must match the name in the table exactly; after a rename on one side only, this
            // class would no longer fill menu.RemoveAdBtn.
            if (id == "RemoveAdBtn")
            {
                menu.RemoveAdBtn = button.GameObject;
            }
        }

        // Narrow enough to end left of the garage's buy button, the leftmost of a locked car's three.
        var rate = UiKit.Button(panel, "RateUsBtn", "RATE US", Palette.PanelLight, UiKit.BottomLeft, new Vector2(130f, 80f), new Vector2(200f, 90f), 30f);
        rate.OnClick.AddListener(menu.RateUs);
        var moreGames = UiKit.Button(panel, "MoreGamesBtn", "MORE GAMES", Palette.PanelLight, UiKit.BottomLeft, new Vector2(375f, 80f), new Vector2(250f, 90f), 30f);
        moreGames.OnClick.AddListener(menu.MoreGames);

        var play = UiKit.Button(panel, "PlayBtn", "PLAY", Palette.Green, UiKit.BottomRight, new Vector2(-250f, 110f), new Vector2(420f, 150f), 70f);
        UiKit.Icon(play.GameObject, "PlayIcon", Sprites.Play, Palette.White, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(60f, 60f));
        play.IsDefaultChoice = true;
        play.OnClick.AddListener(menu.PlayButton);
    }

    /// <summary>The daily-reward panel: the calendar is built into <c>DailyRewardCanvas</c> by its own builder.</summary>
    private static void BuildDailyRewardPanel(GameObject canvas, Frontend.MainMenu menu)
    {
        // Two nested groups, both switched off below, so the calendar appears only once the outer
        // panel and the inner canvas are both active.
        var panel = UiKit.Group(canvas, "DailyRewardPannel");
        var calendar = UiKit.Group(panel, "DailyRewardCanvas");
        UiKit.Cover(calendar, "DailyRewardDim", Palette.WithAlpha(Palette.Night, 0.72f));
        // MainMenuScene looks this child up by name under the calendar canvas and passes its
        // Button to DailyRewardUi. Renaming it, or moving it into another group, would break that
        // lookup.
        var close = UiKit.IconButton(calendar, "DailyRewardClose", Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-90f, -180f), 110f);
        close.OnClick.AddListener(menu.CloseDailyReward);
        calendar.SetActive(false);
        panel.SetActive(false);
        menu.DailyRewardPannel = panel;
        menu.DailyRewardCanvas = calendar;
    }

    /// <summary>
    /// Wire ties the panel to menu.SettingsControls, which is read at this moment. The close button
    /// is connected separately, to CloseSettingsToMain, because SettingsBtn hid the main panel on
    /// the way in.
    /// </summary>
    private static void BuildSettings(GameObject canvas, Frontend.MainMenu menu)
    {
        var parts = SettingsPanelUi.Build(canvas);
        menu.settingPannel = parts.Root;
        SettingsPanelUi.Wire(parts, menu.SettingsControls);
        parts.Close.OnClick.AddListener(menu.CloseSettingsToMain);
    }

    private static void BuildProfile(GameObject canvas, Frontend.MainMenu menu)
    {
        var card = MenuKit.Modal(canvas, "ProfilePannnel", "PROFILE", new Vector2(1100f, 760f), out var close);
        // Modal hands back the inner card, while the controller needs the whole panel, which is
        // the card's parent. The shop and exit panels do the same.
        menu.ProfilePannnel = card.Transform.Parent!.GameObject;
        close!.OnClick.AddListener(menu.ProfilePannelClose);
        ProfileFieldUi(card, "Name", "YOUR NAME", new Vector2(0f, -220f), digits: false);
        ProfileFieldUi(card, "Age", "YOUR AGE", new Vector2(0f, -450f), digits: true);
    }

    /// <summary>A labelled text field with its echo line below and its handler.</summary>
    private static void ProfileFieldUi(GameObject card, string key, string caption, Vector2 position, bool digits)
    {
        var group = UiKit.Group(card, key + "Field", stretch: false);
        group.GetComponent<RectTransform>()!.Place(UiKit.Top, position, new Vector2(900f, 200f));
        UiKit.Label(group, key + "Caption", caption, 38f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -25f), new Vector2(860f, 50f), TextAlignment.Left, bold: true);
        var box = UiKit.Panel(group, key + "Input", Palette.White, UiKit.Center, new Vector2(0f, 5f), new Vector2(860f, 96f), 30f);
        var field = box.GameObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        // Three digits allow ages up to 999, and names stop at 16 characters. The limit and the
        // filter follow digits while the handler below follows key, so the two arguments have to
        // agree.
        field.CharacterLimit = digits ? 3 : 16;
        field.DigitsOnly = digits;
        field.TextComponent = UiKit.Label(box.GameObject, key + "InputText", string.Empty, 44f, Palette.Night, UiKit.Center, Vector2.Zero, new Vector2(800f, 90f), TextAlignment.Left, bold: true);
        field.Placeholder = UiKit.Label(box.GameObject, key + "Placeholder", digits ? "Type your age" : "Type your name", 40f, Palette.WithAlpha(Palette.Panel, 0.45f), UiKit.Center, Vector2.Zero, new Vector2(800f, 90f), TextAlignment.Left);
        var echo = UiKit.Label(group, key + "Echo", string.Empty, 34f, Palette.Gold, UiKit.Bottom, new Vector2(0f, 20f), new Vector2(860f, 46f), TextAlignment.Left);
        var handlerHost = group;
        // Only the exact key "Name" gets the name handler; any other key falls through to the age
        // handler, so a third kind of field needs a branch of its own.
        if (key == "Name")
        {
            var handler = handlerHost.AddComponent<TextInputHandlerName>();
            handler.inputField = field;
            handler.displayText = echo;
        }
        else
        {
            var handler = handlerHost.AddComponent<TextInputHandlerAge>();
            handler.inputField = field;
            handler.displayText = echo;
        }
    }

    private static void BuildShop(GameObject canvas, Frontend.MainMenu menu)
    {
        var card = MenuKit.Modal(canvas, "StorePannel", "FREE COINS", new Vector2(1500f, 760f), out var close);
        var root = card.Transform.Parent!.GameObject;
        menu.StorePannel = root;
        close!.OnClick.AddListener(menu.CloseShop);
        UiKit.Label(card, "ShopHint", "Watch a video, get coins. A new offer opens after each one.", 36f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -160f), new Vector2(1300f, 60f));
        // Sized from ShopOfferCoins and filled by the same index, so RewardBtns[1] is the watch
        // button of the 750-coin offer.
        menu.RewardBtns = new GameObject?[ShopOfferCoins.Length];
        for (var i = 0; i < ShopOfferCoins.Length; i++)
        {
            // A fresh local in each pass, captured by the click handler below. Reading
            // ShopOfferCoins[i] inside the handler would capture the loop variable itself, which
            // is 3 after the loop, past the last index 2.
            var coins = ShopOfferCoins[i];
            // Centres exactly three offers, at -440, 0 and 440; at 400 wide they take 1280 of the
            // card's 1500 units. A fourth would land at 880 and stretch the row to 1720, so adding
            // one means changing this formula and the card's width.
            var x = (i - 1) * 440f;
            var offer = UiKit.Panel(card, "ShopOffer" + i, Palette.PanelLight, UiKit.Center, new Vector2(x, -60f), new Vector2(400f, 420f), 40f);
            offer.RaycastTarget = false;
            UiKit.Icon(offer.GameObject, "ShopOfferCoin" + i, Sprites.Coin, Palette.Gold, UiKit.Top, new Vector2(0f, -110f), new Vector2(140f, 140f));
            UiKit.Label(offer.GameObject, "ShopOfferAmount" + i, coins.ToString(System.Globalization.CultureInfo.InvariantCulture), 64f, Palette.White, UiKit.Center, new Vector2(0f, -10f), new Vector2(360f, 80f), bold: true);
            // Under the watch button: seen only while this offer waits for its turn.
            var taken = UiKit.Label(offer.GameObject, "ShopOfferTaken" + i, "NEXT TIME", 36f, Palette.WithAlpha(Palette.SoftWhite, 0.6f), UiKit.Bottom, new Vector2(0f, 80f), new Vector2(320f, 100f), bold: true);
            taken.RaycastTarget = false;
            var watch = UiKit.Button(offer.GameObject, "RewardBtns" + i, "WATCH", Palette.Green, UiKit.Bottom, new Vector2(0f, 80f), new Vector2(320f, 100f), 44f);
            UiKit.Icon(watch.GameObject, "RewardBtnsPlay" + i, Sprites.Play, Palette.White, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(44f, 44f));
            watch.OnClick.AddListener(() => menu.VideoPressStore(coins));
            menu.RewardBtns[i] = watch.GameObject;
        }
    }

    private static void BuildExit(GameObject canvas, Frontend.MainMenu menu)
    {
        // Made without a cross, hence the discarded out value; STAY is this card's way back to the
        // menu.
        var card = MenuKit.Modal(canvas, "ExitPannel", "LEAVING?", new Vector2(1000f, 560f), out _, withClose: false);
        var root = card.Transform.Parent!.GameObject;
        menu.ExitPannel = root;
        UiKit.Label(card, "ExitQuestion", "Do you really want to quit the game?", 44f, Palette.White, UiKit.Center, new Vector2(0f, 30f), new Vector2(900f, 80f));
        var stay = UiKit.Button(card, "ExitNoBtn", "STAY", Palette.Green, UiKit.Bottom, new Vector2(-220f, 110f), new Vector2(360f, 120f), 50f);
        stay.OnClick.AddListener(menu.CloseExit);
        var quit = UiKit.Button(card, "ExitYesBtn", "QUIT", Palette.Red, UiKit.Bottom, new Vector2(220f, 110f), new Vector2(360f, 120f), 50f);
        quit.OnClick.AddListener(menu.onEXIT);
    }

    private static void BuildAdPopup(GameObject canvas, Frontend.MainMenu menu)
    {
        // The layer and its three notices all start inactive, so showing a message takes both the
        // layer, which brings the dim cover, and the one notice wanted.
        var layer = UiKit.Group(canvas, "AdPannel");
        menu.AdPannel = layer;
        UiKit.Cover(layer, "AdPannelDim", Palette.WithAlpha(Palette.Night, 0.72f));
        menu.AdPopup = Notice(layer, menu, "AdPopup", "1000 COINS", "Watch a short video for 1000 coins.", "WATCH", menu.ShowAD);
        menu.RewardGiven = Notice(layer, menu, "RewardGiven", "THANK YOU!", "1000 coins were added.", "OK", null);
        menu.AdNotready = Notice(layer, menu, "AdNotready", "NO VIDEO", "No video right now. Try again later.", "OK", null);
        layer.SetActive(false);
    }

    /// <summary>
    /// Returns the card inactive. A null press marks a message that only needs acknowledging: the
    /// main button closes the layer and no cross is added. With an action, the main button runs it
    /// and a cross is added for leaving without it. AdPopup passes ShowAD and so gets WATCH plus a
    /// cross, while RewardGiven passes null and gets just OK.
    /// </summary>
    private static GameObject Notice(GameObject layer, Frontend.MainMenu menu, string name, string title, string body, string action, Action? press)
    {
        var card = UiKit.Panel(layer, name, Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(1000f, 560f), 48f);
        UiKit.Label(card.GameObject, name + "Title", title, 64f, Palette.Gold, UiKit.Top, new Vector2(0f, -80f), new Vector2(900f, 90f), bold: true);
        UiKit.Label(card.GameObject, name + "Body", body, 40f, Palette.White, UiKit.Center, new Vector2(0f, 20f), new Vector2(900f, 70f));
        var button = UiKit.Button(card.GameObject, name + "Btn", action, Palette.Green, UiKit.Bottom, new Vector2(0f, 100f), new Vector2(380f, 120f), 50f);
        button.OnClick.AddListener(press ?? menu.CloseAdPanel);
        if (press != null)
        {
            var close = UiKit.IconButton(card.GameObject, name + "Close", Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-30f, -30f), 100f);
            close.OnClick.AddListener(menu.CloseAdPanel);
        }

        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
