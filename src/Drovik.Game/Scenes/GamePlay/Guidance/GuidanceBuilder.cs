using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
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
        var map = MinimapUi.Build(world, content, missions.path);
        map.KeepBelow = missions.missionActivePanel?.GetComponent<RectTransform>();
        if (content.Mode == GameplayMode.OpenWorld)
        {
            IngameInappsUi.Build(world);
            handler.WalkRoute = WalkRoute(world, level);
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

    /// <summary>A line on the ground from the walker to the parking point of the car the run starts with (the
    /// opening objective's parked car), until the player first drives.</summary>
    private static NavmeshPathDraw? WalkRoute(World world, LevelManager level)
    {
        if (level.Tavin is not { } tavin || level.dummyCarMarker.Length == 0)
        {
            return null;
        }

        var obj = world.CreateObject("WalkRoute");
        var line = obj.AddComponent<LineStrip>();
        line.Width = RouteWidthM * 0.5f;
        line.FaceUp = true;
        line.Material = new Material("WalkRoute", new Vector4(1f, 0.82f, 0.2f, 0.85f), "Transparent")
        {
            Texture = "route",
            TextureScale = new Vector2(0.5f, 1f),
        };
        var route = obj.AddComponent<NavmeshPathDraw>();
        route.Player = tavin.Transform;
        route.destination = level.dummyCarMarker[0];
        // Nothing to probe: the ends keep the walker's and the parking point's own heights, above the road.
        route.groundLayers = 0;
        return route;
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
