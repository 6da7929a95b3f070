/*
 * Runs the guidance aids inside the full gameplay scene, where they must find the walker, the
 * missions and one another by the scene's own wiring. It covers the corner map and its enlarged
 * form, the route line on the road with its copy on the map, the race arrows and the markers over
 * VIP cars. A test lets a few frames pass so that components start, changes one input such as a
 * destination or a camera position, and then reads the state after further frames.
 */
using System.Numerics;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Guidance;
using Drovik.Game.Missions;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Tests.Scenes;

namespace Drovik.Tests.Guidance;

public class GuidanceSceneTests
{
    [Fact]
    public void The_corner_map_follows_the_walker_heading_up_enlarges_north_up_on_its_key_and_no_camera_draws_the_map_layer()
    {
        using var test = new SceneWorld(GamePlayScene.Definition);
        var map = test.World.FindObjectOfType<Minimap>()!;
        test.Frames(3);

        var walker = test.Level.Tavin!.Transform;
        var view = map.Plan!.View;
        Assert.Equal(walker.Position.X, view.Centre.X, 2);
        Assert.Equal(walker.Position.Z, view.Centre.Y, 2);
        Assert.Equal(Minimap.FollowSizeM, view.HalfSizeM);
        // The walker's facing points up on the map.
        var ahead = walker.Position + walker.Forward with { Y = 0f } * 50f;
        var onMap = view.ToView(new Vector2(ahead.X, ahead.Z));
        Assert.Equal(0f, onMap.X, 2);
        Assert.True(onMap.Y > 0.4f);
        // Inactive cameras are included because one that is switched on later would draw the map
        // layer just as well.
        Assert.All(test.World.FindObjectsOfType<Camera>(includeInactive: true),
            c => Assert.Equal(0, c.CullingMask & (1 << Minimap.MapLayer)));
        // Two marks come on top of the marker list, and the player's is the last of the marks.
        Assert.Equal(map.Markers.Length + 2, map.Plan.Marks.Count);
        Assert.Same(map.PlayerMarker, map.Plan.Marks[^1].Transform);
        Assert.False(map.Plan.Picture!.IsReleased);

        map.Toggle();
        test.Frames(1);
        // The enlarged map is centred on the world origin with no turn, so it no longer follows
        // the walker.
        Assert.Equal(new TopDownView(Vector2.Zero, 0f, Minimap.TownSizeM), map.Plan.View);
    }

    [Fact]
    public void The_whole_town_map_opens_below_a_mission_objective_card_and_takes_its_full_size_again_when_the_card_goes()
    {
        using var test = new SceneWorld(GamePlayScene.Definition);
        var map = test.World.FindObjectOfType<Minimap>()!;
        var card = test.World.FindObjectOfType<MissionSystem>()!.missionActivePanel!;
        test.Frames(3);

        card.SetActive(true);
        map.Toggle();
        test.Frames(2);
        var cardRect = card.GetComponent<RectTransform>()!.ScreenRect;
        var mapRect = map.Frame!.ScreenRect;
        // Screen y grows downwards, so being below the card means starting at or after its lower
        // edge. The map must also shrink to stay on the screen.
        Assert.True(mapRect.Y >= cardRect.YMax, $"map {mapRect} under card {cardRect}");
        Assert.True(mapRect.YMax <= test.World.Input.ScreenSize.Y, $"map {mapRect} runs off the screen");
        var lowered = mapRect.Height;

        card.SetActive(false);
        test.Frames(2);
        Assert.True(map.Frame.ScreenRect.Height > lowered);
        Assert.Equal(map.LargeSize, map.Frame.SizeDelta);

        // Here the card appears while the map is already open, so the layout has to be checked
        // continually and not only when the map is toggled.
        card.SetActive(true);
        test.Frames(2);
        Assert.True(map.Frame.ScreenRect.Y >= card.GetComponent<RectTransform>()!.ScreenRect.YMax);
    }

    [Fact]
    public void A_collection_route_leads_on_the_road_and_on_the_map_to_its_destination()
    {
        using var test = new SceneWorld(GamePlayScene.Definition);
        var missions = MissionSystem.Instance!;
        var map = test.World.FindObjectOfType<Minimap>()!;
        test.Frames(2);
        var target = test.Content.CarDestinations[0].Transform;

        // The destination is set before the route is activated, so its first update already has a
        // target.
        missions.path!.destination = target;
        missions.path.GameObject.SetActive(true);
        test.Seconds(0.5f);

        Assert.Same(test.Level.Tavin!.Transform, missions.path.player);
        Assert.True(missions.path.lineRenderer!.PositionCount >= 2);
        // The line ends at the target raised by the offset, not at the nearest point on the road.
        Assert.Equal(target.Position + missions.path.offset, missions.path.lineRenderer.Points[^1]);
        // The map's route was given nothing directly; it has to pick up the destination from the
        // mission path.
        Assert.Same(target.GameObject, map.Route!.endPoint);
        Assert.True(map.Route.lineRenderer!.PositionCount >= 2);
        Assert.True(map.TargetMarker!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_race_route_carries_an_arrow_trail_laid_when_it_is_shown()
    {
        using var test = new SceneWorld(GamePlayScene.Definition);
        var arrows = test.Content.DestinationArrows!;
        var trail = arrows.GetComponent<AdvancedCurvedPathArrowSpawner>()!;
        Assert.True(trail.waypoints.Length >= 2);

        arrows.SetActive(true);
        // Arrows are laid over many frames and the array is null until the last one, so this waits
        // for it instead of guessing a frame count.
        test.FramesUntil(() => trail.spawnedArrows != null, limit: 5000);

        Assert.NotEmpty(trail.spawnedArrows!);
        Assert.All(trail.spawnedArrows!, a => Assert.Same(arrows.Transform, a.Transform.Parent));
    }

    [Fact]
    public void A_vip_cars_marker_faces_away_from_the_walkers_camera_and_sinks_as_the_camera_comes_near()
    {
        using var test = new SceneWorld(GamePlayScene.Definition);
        test.Frames(2);
        var markers = test.World.FindObjectsOfType<AdjustCanvasPosition>();
        Assert.NotEmpty(markers);
        var marker = markers[0];
        var camera = marker.cameraTransform!;
        var high = marker.defaultPosition;

        // At 30 m the marker stays at its default height. The camera is on the -Z side, so facing
        // away from it means looking along +Z.
        camera.Position = high + new Vector3(0f, 0f, -30f);
        test.Frames(1);
        Assert.Equal(high.Y, marker.Transform.Position.Y, 3);
        Assert.True(Vector3.Dot(marker.Transform.Forward, Vector3.UnitZ) > 0.99f, "the marker does not face away");

        // At 1.5 m, level with the default position, the marker must have sunk by the whole
        // offset.
        camera.Position = high + new Vector3(1.5f, 0f, 0f);
        test.Frames(1);
        Assert.Equal(high.Y - marker.maxDownOffset, marker.Transform.Position.Y, 3);
    }
}
