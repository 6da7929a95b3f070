/*
 * Assembles the corner map as world objects and wires them into one Minimap component, which Build
 * returns. Build makes the component first, then the route line and a flat mark for each
 * checkpoint gate, speed camera, parking spot and VIP car, and last the marks for the target and
 * the player. Picture then creates the HUD canvas, the frame and the PlanView that holds the plan,
 * the route line and the marks. It reads map.Route, so the route has to be set before it runs.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Content.Town;
using Drovik.Game.Guidance;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// Builds the corner map: the town plan picture (painted on first show), the map route line, the markers and the
/// framed map with its north indicator.
/// </summary>
public static class MinimapUi
{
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
        map.Route = RouteLine(world);
        // ToList runs the lazy iterator exactly once. Markers creates a child object for each mark
        // it yields, so walking it a second time would put a second set of MapMarker objects into
        // the world.
        var marks = Markers(content).ToList();
        // Taken before the target and the player join the list, so map.Markers holds just the
        // marks of the town's content; the other two are reached through their own properties.
        map.Markers = marks.Select(m => m.Transform).ToArray();
        var target = new PlanMark(world.CreateObject("MapTarget").Transform, MinimapShapes.Diamond(TargetColor, 7f));
        target.Transform.GameObject.SetActive(false);
        var player = new PlanMark(world.CreateObject("MapPlayer").Transform, MinimapShapes.PlayerArrow(PlayerColor));
        map.TargetMarker = target.Transform;
        map.PlayerMarker = player.Transform;
        // Drawn in this order: the player's arrow over the target over the rest.
        marks.Add(target);
        marks.Add(player);
        Picture(world, map, marks);
        // Clears the map layer's bit in the mask and keeps the rest: were the layer 3, ~(1 << 3)
        // would leave every bit but the fourth. Inactive cameras are included so that one switched
        // on later does not draw the route line into its own view. A camera created after this
        // loop is not covered.
        foreach (var camera in world.FindObjectsOfType<Camera>(includeInactive: true))
        {
            camera.CullingMask &= ~(1 << Minimap.MapLayer);
        }

        return map;
    }

    /// <summary>
    /// The object goes on the map layer, which the loop at the end of Build masks out of the
    /// world's cameras; the map gets the line through plan.Route instead.
    /// </summary>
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

    /// <summary>
    /// Nothing is created until the result is enumerated. Gates are the direct children of a
    /// course, and Marker hangs its new object under the gate, not under the course, so the
    /// Children being walked do not change on the way. Without speed cameras that group is skipped.
    /// </summary>
    private static IEnumerable<PlanMark> Markers(GameplayContent content)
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

    /// <summary>
    /// Copies X and Z and replaces the height: an object at (12, 3, -8) gets its mark at (12, 50,
    /// -8). The mark is a child of its object.
    /// </summary>
    private static PlanMark Marker(Transform over, Mesh shape)
    {
        var marker = over.GameObject.CreateChild("MapMarker", Vector3.Zero);
        // Markers lie flat and north-up whatever their object's turn.
        marker.Transform.Position = over.Position with { Y = 50f };
        marker.Transform.Rotation = Quaternion.Identity;
        return new PlanMark(marker.Transform, shape);
    }

    private static void Picture(World world, Minimap map, List<PlanMark> marks)
    {
        var canvas = UiKit.HudCanvas(world, "MinimapCanvas", sortOrder: 9);
        // Under the coin counter and clear of the car's jump button below it.
        map.SmallPosition = new Vector2(160f, -245f);
        map.SmallSize = new Vector2(250f, 250f);
        map.LargeSize = new Vector2(820f, 820f);
        // The frame is 250 across, so its edge lies 125 from the centre. The north badge, 46
        // across and centred at 107, reaches 130 and so overlaps the edge by 5.
        map.NorthRadius = 107f;
        var frame = UiKit.Panel(canvas, "MinimapFrame", Palette.Panel, UiKit.TopLeft, map.SmallPosition, map.SmallSize + new Vector2(16f, 16f), 20f);
        frame.RaycastTarget = false;
        map.Frame = frame.GetComponent<RectTransform>();
        // The panel was created 16 larger, at 266 by 266; this brings the frame back to SmallSize.
        map.Frame!.SizeDelta = map.SmallSize;
        var pictureObject = frame.GameObject.CreateChild("MinimapPicture");
        pictureObject.AddComponent<RectTransform>().Place(UiKit.Center, Vector2.Zero, map.SmallSize);
        var plan = pictureObject.AddComponent<PlanView>();
        plan.RaycastTarget = false;
        plan.Picture = MinimapPlan.Picture(TownPlan.Default, world.Navigation);
        // The single-value constructor sets both axes, so the picture covers a square centred on
        // the world's origin. These bounds have to match the area the picture was painted for, or
        // marks and route would shift against the streets.
        plan.PictureMin = new Vector2(-MinimapPlan.PictureHalfM);
        plan.PictureMax = new Vector2(MinimapPlan.PictureHalfM);
        plan.Route = map.Route!.lineRenderer;
        plan.Marks.AddRange(marks);
        pictureObject.GetComponent<RectTransform>()!.Stretch(6f, 6f, 6f, 6f);
        map.Plan = plan;
        var north = UiKit.Panel(frame.GameObject, "MinimapNorth", Palette.Night, UiKit.Center, new Vector2(0f, map.NorthRadius), new Vector2(46f, 46f), 23f);
        north.Sprite = Sprites.Circle;
        north.RaycastTarget = false;
        UiKit.Label(north.GameObject, "MinimapNorthText", "N", 30f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(46f, 46f), bold: true).RaycastTarget = false;
        map.NorthIndicator = north.GetComponent<RectTransform>();
        map.KeyHint = KeyHints.Plate(frame.GameObject, "MinimapKey", w => KeyHints.Label(w, Shell.PlayActions.Minimap), new Vector2(0f, -155f))
            .GetComponent<RectTransform>();
    }
}
