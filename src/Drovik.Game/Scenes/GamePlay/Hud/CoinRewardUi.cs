/*
 * Builds the coin burst, the coin picture and the double-coins button on one canvas, each hidden
 * until other code activates it. The burst is a generated clip whose closing event calls
 * MoneyAnimOff, while the button calls ModeHandler, which also receives the button and its bar.
 */
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The coin reward: a burst of coins flying to the counter (its end pays through <see cref="MoneyAnimOff"/>),
/// the popping coin picture, and the double-coins button with its timer bar.
/// </summary>
public static class CoinRewardUi
{
    public const float AnimationSeconds = 1.2f;
    private const int BurstCoins = 6;

    public static void Build(World world, LevelManager level, ModeHandler handler)
    {
        var canvas = UiKit.HudCanvas(world, "CoinRewardCanvas", sortOrder: 30);

        var png = UiKit.Icon(canvas, "MoneyPng", Sprites.Coin, Palette.White, UiKit.TopLeft, new Vector2(66f, -60f), new Vector2(80f, 80f));
        png.GameObject.SetActive(false);

        var anim = UiKit.Group(canvas, nameof(LevelManager.MoneyAnim));
        // The clip runs 0.05 s past the event at AnimationSeconds, so the event falls inside it
        // and not on its very end.
        var clip = new AnimationClip("MoneyAnim", lengthSeconds: AnimationSeconds + 0.05f);
        for (var i = 0; i < BurstCoins; i++)
        {
            var name = "BurstCoin" + i;
            var angle = i * MathF.Tau / BurstCoins;
            // Spreads the coins evenly round an ellipse centred 120 units above the middle: coin 0
            // sits at (190, 120) and coin 3 opposite at (-190, 120).
            var at = new Vector2(MathF.Cos(angle) * 190f, MathF.Sin(angle) * 130f + 120f);
            var coin = UiKit.Icon(anim, name, Sprites.Coin, Palette.White, UiKit.Center, at, new Vector2(110f, 110f));
            coin.Transform.LocalScale = Vector3.Zero;
            var pop = 0.06f * (i + 1);
            // The track finds its coin by name and changes its scale, not its place. Coin 0 starts
            // growing at 0.06 s, peaks at 0.31, settles at 0.46, holds until 0.88 and is gone at
            // 1.15; coin 5 starts at 0.36 and holds until 1.03. Key times must keep rising, and a
            // tenth coin would have its hold end at 1.15 too.
            clip.Add(AnimationTrack.LocalScale(name,
                (0f, Vector3.Zero), (pop, Vector3.Zero), (pop + 0.25f, new Vector3(1.2f)), (pop + 0.4f, Vector3.One),
                (0.85f + pop * 0.5f, Vector3.One), (AnimationSeconds - 0.05f, Vector3.Zero)));
        }

        clip.AddEvent(AnimationSeconds, nameof(MoneyAnimOff.AnimOff));
        var animator = anim.AddComponent<Animator>();
        animator.Controller = new AnimatorController().AddState("Burst", clip);
        var off = anim.AddComponent<MoneyAnimOff>();
        off.MoneyPng = png.GameObject;
        animator.BindEvent(nameof(MoneyAnimOff.AnimOff), off.AnimOff);
        level.MoneyAnim = anim;
        anim.SetActive(false);

        var twoX = UiKit.Button(canvas, nameof(ModeHandler.TwoXbtn), string.Empty, Palette.Green, UiKit.Top, new Vector2(0f, -240f), new Vector2(340f, 100f));
        UiKit.Icon(twoX.GameObject, "TwoXAdIcon", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(50f, 6f), new Vector2(56f, 56f));
        // The label ignores raycasts so that a press on the text reaches the button beneath.
        UiKit.Label(twoX.GameObject, "TwoXText", "2X COINS", 40f, Palette.White, UiKit.Center, new Vector2(34f, 6f), new Vector2(240f, 70f), bold: true).RaycastTarget = false;
        var bar = UiKit.ProgressBar(twoX.GameObject, nameof(ModeHandler.TwoXFillbar), Palette.Gold, UiKit.Bottom, new Vector2(0f, 14f), new Vector2(290f, 18f));
        bar.FillAmount = 1f;
        twoX.OnClick.AddListener(handler.TwoXPress);
        handler.TwoXbtn = twoX.GameObject;
        handler.TwoXFillbar = bar;
        twoX.GameObject.SetActive(false);
    }
}
