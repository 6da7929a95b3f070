using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// Builds the gameplay scene's own interfaces and wires them into the controllers: the walking get-in button,
/// the driving interface, the on-screen car controls, the refill popups, the wasted panels, the coin counter and
/// the black cover. Panels are small and opaque: the renderer pays per covered pixel.
/// </summary>
public static class GameplayHud
{
    public static void Build(World world, LevelManager level, ModeHandler handler)
    {
        world.CreateObject(nameof(HudKeys)).AddComponent<HudKeys>();
        WalkingHud(world, level);
        DrivingHudUi.Build(world, level, handler);
        CarControlsUi.Build(world, level);
        RefillPopupUi.Build(world, level);
        WastedPanelUi.Build(world, level);
        CoinCounter(world);
        Effects(level);

        var cover = UiKit.Canvas(world, "BlackScreenCanvas", sortOrder: 90);
        level.BlackScreen = UiKit.Cover(cover, nameof(LevelManager.BlackScreen), new Vector4(0f, 0f, 0f, 1f)).GameObject;
        level.BlackScreen.SetActive(false);
        CutsceneSkip(level);
    }

    /// <summary>The walking interface's canvas with the get-in button; the walking controls join it.</summary>
    private static void WalkingHud(World world, LevelManager level)
    {
        var canvas = UiKit.HudCanvas(world, nameof(LevelManager.tavinUi), sortOrder: 10);
        level.tavinUi = canvas.GetComponent<Canvas>();
        var button = HudButton(canvas, nameof(LevelManager.GetinBtn), "GET IN", Sprites.Car, Palette.Green,
            UiKit.BottomRight, new Vector2(-230f, 430f), KeyHints.Interact);
        button.OnClick.AddListener(() => ModeHandler.Instance?.SwitchControll(1));
        level.GetinBtn = button.GameObject;
        level.GetinCarPng = Sprites.Car;
        level.GetinBtn.SetActive(false);
    }

    /// <summary>
    /// A pill button with a picture (its second child), a label and, given a hint, the key beneath the label.
    /// </summary>
    public static Button HudButton(GameObject parent, string name, string label, Sprite picture, Vector4 color,
        Vector2 anchor, Vector2 position, Func<World, string>? hint = null, float width = 300f)
    {
        var size = new Vector2(width, 110f);
        var button = UiKit.Button(parent, name, string.Empty, color, anchor, position, size);
        var obj = button.GameObject;
        var text = UiKit.Label(obj, name + "Text", label, 40f, Palette.White, UiKit.Center, new Vector2(40f, hint != null ? 14f : 0f), new Vector2(width - 110f, 60f), bold: true);
        text.RaycastTarget = false;
        UiKit.Icon(obj, name + "Png", picture, Palette.White, new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(78f, 78f));
        if (hint != null)
        {
            KeyHints.Attach(obj, name + "Key", hint, new Vector2(40f, -30f), width - 110f);
            TouchControls.Of(parent.World).AddKeyed(obj);
        }

        return button;
    }

    private static void CoinCounter(World world)
    {
        var canvas = UiKit.HudCanvas(world, "CoinCounter", sortOrder: 11);
        var plate = UiKit.Panel(canvas, "CoinPlate", Palette.Panel, UiKit.TopLeft, new Vector2(170f, -60f), new Vector2(300f, 84f), 42f);
        plate.RaycastTarget = false;
        UiKit.Icon(plate.GameObject, "CoinIcon", Sprites.Coin, Palette.White, new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(64f, 64f));
        var amount = UiKit.Label(plate.GameObject, "CoinText", "0", 46f, Palette.Gold, UiKit.Center, new Vector2(30f, 0f), new Vector2(200f, 80f), bold: true);
        amount.RaycastTarget = false;
        amount.GameObject.AddComponent<Coins>();
    }

    /// <summary>The car versions of the nitro and coin effects ride in front of the driving camera.</summary>
    private static void Effects(LevelManager level)
    {
        var camera = level.RccCamera?.GameObject;
        if (camera == null)
        {
            return;
        }

        var nitro = camera.CreateChild(nameof(LevelManager.nosParticlesCar), new Vector3(0f, -0.6f, 2.5f));
        var streaks = nitro.AddComponent<ParticleEffect>();
        streaks.EmissionPerSecond = 40f;
        streaks.Lifetime = 0.25f;
        streaks.StartSpeed = -14f;
        streaks.StartSize = 0.05f;
        streaks.EndSize = 0.02f;
        streaks.SpreadDegrees = 40f;
        streaks.StartColor = new Vector4(0.45f, 0.8f, 1f, 0.9f);
        streaks.EndColor = new Vector4(0.45f, 0.8f, 1f, 0f);
        streaks.Additive = true;
        nitro.SetActive(false);
        level.nosParticlesCar = nitro;

        var coins = camera.CreateChild(nameof(LevelManager.MoneyParticleCar), new Vector3(0f, 0.2f, 3f));
        var sparkle = coins.AddComponent<ParticleEffect>();
        sparkle.EmissionPerSecond = 30f;
        sparkle.Lifetime = 0.6f;
        sparkle.StartSpeed = 2f;
        sparkle.StartSize = 0.08f;
        sparkle.EndSize = 0.02f;
        sparkle.SpreadDegrees = 70f;
        sparkle.StartColor = new Vector4(1f, 0.85f, 0.25f, 1f);
        sparkle.Additive = true;
        coins.SetActive(false);
        level.MoneyParticleCar = coins;
    }

    /// <summary>A skip button that lives on the cutscene, so it shows exactly while the intro plays.</summary>
    private static void CutsceneSkip(LevelManager level)
    {
        var cutscene = level.Cutscene;
        if (cutscene == null)
        {
            return;
        }

        var canvas = cutscene.CreateChild("CutsceneUi");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>().SortOrder = 80;
        var skip = UiKit.Button(canvas, "SkipCutscene", "SKIP", Palette.Orange, UiKit.BottomRight, new Vector2(-170f, 110f), new Vector2(260f, 100f));
        skip.OnClick.AddListener(level.SkipCutscene);
        UiKit.Icon(skip.GameObject, "SkipAdIcon", Sprites.Video, Palette.White, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(54f, 54f));

        // Esc pauses, so Enter skips: a keyboard player has no other way past the flight.
        KeyHints.UnderLabel(skip, w => KeyHints.Label(w, MenuActions.Confirm), 30f);
        skip.GameObject.AddComponent<ActionKey>().Action = MenuActions.Confirm;
    }
}
