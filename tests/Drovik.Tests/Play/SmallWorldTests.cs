/*
 * Exercises single components in a small empty world instead of a full scene: timed hiding, prop
 * resets, camera cull distances, texture scrolling and spinning. Each test creates the objects it
 * needs, advances the world by frames or seconds, and reads the result from the component or its
 * transform.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Tests.Engine;

namespace Drovik.Tests.Play;

public sealed class SmallWorldTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own world and
    /// Dispose ends it.
    /// </summary>
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void AutoOff_hides_after_3_seconds_of_game_time_and_a_paused_game_keeps_it_shown()
    {
        var obj = _test.Create("Hint");
        obj.AddComponent<AutoOff>();
        // With the clock at 0, five seconds of frames add no game time, so the three-second wait
        // must not move.
        _test.World.Clock.TimeScale = 0f;
        _test.Seconds(5f);
        Assert.True(obj.ActiveSelf);
        _test.World.Clock.TimeScale = 1f;
        _test.Seconds(2.9f);
        Assert.True(obj.ActiveSelf);
        // 2.9 s plus 0.2 s crosses the 3 s mark, counted from when the clock started running
        // again.
        _test.Seconds(0.2f);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void A_prop_knocked_twice_within_5_seconds_resets_once_5_seconds_after_the_first_hit()
    {
        var ground = _test.Create("Ground");
        // A 1 m thick box centred at -0.5 has its top at height 0, so the 1 m cubes placed at 0.5
        // rest on it.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var propObject = _test.Create("Cone");
        propObject.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // A starting turn other than zero lets the last check prove that rotation is restored as
        // well as position.
        propObject.Transform.Rotation = Rotations.Yaw(30f);
        propObject.AddComponent<BoxCollider>().Size = Vector3.One;
        propObject.AddComponent<Rigidbody>().Mass = 5f;
        var prop = propObject.AddComponent<Prop>();

        var car = _test.Create("Car");
        car.Layer = GameLayers.PlayerCar;
        car.Transform.Position = new Vector3(-3f, 0.5f, 0f);
        car.AddComponent<BoxCollider>().Size = Vector3.One;
        var carBody = car.AddComponent<Rigidbody>();
        carBody.Mass = 1000f;
        carBody.Velocity = new Vector3(12f, 0f, 0f);

        Assert.True(_test.FramesUntil(() => prop.onetime, 120) > 0);
        var firstHit = _test.World.Clock.Time;
        // Second knock while resetting: send the car back through.
        carBody.Position = new Vector3(propObject.Transform.Position.X - 3f, 0.5f, propObject.Transform.Position.Z);
        carBody.Velocity = new Vector3(12f, 0f, 0f);
        _test.Seconds(1f);
        Assert.NotEqual(new Vector3(0f, 0.5f, 0f), propObject.Transform.Position);

        Assert.True(_test.FramesUntil(() => !prop.onetime, 600) > 0);
        // The time is measured from the first hit. Had the second knock restarted the wait, the
        // reset would come later than the 5.1 s limit.
        Assert.InRange(_test.World.Clock.Time - firstHit, 4.95f, 5.1f);
        carBody.GameObject.SetActive(false);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.5f, 0f), propObject.Transform.Position) < 0.05f);
        Assert.Equal(30f, propObject.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void CullDistance_gives_the_layer_distances_and_leaves_the_others_to_the_far_clip()
    {
        var obj = _test.Create("Camera");
        var camera = obj.AddComponent<Camera>();
        obj.AddComponent<CullDistance>();
        // CullDistance gets a frame to write its table before it is read.
        _test.Frames(1);
        Assert.Equal(60f, camera.LayerCullDistances[10]);
        Assert.Equal(230f, camera.LayerCullDistances[13]);
        Assert.Equal(300f, camera.LayerCullDistances[18]);
        // Layer 15 has no distance of its own; its 0 leaves that layer to the camera's far clip.
        Assert.Equal(0f, camera.LayerCullDistances[15]);
        Assert.Equal(32, camera.LayerCullDistances.Length);
    }

    [Fact]
    public void A_scrolling_texture_wraps_and_does_not_scroll_the_shared_material()
    {
        var shared = new Material("Water", Vector4.One);
        var obj = _test.Create("River");
        obj.AddComponent<MeshRenderer>().Material = shared;
        var loop = obj.AddComponent<MaterialYOffsetLoop>();
        _test.Seconds(2.5f);
        // The component has to scroll its own runtimeMat, since moving the shared material would
        // scroll every object that uses it.
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
        Assert.InRange(loop.yOffset, 0.2f, 0.3f);
        Assert.Equal(loop.yOffset, loop.runtimeMat!.TextureOffset.Y, 4);
    }

    [Fact]
    public void A_spinning_object_turns_by_its_speed_in_game_time()
    {
        var obj = _test.Create("Cash");
        obj.AddComponent<moveObstacle>().speed = 60f;
        _test.Seconds(1f);
        // 60 degrees a second for one second, compared after rounding to whole degrees.
        Assert.Equal(60f, obj.Transform.EulerAngles.Y, 0);
    }
}
