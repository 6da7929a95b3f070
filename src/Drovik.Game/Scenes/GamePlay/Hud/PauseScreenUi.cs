/*
 * Builds the pause button on a HUD canvas and the pause panel on a second canvas with a higher
 * sort order, 60 against 20. The panel's root group holds the shade, the buttons and a copy of the
 * radio display, and its buttons call the ModeHandler, the PauseScreen component or the in-game
 * settings. PauseScreen is added before the settings and the HOME button, as both take it. The
 * finished root goes to the LevelManager and stays hidden.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The pause button (always on screen) and the pause panel: resume, restart, settings, home, unstick and pad rumble.</summary>
public static class PauseScreenUi
{
    public static void Build(World world, LevelManager level, ModeHandler handler)
    {
        var buttonCanvas = UiKit.HudCanvas(world, "PauseButtonCanvas", sortOrder: 20);
        var pause = UiKit.IconButton(buttonCanvas, "PauseButton", Sprites.Pause, Palette.Panel, UiKit.TopLeft, new Vector2(400f, -60f), 100f);
        pause.OnClick.AddListener(handler.Pause);
        KeyHints.InRoundButton(pause, w => KeyHints.Label(w, "Pause", "P"));
        TouchControls.Of(world).AddKeyed(pause.GameObject);

        var canvas = UiKit.Canvas(world, "PauseCanvas", sortOrder: 60);
        var root = UiKit.Group(canvas, nameof(LevelManager.PauseScreen));
        UiKit.Cover(root, "PauseShade", Palette.WithAlpha(Palette.Night, 0.6f));
        var panel = UiKit.Panel(root, "PausePanel", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(720f, 980f), 48f);
        var body = panel.GameObject;
        UiKit.Label(body, "PauseTitle", "PAUSED", 72f, Palette.Gold, UiKit.Top, new Vector2(0f, -80f), new Vector2(600f, 100f), bold: true).RaycastTarget = false;

        var screen = root.AddComponent<PauseScreen>();
        // Given the canvas and not root, so what it builds there is not switched off together with
        // root. It comes before the SETTINGS button, whose click opens the result.
        var settings = InGameSettingsUi.Build(canvas, handler, screen);
        // The buttons step down by 120 from 290 to -190 and are 110 high, which leaves gaps of 10;
        // the rumble button takes the next step at -310. A new button needs a step of its own.
        Button(body, "ResumeButton", "RESUME", Palette.Green, 290f, handler.Resume);
        Button(body, "RestartButton", "RESTART", Palette.Orange, 170f, handler.Restart);
        Button(body, "SettingsButton", "SETTINGS", Palette.PanelLight, 50f, () => InGameSettingsUi.Open(settings));
        Button(body, "HomeButton", "HOME", Palette.Sky, -70f, screen.Home);
        Button(body, "UnstickButton", "UNSTICK", Palette.PanelLight, -190f, handler.Unstick);
        Rumble(body);
        // Beside the panel, clear of its buttons: the music plays on under the pause.
        handler.RadioCopy = RadioUi.BuildCopy(root, new Vector2(620f, 0f));

        var keys = UiKit.Label(body, "PauseKeysHint", string.Empty, 30f, Palette.SoftWhite, UiKit.Bottom, new Vector2(0f, 40f), new Vector2(600f, 44f));
        keys.RaycastTarget = false;
        var hint = keys.GameObject.AddComponent<KeyHint>();
        hint.Label = keys;
        // A function and not a fixed text, because the wording depends on the key label looked up
        // for the world; the label itself starts empty.
        hint.Source = w => KeyHints.Label(w, "Back", "Esc") + " to resume";

        level.PauseScreen = root;
        root.SetActive(false);
    }

    private static void Button(GameObject body, string name, string label, Vector4 color, float y, Action onClick) =>
        UiKit.Button(body, name, label, color, UiKit.Center, new Vector2(0f, y), new Vector2(420f, 110f)).OnClick.AddListener(onClick);

    private static void Rumble(GameObject body)
    {
        // Both the caption and the label start empty: this method writes no text and hands the
        // label to RumbleSetting, whose Toggle runs on a click.
        var button = UiKit.Button(body, "RumbleButton", string.Empty, Palette.Night, UiKit.Center, new Vector2(0f, -310f), new Vector2(420f, 84f), 34f);
        var text = UiKit.Label(button.GameObject, "RumbleButtonText", string.Empty, 32f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(400f, 80f), bold: true);
        text.RaycastTarget = false;
        var toggle = button.GameObject.AddComponent<RumbleSetting>();
        toggle.Label = text;
        button.OnClick.AddListener(toggle.Toggle);
    }
}
