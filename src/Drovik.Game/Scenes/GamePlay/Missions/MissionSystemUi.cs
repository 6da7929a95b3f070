/*
 * Builds the mission screens on one canvas and stores their roots, texts and buttons in the
 * MissionSystem, which drives them through those fields. The call popup, objective panel and
 * race-end panel are switched off after their parts are in place; the two reward cards come from
 * RewardCardUi. The start progress bar is the exception: it is handed over as a template and not
 * placed on this canvas. Build needs a MissionSystem that already exists, since the result card's
 * buttons are bound to its methods.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Missions;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Scenes.GamePlay.Missions;

/// <summary>
/// The mission controller's screens: the incoming call, the objective panel with clock and progress, the result
/// card, the parking card and the black panel after a won race. Objects are named after the fields they fill.
/// </summary>
public static class MissionSystemUi
{
    /// <summary>
    /// Above the walking and driving canvases at 10 and 12 and the jump readout at 36, but below
    /// the wasted panels at 60.
    /// </summary>
    public const int SortOrder = 40;

    /// <summary>Game seconds of the reward count-up: its cards hold the clock at 0.05, so this is one real second.</summary>
    public const float RewardCountSeconds = 0.05f;

    public static void Build(World world, MissionSystem missions)
    {
        var canvas = UiKit.Canvas(world, "MissionCanvas", SortOrder);

        // The counters live on the always-shown canvas, so they are registered before their cards first show.
        canvas.AddComponent<CountUpNumberMission>().countDuration = RewardCountSeconds;
        canvas.AddComponent<CountUpNumberParking>().countDuration = RewardCountSeconds;
        // The order of these calls is the stacking order on the shared canvas: the call popup and
        // the cards lie over the objective panel and the black race-end cover.
        ObjectivePanel(canvas, missions);
        RaceEndBlack(canvas, missions);
        CallPopup(canvas, missions);
        ResultCard(canvas, missions);
        ParkingCard(canvas, missions);
        // Passes on the recipe only; the bar's objects are made when the template is used with a
        // world.
        missions.StartProgressTemplate = StartProgress;
    }

    /// <summary>The black-screen start's "GET READY" bar, filling over the start's two steps.</summary>
    public static Template StartProgress { get; } = new("MissionStartProgress", world =>
    {
        var root = world.CreateObject("MissionStartProgress");
        root.AddComponent<RectTransform>().Stretch();
        UiKit.Label(root, "MissionStartTitle", "GET READY", 64f, Palette.Gold, UiKit.Center, new Vector2(0f, 70f), new Vector2(900f, 90f), bold: true);
        var progress = root.AddComponent<LoadingPercent>();
        // The bar spans −50 ± 350, so −400 to 300, and the percentage to its right spans 380 ± 70,
        // so 310 to 450. That leaves a gap of 10 units; widening one means moving the other.
        progress.progressBarImage = UiKit.ProgressBar(root, "MissionStartBar", Palette.Orange, UiKit.Center, new Vector2(-50f, -30f), new Vector2(700f, 36f));
        progress.percentageText = UiKit.Label(root, "MissionStartPercent", "0%", 40f, Palette.White, UiKit.Center, new Vector2(380f, -30f), new Vector2(140f, 56f), TextAlignment.Left, bold: true);
        // Derived from the step length so that the bar keeps pace if that constant changes: steps
        // of 1.5 s would give 3 s.
        progress.duration = 2f * MissionSystem.StartStepSeconds;
        return root;
    });

    /// <summary>
    /// Builds a phone-shaped card over a dimmed view. Everything hangs under one root, so a single
    /// switch shows or hides the shade, the phone and both buttons.
    /// </summary>
    private static void CallPopup(GameObject canvas, MissionSystem missions)
    {
        var root = UiKit.Group(canvas, "missionPopupPanel");
        UiKit.Cover(root, "CallShade", Palette.WithAlpha(Palette.Night, 0.45f));
        var phone = UiKit.Panel(root, "CallPhone", Palette.Night, UiKit.Center, new Vector2(0f, 10f), new Vector2(560f, 860f), 70f).GameObject;
        // The screen is 40 units smaller than the phone in each direction, which leaves a 20-unit
        // rim. Its raycasts are off, so the phone body behind it takes the pointer.
        UiKit.Panel(phone, "CallScreen", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(520f, 820f), 56f).RaycastTarget = false;
        var ring = UiKit.Panel(phone, "CallAvatarRing", Palette.WithAlpha(Palette.Green, 0.35f), UiKit.Top, new Vector2(0f, -200f), new Vector2(220f, 220f), 110f);
        ring.Sprite = Sprites.Circle;
        ring.RaycastTarget = false;
        // Drawn after the ring and at the same centre: 170 against 220 units leaves 25 units of
        // the ring visible all round.
        var avatar = UiKit.Panel(phone, "CallAvatar", Palette.Sky, UiKit.Top, new Vector2(0f, -200f), new Vector2(170f, 170f), 85f);
        avatar.Sprite = Sprites.Circle;
        avatar.RaycastTarget = false;
        UiKit.Icon(phone, "CallIcon", Sprites.Phone, Palette.White, UiKit.Top, new Vector2(0f, -200f), new Vector2(96f, 96f));
        UiKit.Label(phone, "CallTitle", "Incoming Call", 46f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -350f), new Vector2(480f, 60f), bold: true);
        UiKit.Label(phone, "CallCaller", "Mission Boss", 34f, Palette.Gold, UiKit.Top, new Vector2(0f, -400f), new Vector2(480f, 50f));
        missions.missionDescriptionText = UiKit.Label(phone, "missionDescriptionText", string.Empty, 48f, Palette.White, UiKit.Center, new Vector2(0f, -60f), new Vector2(460f, 160f), bold: true);

        var reject = UiKit.Button(phone, "rejectButton", string.Empty, Palette.Red, UiKit.Bottom, new Vector2(-120f, 130f), new Vector2(150f, 150f));
        // The button's own image is given a circle; the equal width and height of 150 keep it
        // round. The line relies on UiKit.Button having put an Image on the same object.
        reject.GetComponent<Image>()!.Sprite = Sprites.Circle;
        UiKit.Icon(reject.GameObject, "rejectIcon", Sprites.Close, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(70f, 70f));
        UiKit.Label(phone, "rejectLabel", "Reject", 32f, Palette.SoftWhite, UiKit.Bottom, new Vector2(-120f, 30f), new Vector2(200f, 44f));
        var accept = UiKit.Button(phone, "acceptButton", string.Empty, Palette.Green, UiKit.Bottom, new Vector2(120f, 130f), new Vector2(150f, 150f));
        accept.GetComponent<Image>()!.Sprite = Sprites.Circle;
        UiKit.Icon(accept.GameObject, "acceptIcon", Sprites.Phone, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(76f, 76f));
        UiKit.Label(phone, "acceptLabel", "Accept", 32f, Palette.SoftWhite, UiKit.Bottom, new Vector2(120f, 30f), new Vector2(200f, 44f));

        // Esc rejects through the panel's back; Enter accepts unless the arrows picked a button first.
        KeyHints.InRoundButton(reject, w => KeyHints.Label(w, MenuActions.Back), "rejectIcon");
        // The last argument repeats the name of the icon child made above, so the two strings must
        // be changed together.
        KeyHints.InRoundButton(accept, w => KeyHints.Label(w, MenuActions.Confirm), "acceptIcon");
        var enter = accept.GameObject.AddComponent<ActionKey>();
        enter.Action = MenuActions.Confirm;
        // Ties the key to the popup's root and not to the button alone.
        enter.Panel = root;

        missions.missionPopupPanel = root;
        // No click listeners are added to either button here; they have to be attached through
        // these two fields.
        missions.acceptButton = accept;
        missions.rejectButton = reject;
        root.SetActive(false);
    }

    /// <summary>
    /// Builds the strip at the top with the clock on the left and two lines of text beside it.
    /// Nothing on it takes the pointer, so it does not block touches while a mission runs.
    /// </summary>
    private static void ObjectivePanel(GameObject canvas, MissionSystem missions)
    {
        var panel = UiKit.Panel(canvas, "missionActivePanel", Palette.Panel, UiKit.Top, new Vector2(0f, -230f), new Vector2(760f, 150f), 30f);
        panel.RaycastTarget = false;
        var root = panel.GameObject;
        var clock = UiKit.Panel(root, "TimerBack", Palette.Orange, new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(170f, 110f), 26f);
        clock.RaycastTarget = false;
        missions.timerText = UiKit.Label(clock.GameObject, "timerText", "00:00", 54f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(170f, 100f), bold: true);
        // In the 760-unit panel the clock covers 95 ± 85, so 10 to 180 from the left edge. The
        // texts are centred at 380 + 85 = 465 and 560 wide, so they begin at 185, just clear of
        // it.
        missions.objectiveText = UiKit.Label(root, "objectiveText", string.Empty, 36f, Palette.White, UiKit.Center, new Vector2(85f, 22f), new Vector2(560f, 90f), bold: true);
        missions.ProgressText = UiKit.Label(root, "ProgressText", string.Empty, 32f, Palette.Gold, UiKit.Center, new Vector2(85f, -42f), new Vector2(560f, 50f), bold: true);
        // Has to come after the last label is created, since it switches off raycasts only on the
        // texts it finds. A text added above it is covered without further work.
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.RaycastTarget = false;
        }

        missions.missionActivePanel = root;
        root.SetActive(false);
    }

    private static void ResultCard(GameObject canvas, MissionSystem missions)
    {
        var card = RewardCardUi.Build(canvas, "missionResultPanel", "Mission", "resultText", MissionSystem.CompletedText);
        missions.ResultCard = card;
        // Bound once, when the card is built, so the handlers stay in place however often the card
        // is shown; adding them on each showing would run them several times per press.
        card.TwoXButton.OnClick.AddListener(missions._MissionTwoXButton);
        card.NothanksButton.OnClick.AddListener(missions._MissionNothanksPress);
    }

    /// <summary>
    /// Uses the same card builder as the result but adds no listeners here. The buttons can be
    /// reached through missions.ParkingCard.
    /// </summary>
    private static void ParkingCard(GameObject canvas, MissionSystem missions)
    {
        var card = RewardCardUi.Build(canvas, "ParkingMissionResultPopup", "Parking", "ParkingTitle", "Car Parked!");
        missions.ParkingCard = card;
    }

    private static void RaceEndBlack(GameObject canvas, MissionSystem missions)
    {
        // At alpha 0.82 the cover is not fully black: about 18 % of the view behind it still
        // shows.
        var black = UiKit.Cover(canvas, "RaceEndBlackPanel", new Vector4(0f, 0f, 0f, 0.82f));
        UiKit.Label(black.GameObject, "RaceWonText", "You Finished First!", 84f, Palette.Gold, UiKit.Center, Vector2.Zero, new Vector2(1200f, 140f), bold: true);
        missions.RaceEndBlackPanel = black.GameObject;
        black.GameObject.SetActive(false);
    }
}
