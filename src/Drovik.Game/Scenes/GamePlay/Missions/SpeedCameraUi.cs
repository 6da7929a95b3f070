/*
 * Builds one canvas holding both the speed banner and the reward card, and stores their references
 * on the LevelManager. The banner and card start hidden, so that code holding the level's
 * references can show them. Button clicks go to the ModeHandler when there is one.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Scenes.GamePlay.Missions;

/// <summary>The speed-capture message (a flash banner that fades) and the speed-camera reward card.</summary>
public static class SpeedCameraUi
{
    public const int SortOrder = 38;

    public static void Build(World world, LevelManager level, ModeHandler? handler)
    {
        var canvas = UiKit.Canvas(world, "SpeedCameraCanvas", SortOrder);
        // The counter sits on the canvas, which stays active, and takes its duration from
        // MissionSystemUi so that both share one constant.
        canvas.AddComponent<CountUpNumber>().countDuration = MissionSystemUi.RewardCountSeconds;

        var banner = UiKit.Panel(canvas, "speedCheckObject", Palette.WithAlpha(Palette.Night, 0.85f), UiKit.Top, new Vector2(0f, -260f), new Vector2(820f, 110f), 30f);
        banner.RaycastTarget = false;
        UiKit.Icon(banner.GameObject, "speedCheckIcon", Sprites.Camera, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(70f, 70f));
        var message = UiKit.Label(banner.GameObject, "speedCheckText", string.Empty, 46f, Palette.White, UiKit.Center, new Vector2(40f, 0f), new Vector2(700f, 100f), bold: true);
        message.RaycastTarget = false;
        // The fade effect is given the banner's own panel as its target and lives on the banner's
        // object, which is switched off next.
        banner.GameObject.AddComponent<EffectFadout>().objectTMP = banner;
        banner.GameObject.SetActive(false);
        // The level gets the object to show and the text to fill separately; the text is empty
        // until something writes to it.
        level.speedCheckObject = banner.GameObject;
        level.speedCheckText = message;

        var card = RewardCardUi.Build(canvas, "SpeedPanel", "Speed", "SpeedTitle", "Speed Camera Reward");
        // Between the amount and the doubling button, so the speed never prints over the coins.
        level.CurrentSpeed = UiKit.Label(card.Card, "CurrentSpeed", string.Empty, 36f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, 13f), new Vector2(600f, 48f), bold: true);
        level.SpeedCard = card;
        // With a null handler the card is still built and stored, but its three buttons do nothing
        // when clicked.
        if (handler != null)
        {
            card.TwoXButton.OnClick.AddListener(handler.SpeedTwoXButton);
            card.NothanksButton.OnClick.AddListener(handler.SpeedNothanksPress);
            card.ContinueButton.OnClick.AddListener(handler.SpeedCameraUIOFF);
        }
    }
}
