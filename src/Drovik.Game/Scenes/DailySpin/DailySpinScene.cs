/*
 * Assembles the daily spin screen and hands its moving parts to a Frontend.DailySpin component,
 * which owns the behaviour. Build creates that component first, because the helper methods fill
 * its fields and bind its methods to the buttons. The lists of segments and labels follow the
 * order of SpinPrizes.Coins, so one index means the same prize in both. Objects made later are
 * drawn over earlier ones, which is why the backdrop comes first and the result popup last.
 */
using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.DailySpin;

/// <summary>
/// Build index 6: the daily wheel over a view of the town, with the coin balance, the prize wheel and its pointer,
/// the spin button on the hub, the countdown to the next spin, the result popup and the way back to the menu.
/// </summary>
public static class DailySpinScene
{
    public const string Name = ShellScenes.DailySpinName;
    /// <summary>
    /// The rim, segments, label radius, pointer and countdown are derived from this. The hub and
    /// spin button have fixed sizes and would not follow a change.
    /// </summary>
    public const float WheelDiameter = 700f;

    /// <summary>
    /// Used in prize order and repeated after eight entries. With nine prizes the last segment
    /// would be the same orange as the first, its neighbour on the wheel.
    /// </summary>
    private static readonly Vector4[] SegmentColors =
    {
        Palette.Orange, Palette.Sky, Palette.Green, Palette.Red,
        Palette.Gold, ColorBytes.Rgb(0x8c, 0x4d, 0xe8), Palette.PanelLight, ColorBytes.Rgb(0x2a, 0xc6, 0xb0),
    };

    /// <summary>
    /// Holds Build as a delegate, so nothing is created until it is called with a world.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(World world)
    {
        // The name needs its Frontend prefix, since plain DailySpin means the enclosing namespace
        // here.
        var spin = world.CreateObject("DailySpin").AddComponent<Frontend.DailySpin>();
        var canvas = UiKit.Canvas(world, "DailySpinCanvas");
        LoadingPictures.Backdrop(world, canvas, 2);

        UiKit.Label(canvas, "DailySpinTitle", "DAILY SPIN", 96f, Palette.Orange, UiKit.Top, new Vector2(180f, -95f), new Vector2(900f, 130f), bold: true);
        UiKit.Label(canvas, "DailySpinSubtitle", "One free spin every day. Spin to win coins!", 38f, Palette.SoftWhite, UiKit.Top, new Vector2(180f, -185f), new Vector2(1000f, 56f));

        var wallet = UiKit.Panel(canvas, "CoinsPanel", Palette.Panel, UiKit.TopRight, new Vector2(-230f, -80f), new Vector2(380f, 110f), 55f);
        UiKit.Icon(wallet.GameObject, "CoinIcon", Sprites.Coin, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(76f, 76f));
        // Shows zero at first; the Coins component sits on the text's own object.
        UiKit.Label(wallet.GameObject, "CoinsText", "0", 50f, Palette.White, UiKit.Center, new Vector2(20f, 0f), new Vector2(240f, 90f), TextAlignment.Center, bold: true)
            .GameObject.AddComponent<Coins>();

        // The caption is added separately below, so it can sit 30 units right of centre and leave
        // room for the arrow.
        var back = UiKit.Button(canvas, "SpinBackBtn", string.Empty, Palette.Panel, UiKit.TopLeft, new Vector2(170f, -80f), new Vector2(260f, 110f));
        UiKit.Icon(back.GameObject, "SpinBackIcon", Sprites.ArrowLeft, Palette.White, new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(54f, 54f));
        // The caption ignores the pointer, so that a press on it reaches the button beneath.
        UiKit.Label(back.GameObject, "SpinBackText", "MENU", 42f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(170f, 90f), bold: true).RaycastTarget = false;
        back.OnClick.AddListener(spin.Back);

        BuildWheel(canvas, spin);
        BuildPrizeList(canvas);
        BuildResult(canvas, spin);
    }

    private static void BuildWheel(GameObject canvas, Frontend.DailySpin spin)
    {
        var centre = new Vector2(-300f, -70f);
        // 50 units wider than the wheel and made before it, so a gold ring 25 units wide shows all
        // round.
        var rim = UiKit.Panel(canvas, "WheelRim", Palette.Gold, UiKit.Center, centre, new Vector2(WheelDiameter + 50f, WheelDiameter + 50f), 0f);
        rim.Sprite = Sprites.Circle;
        rim.RaycastTarget = false;
        var wheel = UiKit.Panel(canvas, "Wheel", Palette.Night, UiKit.Center, centre, new Vector2(WheelDiameter, WheelDiameter), 0f);
        wheel.Sprite = Sprites.Circle;
        wheel.RaycastTarget = false;

        // Each segment is a full disc cut to a wedge by its radial fill, and all share the wheel's
        // centre. No angle is set here; the list passes them on in prize order.
        for (var i = 0; i < SpinPrizes.Count; i++)
        {
            var segment = UiKit.Panel(wheel.GameObject, "WheelSegment" + i, SegmentColors[i % SegmentColors.Length], UiKit.Center, Vector2.Zero, new Vector2(WheelDiameter - 16f, WheelDiameter - 16f), 0f);
            segment.Sprite = Sprites.Circle;
            segment.FillMethod = FillMethod.Radial360;
            // The small deduction leaves a gap that shows the dark wheel. With eight prizes, for
            // example, a wedge fills 0.125 - 0.004 = 0.121 of the circle, about 43.6 of its 45
            // degrees.
            segment.FillAmount = 1f / SpinPrizes.Count - 0.004f;
            segment.RaycastTarget = false;
            spin.segments.Add(segment);
        }

        // A loop of its own, so that all labels are created after all segments and no wedge is
        // drawn over a number.
        for (var i = 0; i < SpinPrizes.Count; i++)
        {
            var label = UiKit.Label(wheel.GameObject, "WheelPrize" + i, SpinPrizes.Coins[i].ToString(CultureInfo.InvariantCulture), 48f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(180f, 64f), bold: true);
            label.RaycastTarget = false;
            spin.labels.Add(label);
        }

        // 231 units, about two thirds of the 350-unit radius. The labels are all created at the
        // centre, so this is what tells the component how far out they belong.
        spin.labelRadius = WheelDiameter * 0.33f;

        // A child of the canvas rather than the wheel, so it stays put when the wheel turns. Its
        // centre is 380 above the wheel's and its height 110, so it reaches down to 325, which is
        // 25 units inside the wheel's edge.
        var pointer = UiKit.Icon(canvas, "WheelPointer", new Sprite("arrow-down"), Palette.White, UiKit.Center, centre + new Vector2(0f, WheelDiameter / 2f + 30f), new Vector2(110f, 110f));
        pointer.RaycastTarget = false;

        // The hub, its icon and the button also belong to the canvas, so they do not turn with the
        // wheel.
        var hub = UiKit.Panel(canvas, "WheelHub", Palette.White, UiKit.Center, centre, new Vector2(230f, 230f), 0f);
        hub.Sprite = Sprites.Circle;
        hub.RaycastTarget = false;
        UiKit.Icon(canvas, "WheelHubIcon", Sprites.Star, Palette.Gold, UiKit.Center, centre, new Vector2(150f, 150f));
        var button = UiKit.Button(canvas, "SpinBtn", "SPIN", Palette.Green, UiKit.Center, centre, new Vector2(200f, 200f), 60f);
        button.GetComponent<Image>()!.Sprite = Sprites.Circle;
        button.OnClick.AddListener(spin.Spin);
        spin.spinButton = button;

        // Its centre is 500 below the middle of the canvas. In the 1080-unit reference height its
        // box ends 5 units above the bottom, so a larger wheel would push it off.
        var countdown = UiKit.Label(canvas, "SpinCountdown", string.Empty, 44f, Palette.White, UiKit.Center, centre + new Vector2(0f, -WheelDiameter / 2f - 80f), new Vector2(900f, 70f), bold: true);
        countdown.GameObject.SetActive(false);
        spin.countdownText = countdown;
    }

    private static void BuildPrizeList(GameObject canvas)
    {
        var card = UiKit.Panel(canvas, "PrizeCard", Palette.WithAlpha(Palette.Panel, 0.9f), UiKit.Center, new Vector2(560f, -70f), new Vector2(560f, 700f), 40f).GameObject;
        UiKit.Label(card, "PrizeTitle", "PRIZES", 48f, Palette.Orange, UiKit.Top, new Vector2(0f, -60f), new Vector2(500f, 70f), bold: true);
        // Prizes that appear several times on the wheel are listed once, highest first.
        var prizes = SpinPrizes.Coins.Distinct().OrderByDescending(c => c).ToArray();
        for (var i = 0; i < prizes.Length; i++)
        {
            // Rows are 66 apart, starting 140 below the card's top. The ninth is centred at 668
            // and its box ends at 696 of 700, so nine different amounts fit.
            var y = -140f - i * 66f;
            UiKit.Icon(card, "PrizeCoin" + i, Sprites.Coin, Palette.Gold, UiKit.Top, new Vector2(-120f, y), new Vector2(48f, 48f));
            UiKit.Label(card, "PrizeAmount" + i, prizes[i].ToString(CultureInfo.InvariantCulture), 42f, Palette.White, UiKit.Top, new Vector2(40f, y), new Vector2(260f, 56f), TextAlignment.Left, bold: true);
        }
    }

    private static void BuildResult(GameObject canvas, Frontend.DailySpin spin)
    {
        var layer = UiKit.Group(canvas, "SpinResult");
        UiKit.Cover(layer, "SpinResultDim", Palette.WithAlpha(Palette.Night, 0.72f));
        var card = UiKit.Panel(layer, "SpinResultCard", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(920f, 540f), 52f).GameObject;
        UiKit.Icon(card, "SpinResultCoin", Sprites.Coin, Palette.Gold, UiKit.Top, new Vector2(0f, -130f), new Vector2(150f, 150f));
        spin.resultText = UiKit.Label(card, "SpinResultText", string.Empty, 60f, Palette.White, UiKit.Top, new Vector2(0f, -280f), new Vector2(880f, 90f), bold: true);
        var ok = UiKit.Button(card, "SpinResultBtn", "GREAT", Palette.Green, UiKit.Bottom, new Vector2(0f, 95f), new Vector2(360f, 120f), 50f);
        ok.OnClick.AddListener(spin.CloseResult);
        // The layer holds both the dimmed cover and the card, so switching this one object shows
        // or hides the whole popup.
        layer.SetActive(false);
        spin.resultPanel = layer;
    }
}
