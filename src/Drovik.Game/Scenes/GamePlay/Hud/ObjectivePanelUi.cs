using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// The objective panel: a small card under the top row (clear of the coins, pause and phone buttons) with the line its <see cref="TypeWriter"/> types out and
/// an OK button. It covers no control and takes no keys but Enter and Esc, so the player can walk on meanwhile.
/// </summary>
public static class ObjectivePanelUi
{
    public const string ObjectiveLine = "Walk up to a parked car and get in. Drive the town for coins, and answer the phone when a mission calls.";

    public static readonly Vector2 CardSize = new(1040f, 200f);

    public static void Build(World world, LevelManager level)
    {
        var canvas = UiKit.HudCanvas(world, "GameObjectiveCanvas", sortOrder: 14);
        var card = UiKit.Panel(canvas, nameof(LevelManager.GameObjectivePanel), Palette.Panel, UiKit.Top, new Vector2(0f, -215f), CardSize, 36f);
        var panel = card.GameObject;
        UiKit.Label(panel, "ObjectiveTitle", "OBJECTIVE", 30f, Palette.Gold, UiKit.TopLeft, new Vector2(160f, -32f), new Vector2(240f, 44f), TextAlignment.Left, bold: true)
            .RaycastTarget = false;
        var line = UiKit.Label(panel, nameof(TypeWriter.ObjectiveText), ObjectiveLine, 32f, Palette.White, new Vector2(0f, 0.5f), new Vector2(430f, -22f), new Vector2(780f, 132f), TextAlignment.Left);
        line.RaycastTarget = false;
        var ok = UiKit.Button(panel, nameof(TypeWriter.OkButton), "OK", Palette.Green, new Vector2(1f, 0.5f), new Vector2(-115f, 0f), new Vector2(150f, 96f));

        var writer = panel.AddComponent<TypeWriter>();
        writer.uiText = line;
        writer.ObjectiveText = line.GameObject;
        writer.OkButton = ok.GameObject;
        panel.AddComponent<GameObjective>().OkButton = ok;

        level.GameObjectivePanel = panel;
        panel.SetActive(false);
    }
}
