/*
 * Drives the player's car through a real speed camera gate twice, once at exactly the set speed
 * and once just under it, and checks the capture count, on-screen text, sound, reward panel and
 * coins. The constructor loads the gameplay scene, silences adverts, offers and mission popups,
 * and puts the player in a car. PassAt then places that car before the gate and gives it an exact
 * speed, which a SteadyCruise component writes back at each physics step. The second pass relies
 * on the first one's panel having been dismissed, because the capture and sound counts carry on
 * from one pass to the next.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Content.Town;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Boot;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;
using Drovik.Tests.Scenes;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Missions;

/// <summary>The driven car passing a real speed camera of the open world, with the run's sound manager.</summary>
public sealed class SpeedCameraPassTests : IDisposable
{
    private readonly SceneWorld _scene;

    public SpeedCameraPassTests()
    {
        _scene = new SceneWorld(GamePlayScene.Definition, world =>
        {
            PersistentObjects.Build(world, new SilentSounds());
            world.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        });
        _scene.Frames(3);
        // With no advert object, no timer advert, a 1000 second popup timer and no offer switch,
        // nothing else should open a panel or hold up play while the test counts frames.
        GameManager.Instance!.Ads = null;
        GameManager.Instance.CanShowTimerAd = false;
        MissionSystem.Instance!.popupShowTimer = 1000f;
        Drovik.Game.Play.Offers.IngameInapps.Instance!.showOfferSwitch = false;
        var level = _scene.Level;
        // Takes the dummy car nearest the first marker as the one to enter; First throws if the
        // scene holds none, so a broken scene fails here and not later in a pass.
        level.dummyCar = World.FindObjectsOfType<DummyCar>()
            .OrderBy(c => Vector3.Distance(c.Transform.Position, level.dummyCarMarker[0].Position)).First();
        // Must follow the choice of dummyCar. The two frames let the switch settle before
        // activeCar is checked, since PassAt needs a player vehicle to exist.
        _scene.Mode.SwitchControll(1);
        _scene.Frames(2);
        Assert.NotNull(level.activeCar);
    }

    public void Dispose() => _scene.Dispose();

    private World World => _scene.World;

    /// <summary>
    /// A running total over the recent events, so the first pass expects 1 and the second expects
    /// 2.
    /// </summary>
    private int Captures => GameManager.Instance!.Analytics.RecentEvents.Count(e => e.Name == AnalyticsEvents.SpeedCameraChecked);

    /// <summary>Sends the car through <paramref name="gate"/> on its near carriageway at a steady
    /// <paramref name="kmh"/> (the least velocity that reads as it), held just above the road.</summary>
    private CarController PassAt(GameObject gate, float kmh)
    {
        var car = PlayerVehicle.Get(World)!;
        var body = car.Body!;
        // Without gravity the car keeps its 1.5 m height for the whole run-up and no wheel contact
        // alters its speed.
        body.UseGravity = false;
        var forward = gate.Transform.Forward;
        // Halfway between the edge of the median and the outer edge of the road, which is the
        // middle of the near carriageway.
        var lane = (RingHighway.MedianHalfWidthM + RingHighway.HalfWidthM) / 2f;
        // Starts 25 m short of the gate. At 120 km/h, about 33.3 m/s, that takes roughly 0.75 s,
        // well inside the 2 s the test allows.
        body.Position = gate.Transform.Position - forward * 25f + gate.Transform.Right * lane + new Vector3(0f, 1.5f, 0f);
        body.Rotation = gate.Transform.Rotation;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        // Lets the new pose take hold before the speed is set. The velocity has to be written
        // after this frame, because a SteadyCruise left from an earlier pass can write its old one
        // during it.
        _scene.Frames(1);
        // Starts a hair low, at about 119.988 km/h for 120, so that the loop below reaches the
        // target from underneath.
        var ms = kmh / CarPhysics.KmhPerMs * 0.9999f;
        body.Velocity = forward * ms;
        while (car.SpeedKmh < kmh)
        {
            // Climbs by the smallest float step until the car's own reading is no longer below the
            // target. Converting 120 km/h to m/s and back may round to just under 120, which would
            // count as too slow.
            ms = MathF.BitIncrement(ms);
            body.Velocity = forward * ms;
        }

        // Reuses the component from an earlier pass, so that two of them never write different
        // velocities to one body.
        var cruise = car.GameObject.GetComponent<SteadyCruise>() ?? car.GameObject.AddComponent<SteadyCruise>();
        cruise.Velocity = body.Velocity;
        return car;
    }

    [Fact]
    public void A_car_at_exactly_the_set_speed_is_captured_once_and_paid_and_every_capture_rings()
    {
        var gate = World.Find("SpeedCamera2")!;
        var camera = gate.GetComponent<SpeedCamera>()!;
        Assert.Equal(120, camera.speed);
        var level = _scene.Level;
        var ring = GamePlaySoundManager.instance!.MissionSuccess!;

        var car = PassAt(gate, 120f);
        // The lower bound is the camera's set speed itself, so this pass tests the boundary; the
        // tight upper bound shows it is not merely a faster car.
        Assert.InRange(car.SpeedKmh, 120f, 120.0001f);
        // A negative result means the time ran out before the condition held.
        Assert.True(_scene.SecondsUntil(() => camera.CarsInside > 0, 2f) >= 0f, "the car never reached the camera");
        // Checked while the car is inside and again once it has left, so a capture repeated during
        // the pass or on leaving would show.
        Assert.Equal(1, Captures);
        Assert.Equal("Speed Captured 120km/h", level.speedCheckText!.Value);
        Assert.True(_scene.SecondsUntil(() => camera.CarsInside == 0, 2f) >= 0f, "the pass never ended");
        Assert.Equal(1, Captures);
        Assert.True(_scene.SecondsUntil(() => level.SpeedPanel!.ActiveSelf, 4f) >= 0f, "no reward panel");
        Assert.Equal(1, ring.PlayCount);
        Assert.Equal("120 KM/H", level.CurrentSpeed!.Value);
        Assert.True(_scene.SecondsUntil(() => level.SpeedTwoXButton!.ActiveSelf, 40f) >= 0f, "the count never ended");

        // The speed line, the amount and the doubling button each keep their own place on the card.
        _scene.World.UI.Layout();
        // Read after the layout call above, so that the rectangles match the texts and buttons now
        // showing.
        var speedLine = level.CurrentSpeed.GetComponent<Drovik.Engine.UI.RectTransform>()!.ScreenRect;
        foreach (var other in new Drovik.Engine.Core.Component[] { level.SpeedRewardText!, level.SpeedTwoXButton!.GetComponent<Drovik.Engine.UI.RectTransform>()! })
        {
            var rect = other.GetComponent<Drovik.Engine.UI.RectTransform>()!.ScreenRect;
            // Two rectangles are apart if one ends before the other begins on either axis; edges
            // that just touch still pass.
            var apart = speedLine.YMax <= rect.Y || rect.YMax <= speedLine.Y || speedLine.XMax <= rect.X || rect.XMax <= speedLine.X;
            Assert.True(apart, $"the speed line at {speedLine} overlaps {other.GameObject.Name} at {rect}");
        }

        // The balance is read before the panel is dismissed, so the difference covers whatever the
        // next two calls pay out.
        var coins = Economy.instance!.GetCoins();
        _scene.Mode.SpeedNothanksPress();
        _scene.Mode.SpeedCameraUIOFF();
        _scene.Frames(3);
        Assert.InRange(Economy.instance.GetCoins() - coins, 700, 1000);

        // A second pass is a second capture; a low one rings too, and pays nothing.
        PassAt(gate, 119.9f);
        Assert.True(_scene.SecondsUntil(() => Captures == 2, 2f) >= 0f, "the second pass was not captured");
        // 119.9 is shown as 119, so the reading is cut down to a whole number and not rounded to
        // 120.
        Assert.Equal("Too Low Speed Captured 119km/h", level.speedCheckText!.Value);
        Assert.True(_scene.SecondsUntil(() => ring.PlayCount == 2, 3f) >= 0f, "a low capture made no sound");
        // Waits a further second so that a late extra capture or a reward panel would be seen.
        _scene.Seconds(1f);
        Assert.Equal(2, Captures);
        Assert.False(level.SpeedPanel!.ActiveSelf);
    }
}

/// <summary>Holds a body at one velocity through every physics step: no drag, and a mass no force can move.</summary>
internal sealed class SteadyCruise : Component
{
    /// <summary>
    /// Stays zero until set, which would hold the body still; PassAt fills it in straight after
    /// adding the component.
    /// </summary>
    public Vector3 Velocity { get; set; }


    /// <summary>
    /// Writes the values again at each step, so whatever the last step did to the speed or spin
    /// does not build up.
    /// </summary>
    protected internal override void OnPhysicsStep()
    {
        if (GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.Drag = 0f;
            body.Mass = 1e12f;
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = Velocity;
        }
    }
}
