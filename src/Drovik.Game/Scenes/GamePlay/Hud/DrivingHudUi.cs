/*
 * Builds the canvas shown while driving and hands its parts to the LevelManager and to a
 * DrivingHud component placed on that canvas. Build creates the canvas first, then the gauges,
 * speed dial, nitro button and corner buttons as its children, and hides it last. DrivingHud then
 * writes the speed text and the nitro fill, and its key route reads the active or interactable
 * state of the buttons stored here. A click looks up LevelManager.instance or ModeHandler.Instance
 * at that moment and does nothing when it is null. Most objects that LevelManager holds are named
 * after its own members through nameof.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The driving interface (<see cref="LevelManager.VehicleUIComponents"/>): fuel and health gauges with their
/// warnings, the speed gauge, the nitro button with its fill and charges, and the get-out, switch-car, view and
/// reset buttons with their key hints.
/// </summary>
public static class DrivingHudUi
{
    /// <summary>
    /// One sprite serves both as the damage gauge's icon and as the level's LowDamagePngCar.
    /// </summary>
    public static readonly Sprite DamagePicture = new("wrench", new Vector2(64f, 64f));

    public static void Build(World world, LevelManager level, ModeHandler handler)
    {
        // The canvas takes the same sort order, 10, as the walking interface, one below the coin
        // counter at 11.
        var canvas = UiKit.HudCanvas(world, nameof(LevelManager.VehicleUIComponents), sortOrder: 10);
        level.VehicleUIComponents = canvas;
        var hud = canvas.AddComponent<DrivingHud>();

        Gauges(canvas, level);
        // DrivingHud skips the speed text while SpeedText is null, so the read-out stays at its
        // initial "0" unless this result is assigned.
        hud.SpeedText = SpeedGauge(canvas, level);
        hud.SpeedUnitText = canvas.GetComponentsInChildren<Text>(includeInactive: true).FirstOrDefault(t => t.GameObject.Name == "SpeedUnit");
        NitroButton(canvas, level);
        Buttons(canvas, level, handler);
        // Hidden only after everything is built, so the interface stays off until other code
        // activates the canvas.
        canvas.SetActive(false);
    }

    /// <summary>
    /// Each gauge leaves the level four things to drive: a bar that starts full, a blink component,
    /// the blink's target and a hidden warning plate. The taps differ only in the flag given to
    /// OpenAdpopup, true for fuel and false for damage.
    /// </summary>
    private static void Gauges(GameObject canvas, LevelManager level)
    {
        // Either side of the speed gauge, between the steer buttons and the pedals.
        var fuel = Gauge(canvas, "FuelGauge", Sprites.Fuel, Palette.Orange, new Vector2(-450f, 70f), () => LevelManager.instance?.OpenAdpopup(true));
        level.FuelBar = fuel.Bar;
        level.FuelBar.FillAmount = 1f;
        // The fuel warning blinks the bar itself, whereas the damage warning below blinks the
        // wrench icon and leaves its bar steady.
        level.lowFuelAnim = fuel.Bar.GameObject.AddComponent<WarningBlink>();
        level.lowFuelAnim.Target = fuel.Bar;
        // Centred over the fuel bar: the icon is at x -450 and Gauge puts the bar 160 further
        // right, at -290. If the gauge moves, this position has to move with it.
        level.FuelWarning = Warning(canvas, nameof(LevelManager.FuelWarning), "EMPTY", new Vector2(-290f, 140f));

        var damage = Gauge(canvas, "DamageGauge", DamagePicture, Palette.Green, new Vector2(160f, 70f), () => LevelManager.instance?.OpenAdpopup(false));
        level.DamageBar = damage.Bar;
        level.DamageBar.FillAmount = 1f;
        level.lowDamageAnim = damage.Icon.GameObject.AddComponent<WarningBlink>();
        level.lowDamageAnim.Target = damage.Icon;
        level.LowDamagePngCar = DamagePicture;
        // The same sum as for fuel: 160 + 160 = 320, with the plate 70 above the bar's centre.
        level.DamageWarning = Warning(canvas, nameof(LevelManager.DamageWarning), "WRECKED", new Vector2(320f, 140f));
    }

    /// <summary>A round icon button (tap to refill early) and the bar beside it; <paramref name="left"/> is the
    /// icon's offset from the bottom centre.</summary>
    private static (Image Bar, Image Icon) Gauge(GameObject canvas, string name, Sprite icon, Vector4 color, Vector2 left, Action tap)
    {
        var button = UiKit.IconButton(canvas, name, icon, Palette.Panel, UiKit.Bottom, left, 70f);
        button.OnClick.AddListener(tap);
        // Relies on the icon being the button's first child; a child inserted before it would make
        // this pick the wrong object, or null if that has no Image.
        var iconImage = button.GameObject.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        // The bar is placed by its centre: 230 wide and 160 from the icon's centre, it starts 45
        // right of that centre, which clears the 70-wide icon by 10.
        var bar = UiKit.ProgressBar(canvas, name + "Bar", color, UiKit.Bottom, left + new Vector2(160f, 0f), new Vector2(230f, 40f));
        return (bar, iconImage);
    }

    /// <summary>
    /// Returns the plate's object rather than its image, since the level shows and hides it as a
    /// whole. Neither plate nor label is a raycast target, so a visible warning takes no clicks
    /// from what lies under it.
    /// </summary>
    private static GameObject Warning(GameObject canvas, string name, string label, Vector2 position)
    {
        var plate = UiKit.Panel(canvas, name, Palette.Red, UiKit.Bottom, position, new Vector2(190f, 56f), 18f);
        plate.RaycastTarget = false;
        UiKit.Label(plate.GameObject, name + "Text", label, 32f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(190f, 56f), bold: true).RaycastTarget = false;
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    /// <summary>
    /// Stacks three discs to make a ring gauge: a 250 track, a 236 radial fill and a 190 face. The
    /// face hides the middle of the fill, leaving a visible band of (236 - 190) / 2 = 23, with 7 of
    /// track outside it. Creation order matters, as the face and the texts have to cover the fill.
    /// </summary>
    private static Text SpeedGauge(GameObject canvas, LevelManager level)
    {
        var track = UiKit.Panel(canvas, "SpeedGauge", Palette.Night, UiKit.Bottom, new Vector2(0f, 150f), new Vector2(250f, 250f), 125f);
        track.Sprite = Sprites.Circle;
        track.RaycastTarget = false;
        var fill = UiKit.Icon(track.GameObject, nameof(LevelManager.SpeedFill), Sprites.Circle, Palette.Sky, UiKit.Center, Vector2.Zero, new Vector2(236f, 236f));
        fill.FillMethod = FillMethod.Radial360;
        // Starts empty; DrivingHud updates only the number, so the ring is driven through
        // level.SpeedFill.
        fill.FillAmount = 0f;
        level.SpeedFill = fill;
        var face = UiKit.Icon(track.GameObject, "SpeedFace", Sprites.Circle, Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(190f, 190f));
        face.RaycastTarget = false;
        var speed = UiKit.Label(track.GameObject, "SpeedText", "0", 76f, Palette.White, UiKit.Center, new Vector2(0f, 14f), new Vector2(200f, 90f), bold: true);
        speed.RaycastTarget = false;
        UiKit.Label(track.GameObject, "SpeedUnit", "km/h", 30f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, -48f), new Vector2(160f, 40f)).RaycastTarget = false;
        return speed;
    }

    /// <summary>
    /// Layers a 150 radial fill on a 170 disc, which leaves a rim of 10, then adds the icon, the
    /// charge badge and the key hint. A tap calls NosInput, the same method the nitro key calls in
    /// DrivingHud.
    /// </summary>
    private static void NitroButton(GameObject canvas, LevelManager level)
    {
        var background = UiKit.Panel(canvas, "NosButton", Palette.Panel, UiKit.BottomRight, new Vector2(-170f, 560f), new Vector2(170f, 170f), 85f);
        background.Sprite = Sprites.Circle;
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(() => LevelManager.instance?.NosInput());
        var fill = UiKit.Icon(button.GameObject, nameof(LevelManager.NosFill), Sprites.Circle, Palette.Sky, UiKit.Center, Vector2.Zero, new Vector2(150f, 150f));
        fill.FillMethod = FillMethod.Radial360;
        // Full only until DrivingHud updates with a living car: it then sets the fill to reserve
        // divided by maximum, or to 0 for a car without nitro.
        fill.FillAmount = 1f;
        level.NosFill = fill;
        // KeyHints.InRoundButton finds the icon by the button's name plus "Icon", so this name
        // must follow "NosButton" or the icon would not make room for the key.
        UiKit.Icon(button.GameObject, "NosButtonIcon", Sprites.Nitro, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(94f, 94f));

        var badge = UiKit.Panel(button.GameObject, "NosCountBadge", Palette.Orange, UiKit.TopRight, new Vector2(-10f, -10f), new Vector2(56f, 56f), 28f);
        badge.Sprite = Sprites.Circle;
        badge.RaycastTarget = false;
        var count = UiKit.Label(badge.GameObject, nameof(LevelManager.CarNosCounterText), "2", 36f, Palette.Night, UiKit.Center, Vector2.Zero, new Vector2(56f, 56f), bold: true);
        count.RaycastTarget = false;
        level.CarNosCounterText = count;
        // Shares the badge's corner and offset, so showing both at once would overlap them; this
        // one starts hidden and the count starts visible.
        var ad = UiKit.Panel(button.GameObject, nameof(LevelManager.CarNosAdText), Palette.Red, UiKit.TopRight, new Vector2(-10f, -10f), new Vector2(80f, 56f), 20f);
        ad.RaycastTarget = false;
        UiKit.Label(ad.GameObject, "CarNosAdTextLabel", "+2", 34f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(80f, 56f), bold: true).RaycastTarget = false;
        ad.GameObject.SetActive(false);
        level.CarNosAdText = ad.GameObject;
        // Must come after the icon exists. With a diameter of 170 the icon moves up 20.4 and
        // shrinks from 94 to 75.2, and the key text goes 45.9 below the centre.
        KeyHints.InRoundButton(button, KeyHints.Nitro);
        TouchControls.Of(canvas.World).AddKeyed(button.GameObject);
    }

    /// <summary>
    /// Get out and switch share the Interact key. DrivingHud tests the switch button first, so when
    /// both are shown the key switches cars and leaving takes a click. HudButton registers its
    /// button with TouchControls itself when given a hint; the round buttons have to be registered
    /// here.
    /// </summary>
    private static void Buttons(GameObject canvas, LevelManager level, ModeHandler handler)
    {
        // Below the top-right banner (640 × 100), which would take their clicks.
        var getOut = GameplayHud.HudButton(canvas, nameof(LevelManager.GetOutBtn), "GET OUT", Sprites.Car, Palette.Red,
            UiKit.TopRight, new Vector2(-340f, -180f), KeyHints.Interact);
        getOut.OnClick.AddListener(() => ModeHandler.Instance?.SwitchControll(0));
        // The active state of this object is also the key's permission: DrivingHud leaves the car
        // only while it is shown.
        level.GetOutBtn = getOut.GameObject;
        level.GetOutCarPng = Sprites.Car;
        // Getting in shows it where leaving is allowed; the career never does, as its driver cannot leave.
        getOut.GameObject.SetActive(false);

        var change = GameplayHud.HudButton(canvas, nameof(LevelManager.GetinBtnRCC), "SWITCH", Sprites.Car, Palette.Green,
            UiKit.TopRight, new Vector2(-340f, -330f), KeyHints.Interact);
        // Passes 1, as the walking get-in button does; 0 is the value for getting out.
        change.OnClick.AddListener(() => ModeHandler.Instance?.SwitchControll(1));
        level.GetinBtnRCC = change.GameObject;
        level.carSwitchPng = Sprites.Car;
        level.GetinBtnRCC.SetActive(false);

        var view = UiKit.IconButton(canvas, "CameraChangeBtn", Sprites.Camera, Palette.Panel, UiKit.BottomRight, new Vector2(-400f, 580f), 110f);
        view.OnClick.AddListener(() => ModeHandler.Instance?.CameraChange());
        KeyHints.InRoundButton(view, KeyHints.CameraView);
        TouchControls.Of(canvas.World).AddKeyed(view.GameObject);

        var reset = UiKit.IconButton(canvas, nameof(LevelManager.CarResetBtn), Sprites.ArrowUp, Palette.Panel, UiKit.BottomRight, new Vector2(-560f, 580f), 110f);
        reset.OnClick.AddListener(() => LevelManager.instance?.CarReset());
        // Stored as a Button, not a GameObject, because DrivingHud checks Interactable as well as
        // visibility before the reset key acts.
        level.CarResetBtn = reset;
        KeyHints.InRoundButton(reset, KeyHints.ResetCar);
        TouchControls.Of(canvas.World).AddKeyed(reset.GameObject);
    }
}
