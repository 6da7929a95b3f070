using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Content.Town;
using Drovik.Game.Guidance;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// Builds the corner map: its render texture and map camera, the town plan mesh, the map route line, the markers
/// on the map layer and the framed picture with its north indicator.
/// </summary>
public static class MinimapUi
{
    public const string TextureKey = "minimap";
    public const int TexturePixels = 224;

    public static readonly Vector4 PlayerColor = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 TargetColor = new(1f, 0.78f, 0.1f, 1f);
    public static readonly Vector4 CheckpointColor = new(0.2f, 0.85f, 1f, 1f);
    public static readonly Vector4 SpeedCameraColor = new(0.95f, 0.25f, 0.25f, 1f);
    public static readonly Vector4 BayColor = new(0.25f, 0.5f, 1f, 1f);
    public static readonly Vector4 OfferColor = new(0.85f, 0.35f, 1f, 1f);

    public static Minimap Build(World world, GameplayContent content, PathDrawer? missionRoute)
    {
        var map = world.CreateObject(nameof(Minimap)).AddComponent<Minimap>();
        map.MissionRoute = missionRoute;
        map.MapCamera = MapCamera(world);
        OnMap(world.CreateObject("TownPlan"), MinimapPlan.Build(TownPlan.Default, world.Navigation), isStatic: true);
        map.Route = RouteLine(world);
        map.PlayerMarker = OnMap(world.CreateObject("MapPlayer"), MinimapShapes.PlayerArrow(PlayerColor)).Transform;
        map.TargetMarker = OnMap(world.CreateObject("MapTarget"), MinimapShapes.Diamond(TargetColor, 7f)).Transform;
        map.TargetMarker.GameObject.SetActive(false);
        map.Markers = Markers(content).ToArray();
        Picture(world, map);
        foreach (var camera in world.FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (camera != map.MapCamera)
            {
                camera.CullingMask &= ~(1 << Minimap.MapLayer);
            }
        }

        return map;
    }

    private static Camera MapCamera(World world)
    {
        var obj = world.CreateObject("MapCamera", new Vector3(0f, Minimap.CameraHeightM, 0f));
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Minimap.FollowSizeM;
        camera.NearClip = 1f;
        camera.FarClip = Minimap.CameraHeightM + 50f;
        camera.CullingMask = 1 << Minimap.MapLayer;
        camera.TargetTexture = new RenderTexture(TextureKey, TexturePixels, TexturePixels);
        camera.ClearColor = MinimapPlan.Ground;
        obj.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        return camera;
    }

    private static MapLine RouteLine(World world)
    {
        var obj = world.CreateObject(nameof(MapLine));
        obj.Layer = Minimap.MapLayer;
        var line = obj.AddComponent<LineStrip>();
        line.Width = 7f;
        line.FaceUp = true;
        line.Material = new Material("MapRoute", new Vector4(0.15f, 0.55f, 1f, 1f), "Unlit") { Texture = "route", TextureScale = new Vector2(0.05f, 1f) };
        var route = obj.AddComponent<MapLine>();
        route.lineRenderer = line;
        route.position = new Vector3(0f, 1f, 0f);
        return route;
    }

    private static IEnumerable<Transform> Markers(GameplayContent content)
    {
        foreach (var course in content.Checkpoints)
        {
            foreach (var gate in course.Transform.Children)
            {
                yield return Marker(gate, MinimapShapes.Ring(CheckpointColor, 5f));
            }
        }

        if (content.SpeedCameras != null)
        {
            foreach (var gate in content.SpeedCameras.Transform.Children)
            {
                yield return Marker(gate, MinimapShapes.Triangle(SpeedCameraColor, 5f));
            }
        }

        foreach (var bay in content.ParkingSpots)
        {
            yield return Marker(bay.Transform, MinimapShapes.Bay(BayColor, 5f));
        }

        foreach (var car in content.VipCars)
        {
            yield return Marker(car.Transform, MinimapShapes.Star(OfferColor, 7f));
        }
    }

    private static Transform Marker(Transform over, Mesh shape)
    {
        var marker = over.GameObject.CreateChild("MapMarker", Vector3.Zero);
        OnMap(marker, shape);
        // Markers lie flat and north-up whatever their object's turn.
        marker.Transform.Position = over.Position with { Y = 50f };
        marker.Transform.Rotation = Quaternion.Identity;
        return marker.Transform;
    }

    private static GameObject OnMap(GameObject obj, Mesh mesh, bool isStatic = false)
    {
        obj.Layer = Minimap.MapLayer;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(mesh.Name, Vector4.One, "Unlit");
        renderer.IsStatic = isStatic;
        return obj;
    }

    private static void Picture(World world, Minimap map)
    {
        var canvas = UiKit.HudCanvas(world, "MinimapCanvas", sortOrder: 9);
        // Under the coin counter and clear of the car's jump button below it.
        map.SmallPosition = new Vector2(160f, -245f);
        map.SmallSize = new Vector2(250f, 250f);
        map.LargeSize = new Vector2(820f, 820f);
        map.NorthRadius = 107f;
        var frame = UiKit.Panel(canvas, "MinimapFrame", Palette.Panel, UiKit.TopLeft, map.SmallPosition, map.SmallSize + new Vector2(16f, 16f), 20f);
        frame.RaycastTarget = false;
        map.Frame = frame.GetComponent<RectTransform>();
        map.Frame!.SizeDelta = map.SmallSize;
        var picture = UiKit.Icon(frame.GameObject, "MinimapPicture", Sprites.Texture(TextureKey, new Vector2(TexturePixels, TexturePixels)), Palette.White, UiKit.Center, Vector2.Zero, map.SmallSize);
        picture.RaycastTarget = false;
        picture.GetComponent<RectTransform>()!.Stretch(6f, 6f, 6f, 6f);
        var north = UiKit.Panel(frame.GameObject, "MinimapNorth", Palette.Night, UiKit.Center, new Vector2(0f, map.NorthRadius), new Vector2(46f, 46f), 23f);
        north.Sprite = Sprites.Circle;
        north.RaycastTarget = false;
        UiKit.Label(north.GameObject, "MinimapNorthText", "N", 30f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(46f, 46f), bold: true).RaycastTarget = false;
        map.NorthIndicator = north.GetComponent<RectTransform>();
        map.KeyHint = KeyHints.Plate(frame.GameObject, "MinimapKey", w => KeyHints.Label(w, Shell.PlayActions.Minimap), new Vector2(0f, -155f))
            .GetComponent<RectTransform>();
    }
}
