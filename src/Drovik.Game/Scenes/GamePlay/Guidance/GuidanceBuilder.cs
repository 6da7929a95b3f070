using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Guidance;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Game.Scenes.GamePlay.Offers;

namespace Drovik.Game.Scenes.GamePlay.Guidance;

/// <summary>The gameplay scene's route guidance: the mission route line, the race's arrow trail, the corner map and the in-world car offers.</summary>
public static class GuidanceBuilder
{
    public const float RouteWidthM = 1.6f;

    public static void Build(World world, GameplayContent content, LevelManager level, ModeHandler handler, MissionSystem missions)
    {
        missions.path = RouteLine(world, level);
        handler.Path = missions.path;
        ArrowTrail(content);
        MinimapUi.Build(world, content, missions.path);
        if (content.Mode == GameplayMode.OpenWorld)
        {
            IngameInappsUi.Build(world);
        }
    }

    private static PathDrawer RouteLine(World world, LevelManager level)
    {
        var obj = world.CreateObject("Path");
        var line = obj.AddComponent<LineStrip>();
        line.Width = RouteWidthM;
        line.FaceUp = true;
        var path = obj.AddComponent<PathDrawer>();
        path.lineRenderer = line;
        path.pathMaterial = new Material("RouteLine", new Vector4(0.2f, 0.75f, 1f, 0.85f), "Transparent")
        {
            Texture = "route",
            TextureScale = new Vector2(0.25f, 1f),
        };
        path.UseDistanceFactor = true;
        path.player = level.Tavin?.Transform;
        obj.SetActive(false);
        return path;
    }

    private static void ArrowTrail(GameplayContent content)
    {
        if (content.DestinationArrows is not { } arrows)
        {
            return;
        }

        var trail = arrows.AddComponent<AdvancedCurvedPathArrowSpawner>();
        var waypoints = new List<Transform>();
        foreach (var child in arrows.Transform.Children)
        {
            waypoints.Add(child);
        }

        trail.waypoints = waypoints.ToArray();
        trail.arrowPrefab = content.arrowPrefab;
        trail.spacing = 6f;
        trail.DesiredView = 60f;
        trail.fadeStartDistance = 25f;
        trail.fadeEndDistance = 60f;
    }
}
