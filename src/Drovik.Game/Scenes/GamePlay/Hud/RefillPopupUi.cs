/*
 * Builds one canvas holding the empty-tank popup, the wreck popup and the no-advert message. Popup
 * makes the layout both popups share and returns its root with the DamageFuelAd that handles its
 * purchase buttons; Build then sets the kind and copies the parts to the matching LevelManager
 * members. The canvas and its three panels all start hidden, so showing one takes two steps:
 * switching on the canvas and the panel itself.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The refill panel (<see cref="LevelManager.AdPannel"/>) with its two popups, the empty tank and the wreck, each
/// run by its <see cref="DamageFuelAd"/>, and the no-advert message.
/// </summary>
public static class RefillPopupUi
{
    /// <summary>
    /// Each price goes through Popup into both the component's Price and the cash button's text, so
    /// changing it here keeps the two equal.
    /// </summary>
    public const int FuelPrice = 200;
    public const int RepairPrice = 300;

    public static void Build(World world, LevelManager level)
    {
        var canvas = UiKit.Canvas(world, nameof(LevelManager.AdPannel), sortOrder: 40);
        level.AdPannel = canvas;
        UiKit.Cover(canvas, "AdPannelShade", Palette.Shade);

        var fuel = Popup(canvas, nameof(LevelManager.AdPopupFuel), "OUT OF FUEL", "Fill the tank to drive on.", Sprites.Fuel, Palette.Orange, FuelPrice);
        // The layout is the same for both popups, so this flag is what marks the component as the
        // fuel one; the wreck popup sets DamagePopup instead.
        fuel.Ad.FuelPopup = true;
        level.AdPopupFuel = fuel.Root;
        level.FuelFillPng = fuel.Ad.FillPng;
        level.ContinueFuel = fuel.Ad.Continue;

        var damage = Popup(canvas, nameof(LevelManager.AdPopupDamage), "CAR WRECKED", "Repair the car to drive on.", DrivingHudUi.DamagePicture, Palette.Green, RepairPrice);
        damage.Ad.DamagePopup = true;
        level.AdPopupDamage = damage.Root;
        level.DamageFillPng = damage.Ad.FillPng;
        level.ContinueDamage = damage.Ad.Continue;

        var notReady = UiKit.Panel(canvas, nameof(LevelManager.AdNotready), Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(760f, 300f));
        UiKit.Label(notReady.GameObject, "AdNotreadyText", "No advert is ready. Try again later.", 44f, Palette.White, UiKit.Center, new Vector2(0f, 50f), new Vector2(700f, 120f));
        var close = UiKit.Button(notReady.GameObject, "AdNotreadyClose", "OK", Palette.Orange, UiKit.Bottom, new Vector2(0f, 70f), new Vector2(240f, 90f));
        // OK leaves the whole refill panel, not just the message. The message is switched off on
        // its own first, because closing the canvas would leave it marked active and it would be
        // there again the next time the canvas opens.
        close.OnClick.AddListener(() =>
        {
            notReady.GameObject.SetActive(false);
            PanelStack.Of(world).Close(canvas);
        });
        notReady.GameObject.SetActive(false);
        level.AdNotready = notReady.GameObject;

        // The popups go off as well as the canvas; otherwise opening the canvas would show both at
        // once, one over the other.
        fuel.Root.SetActive(false);
        damage.Root.SetActive(false);
        canvas.SetActive(false);
    }

    /// <summary>
    /// The name prefixes the child objects, which keeps the two popups' parts apart. The color is
    /// shared by the title, the icon and the fill bar.
    /// </summary>
    private static (GameObject Root, DamageFuelAd Ad) Popup(GameObject canvas, string name, string title, string body, Sprite icon, Vector4 color, int price)
    {
        var panel = UiKit.Panel(canvas, name, Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(900f, 640f));
        var root = panel.GameObject;
        var ad = root.AddComponent<DamageFuelAd>();
        ad.Price = price;
        UiKit.Label(root, name + "Title", title, 64f, color, UiKit.Top, new Vector2(0f, -70f), new Vector2(820f, 90f), bold: true);
        UiKit.Label(root, name + "Body", body, 38f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -150f), new Vector2(820f, 60f));

        UiKit.Icon(root, name + "Icon", icon, color, UiKit.Center, new Vector2(-300f, 40f), new Vector2(90f, 90f));
        ad.FillPng = UiKit.ProgressBar(root, name + "FillPng", color, UiKit.Center, new Vector2(60f, 40f), new Vector2(560f, 56f));

        var reward = UiKit.Button(root, name + "RewardButton", "FREE", Palette.Sky, UiKit.Bottom, new Vector2(-200f, 150f), new Vector2(340f, 110f));
        UiKit.Icon(reward.GameObject, name + "RewardIcon", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(60f, 60f));
        reward.OnClick.AddListener(ad.BuyWithReward);
        ad.RewardButton = reward.GameObject;

        var cash = UiKit.Button(root, name + "CashButton", price.ToString(System.Globalization.CultureInfo.InvariantCulture), Palette.Orange,
            UiKit.Bottom, new Vector2(200f, 150f), new Vector2(340f, 110f));
        UiKit.Icon(cash.GameObject, name + "CashIcon", Sprites.Coin, Palette.White, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(64f, 64f));
        cash.OnClick.AddListener(ad.BuyWithCash);
        ad.CashButton = cash.GameObject;

        var restart = UiKit.Button(root, name + "RestartButton", "RESTART", Palette.PanelLight, UiKit.Bottom, new Vector2(0f, 40f), new Vector2(260f, 70f), 32f);
        // Restart goes to the handler found at the time of the press, while the other buttons call
        // this popup's own component.
        restart.OnClick.AddListener(() => ModeHandler.Instance?.Restart());
        ad.RestartButton = restart.GameObject;

        // Spans -210 to 210 at the same height as the FREE and cash buttons, which span -370 to
        // -30 and 30 to 370. It would lie over both, so it starts hidden and has to take their
        // place, not join them.
        var carry = UiKit.Button(root, name + "Continue", "CONTINUE", Palette.Green, UiKit.Bottom, new Vector2(0f, 150f), new Vector2(420f, 110f));
        carry.OnClick.AddListener(ad.ContinuePress);
        ad.Continue = carry.GameObject;
        root.AddComponent<ContinueActive>().ContinueBtn = carry.GameObject;
        carry.GameObject.SetActive(false);

        var delay = UiKit.Label(root, name + "DelayText", "Refilling...", 40f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, -50f), new Vector2(600f, 60f));
        ad.DelayText = delay.GameObject;
        delay.GameObject.SetActive(false);

        // Shares its spot with the delay text above, so only one of the two should be on at a
        // time. It starts empty and hidden, and the component gets the label itself, not just its
        // object, so that the wording can be set.
        var warning = UiKit.Label(root, name + "WarningText", string.Empty, 38f, Palette.Red, UiKit.Center, new Vector2(0f, -50f), new Vector2(820f, 60f), bold: true);
        ad.WarningText = warning;
        warning.GameObject.SetActive(false);
        return (root, ad);
    }
}
