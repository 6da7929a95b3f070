using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Guidance;
using Drovik.Game.Missions;
using Drovik.Game.Records;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay.Hud;

namespace Drovik.Game.Scenes.GamePlay.Records;

/// <summary>
/// Adds the records keeper to a gameplay scene: its "New record" line at the foot of the mission result card, a
/// short-lived record line on the driving display, and the ghost car (hidden until a run plays) with its own
/// marker on the corner map. Runs after the mission screens and the corner map are built.
/// </summary>
public static class RecordsBuilder
{
    public static readonly Vector4 GhostMarkerColor = new(0.55f, 0.85f, 1f, 1f);

    public static RecordKeeper Build(World world, MissionSystem missions)
    {
        var keeper = world.CreateObject(nameof(RecordKeeper)).AddComponent<RecordKeeper>();
        if (missions.ResultCard?.Card is { } card)
        {
            keeper.RecordLine = Line(card, "RecordLine", 34f, UiKit.Center, new Vector2(0f, -288f));
        }

        var canvas = UiKit.Canvas(world, "RecordCanvas", 36);
        keeper.RecordToast = Line(canvas, "RecordToast", 44f, UiKit.Center, new Vector2(0f, 250f));

        var ghost = world.CreateObject("GhostCar");
        keeper.Ghost = ghost.AddComponent<GhostCar>();
        var marker = ghost.CreateChild("GhostMapMarker", new Vector3(0f, 48f, 0f));
        world.FindObjectOfType<Minimap>(includeInactive: true)?.AddUnderMarkers(marker.Transform, MinimapShapes.PlayerArrow(GhostMarkerColor));

        ghost.SetActive(false);
        return keeper;
    }

    private static Text Line(GameObject parent, string name, float size, Vector2 anchor, Vector2 position)
    {
        var text = UiKit.Label(parent, name, string.Empty, size, Palette.Gold, anchor, position, new Vector2(780f, size + 14f), bold: true);
        text.RaycastTarget = false;
        return text;
    }
}
