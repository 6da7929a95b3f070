/*
 * Builds a complete reward card under a given parent and returns its widgets in a RewardCard, with
 * no click listeners attached. Two pairs of widgets share a place on the card, so the owner
 * decides which of each pair is on. Everything that depends on the reward's state, and the root
 * itself, starts hidden.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Scenes.GamePlay.Missions;

/// <summary>
/// Builds the one reward card that results, speed cameras and parking share: a title band, a coin with the
/// counted figure, the doubling offer with its fill, no thanks, continue and the "reward taken" note. Objects are
/// named after the owner's fields ("Mission" + "RewardText" is MissionRewardText).
/// </summary>
public static class RewardCardUi
{
    /// <summary>
    /// rootName prefixes the root, shade, band and coin, while stem prefixes the reward widgets:
    /// "SpeedPanel" with "Speed" gives SpeedPanelShade and SpeedRewardText.
    /// </summary>
    public static RewardCard Build(GameObject parent, string rootName, string stem, string titleName, string title)
    {
        var root = UiKit.Group(parent, rootName);
        UiKit.Cover(root, rootName + "Shade", Palette.Shade);
        var card = UiKit.Panel(root, rootName + "Card", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(820f, 640f), 40f).GameObject;
        UiKit.Panel(card, rootName + "Band", Palette.Orange, UiKit.Top, new Vector2(0f, -70f), new Vector2(820f, 140f), 40f).RaycastTarget = false;
        var titleText = UiKit.Label(card, titleName, title, 64f, Palette.White, UiKit.Top, new Vector2(0f, -70f), new Vector2(780f, 110f), bold: true);

        UiKit.Icon(card, rootName + "Coin", Sprites.Coin, Palette.White, UiKit.Center, new Vector2(-160f, 110f), new Vector2(120f, 120f));
        // Starts at "0" and is left-aligned, so the figure grows to the right, away from the coin,
        // as digits are added.
        var reward = UiKit.Label(card, stem + "RewardText", "0", 96f, Palette.Gold, UiKit.Center, new Vector2(80f, 110f), new Vector2(360f, 130f), TextAlignment.Left, bold: true);

        var fillObj = card.CreateChild(stem + "RewardTwoXTimerFill");
        fillObj.AddComponent<RectTransform>().Place(UiKit.Center, new Vector2(0f, 10f), new Vector2(480f, 16f));
        var fill = fillObj.AddComponent<Image>();
        fill.Sprite = Sprites.Panel;
        fill.CornerRadius = 8f;
        fill.Color = Palette.Gold;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts full, at 1; lowering FillAmount towards 0 shortens the bar horizontally.
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;

        var twoX = UiKit.Button(card, stem + "TwoXButton", "2X Reward", Palette.Green, UiKit.Center, new Vector2(0f, -75f), new Vector2(480f, 110f), 50f);
        UiKit.Icon(twoX.GameObject, stem + "TwoXPlay", Sprites.Play, Palette.White, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(50f, 50f));
        var noThanks = UiKit.Button(card, stem + "NothanksButton", "No Thanks", Palette.PanelLight, UiKit.Center, new Vector2(0f, -215f), new Vector2(360f, 86f), 40f);
        // Takes the same spot as the doubling button, (0, -75), so show one or the other.
        var taken = UiKit.Label(card, stem + "RewardTakenText", "Reward Taken!", 52f, Palette.Green, UiKit.Center, new Vector2(0f, -75f), new Vector2(600f, 90f), bold: true).GameObject;
        // Shares (0, -215) with the no-thanks button, so these two also must not be on together.
        var cont = UiKit.Button(card, stem + "ContinueButton", "Continue", Palette.Orange, UiKit.Center, new Vector2(0f, -215f), new Vector2(400f, 100f), 48f);

        // Activating the root alone shows just the title, coin, figure and bar; the buttons and
        // the note each need their own SetActive(true).
        twoX.GameObject.SetActive(false);
        noThanks.GameObject.SetActive(false);
        cont.GameObject.SetActive(false);
        taken.SetActive(false);
        root.SetActive(false);
        return new RewardCard(root, card, titleText, reward, twoX, noThanks, cont, taken, fill);
    }
}
