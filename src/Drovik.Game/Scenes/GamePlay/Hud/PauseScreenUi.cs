using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The pause button (always on screen) and the pause panel: resume, restart, home and the in-game settings.</summary>
public static class PauseScreenUi
{
    private static readonly Vector2 MidLeft = new(0f, 0.5f);
    private static readonly Vector2 MidRight = new(1f, 0.5f);

    public static void Build(World world, LevelManager level, ModeHandler handler)
    {
        var buttonCanvas = UiKit.HudCanvas(world, "PauseButtonCanvas", sortOrder: 20);
        var pause = UiKit.IconButton(buttonCanvas, "PauseButton", Sprites.Pause, Palette.Panel, UiKit.TopLeft, new Vector2(400f, -60f), 100f);
        pause.OnClick.AddListener(handler.Pause);
        KeyHints.Attach(pause.GameObject, "PauseButtonKey", w => KeyHints.Label(w, "Pause", "P"), new Vector2(0f, -84f));

        var canvas = UiKit.Canvas(world, "PauseCanvas", sortOrder: 60);
        var root = UiKit.Group(canvas, nameof(LevelManager.PauseScreen));
        UiKit.Cover(root, "PauseShade", Palette.WithAlpha(Palette.Night, 0.6f));
        var panel = UiKit.Panel(root, "PausePanel", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(1240f, 820f), 48f);
        var body = panel.GameObject;
        UiKit.Label(body, "PauseTitle", "PAUSED", 72f, Palette.Gold, UiKit.Top, new Vector2(0f, -70f), new Vector2(600f, 100f), bold: true).RaycastTarget = false;

        var screen = root.AddComponent<PauseScreen>();
        var resume = UiKit.Button(body, "ResumeButton", "RESUME", Palette.Green, MidLeft, new Vector2(220f, 150f), new Vector2(340f, 120f));
        resume.OnClick.AddListener(handler.Resume);
        var restart = UiKit.Button(body, "RestartButton", "RESTART", Palette.Orange, MidLeft, new Vector2(220f, 0f), new Vector2(340f, 120f));
        restart.OnClick.AddListener(handler.Restart);
        var home = UiKit.Button(body, "HomeButton", "HOME", Palette.Sky, MidLeft, new Vector2(220f, -150f), new Vector2(340f, 120f));
        home.OnClick.AddListener(screen.Home);
        var keys = UiKit.Label(body, "PauseKeysHint", string.Empty, 30f, Palette.SoftWhite, MidLeft, new Vector2(220f, -300f), new Vector2(340f, 44f));
        keys.RaycastTarget = false;
        var hint = keys.GameObject.AddComponent<KeyHint>();
        hint.Label = keys;
        hint.Source = w => KeyHints.Label(w, "Back", "Esc") + " to resume";

        var settings = UiKit.Group(body, "PauseSettings", stretch: false);
        settings.GetComponent<RectTransform>()!.Place(MidRight, new Vector2(-420f, -20f), new Vector2(760f, 640f));
        InGameSettingsUi.Build(settings, handler, screen);

        level.PauseScreen = root;
        root.SetActive(false);
    }
}
