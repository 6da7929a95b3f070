/*
 * Checks the enter, stay and exit callbacks of trigger colliders, as heard by both sides of an
 * overlap. Gate and Car build the usual pair with recorders attached; a test then moves, hides or
 * destroys one of them, runs frames and reads the counts. The car's collider sits below its body,
 * so callbacks have to reach the collider's object and the body's object alike. TriggerPairCount
 * is read at the end of some tests to show that no finished overlap is left behind.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Tests.Engine.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Adds the recorder to the gate's own object, so its counts are the trigger's view of each
    /// overlap.
    /// </summary>
    private static (BoxCollider Trigger, PhysicsRecorder TriggerSide) Gate(PhysicsFixture fixture, Vector3 position, float thickness = 2f)
    {
        var gate = fixture.StaticBox("Gate", position, new Vector3(6f, 6f, thickness));
        gate.IsTrigger = true;
        return (gate, gate.GameObject.AddComponent<PhysicsRecorder>());
    }

    /// <summary>A body whose box collider sits on a child object, as on a car.</summary>
    private static (Rigidbody Body, Collider Shell, PhysicsRecorder BodySide, PhysicsRecorder ShellSide) Car(PhysicsFixture fixture, Vector3 position)
    {
        // Two recorders are needed because the body and the collider live on different objects,
        // and both are expected to hear about the same trigger.
        var car = fixture.World.CreateObject("Car", position);
        var body = car.AddComponent<Rigidbody>();
        var bodySide = car.AddComponent<PhysicsRecorder>();
        var shell = car.CreateChild("Shell");
        var box = shell.AddComponent<BoxCollider>();
        return (body, box, bodySide, shell.AddComponent<PhysicsRecorder>());
    }

    [Fact]
    public void Driving_through_a_trigger_enters_once_stays_every_step_inside_and_exits_once()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var (gate, gateSide) = Gate(fixture, new Vector3(0f, 0f, 10f));
        var car = Car(fixture, Vector3.Zero);
        car.Body.Velocity = new Vector3(0f, 0f, 5f);

        // At 5 m/s the car covers 20 m, well past 11.5 where it leaves the gate, so the exit falls
        // within the run.
        fixture.Seconds(4f);

        // Overlapping while the car's centre is within 8.5..11.5: 3 m at 5 m/s, 30 steps of 0.02 s.
        foreach (var side in new[] { gateSide, car.BodySide, car.ShellSide })
        {
            Assert.Equal(1, side.Entered);
            // The small range allows for the steps at either edge, where the overlap may begin or
            // end between two positions.
            Assert.InRange(side.Stayed, 28, 30);
            Assert.Equal(1, side.Exited);
        }

        // The gate is told the shell collider and not the body, while both sides of the car are
        // told the gate.
        Assert.Same(car.Shell, Assert.Single(gateSide.EnteredWith));
        Assert.Same(gate, Assert.Single(car.BodySide.EnteredWith));
        Assert.Same(gate, Assert.Single(car.ShellSide.ExitedWith));
        // The speed is unchanged because a trigger reports contact without pushing back.
        Assert.Equal(5f, car.Body.Velocity.Z, 4);
        Assert.Equal(0, fixture.Physics.TriggerPairCount);
    }

    /// <summary>
    /// Names the ways to end an overlap without moving anything, for either side; each must give
    /// the other side an exit.
    /// </summary>
    public enum Removal
    {
        HideGate,
        DisableGateCollider,
        DestroyGate,
        HideCar,
        DestroyCar,
    }

    [Theory]
    [InlineData(Removal.HideGate)]
    [InlineData(Removal.DisableGateCollider)]
    [InlineData(Removal.DestroyGate)]
    [InlineData(Removal.HideCar)]
    [InlineData(Removal.DestroyCar)]
    public void Removing_either_side_while_inside_exits_once(Removal removal)
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var (gate, gateSide) = Gate(fixture, Vector3.Zero);
        var car = Car(fixture, Vector3.Zero);
        // Both shapes share one centre, so the overlap is established in these frames, and the
        // checks make sure that the removal happens inside it.
        fixture.Frames(6);
        Assert.Equal(1, gateSide.Entered);
        Assert.Equal(0, gateSide.Exited);

        switch (removal)
        {
            case Removal.HideGate:
                gate.GameObject.SetActive(false);
                break;
            case Removal.DisableGateCollider:
                gate.Enabled = false;
                break;
            case Removal.DestroyGate:
                gate.GameObject.Destroy();
                break;
            case Removal.HideCar:
                car.Body.GameObject.SetActive(false);
                break;
            case Removal.DestroyCar:
                car.Body.GameObject.Destroy();
                break;
        }

        fixture.Frames(10);

        // The side still there hears the exit; a hidden or destroyed side hears nothing more.
        var survivor = removal is Removal.HideCar or Removal.DestroyCar ? gateSide : car.BodySide;
        // The exit must come exactly once even though ten more frames run, and no second enter may
        // follow.
        Assert.Equal(1, survivor.Exited);
        Assert.Equal(1, survivor.Entered);
        Assert.Equal(0, fixture.Physics.TriggerPairCount);
    }

    [Fact]
    public void A_callback_that_hides_its_trigger_gets_no_stay_after_its_exit()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var holder = fixture.World.CreateObject("Holder", Vector3.Zero);
        var checkpoint = holder.CreateChild("Checkpoint");
        var box = checkpoint.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 6f, 2f);
        box.IsTrigger = true;
        var recorder = checkpoint.AddComponent<PhysicsRecorder>();
        // Hides the trigger's parent from inside the enter callback, while the world is still
        // handing out callbacks for that overlap.
        recorder.OnEnter = _ => holder.SetActive(false);
        var car = Car(fixture, new Vector3(0f, 0f, -3f));
        car.Body.Velocity = new Vector3(0f, 0f, 5f);

        fixture.Seconds(2f);

        // The car hears the exit although the trigger vanished during its own enter, and no stay
        // comes in between or after.
        Assert.Equal(1, car.BodySide.Entered);
        Assert.Equal(1, car.BodySide.Exited);
        Assert.Equal(0, car.BodySide.Stayed);

        // Shown again, the course can be passed again.
        car.Body.Transform.Position = new Vector3(0f, 0f, -3f);
        // The car is put back in front before the course is shown, so the overlap has to begin
        // anew. It needs 1.5 m at 5 m/s, or 0.3 s, to reach the gate, within the half second that
        // follows.
        holder.SetActive(true);
        fixture.Seconds(0.5f);
        Assert.Equal(2, car.BodySide.Entered);
    }

    [Fact]
    public void A_body_mounted_trigger_reports_static_colliders_and_statics_alone_report_nothing()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var wall = fixture.StaticBox("Wall", new Vector3(3f, 0f, 0f), Vector3.One);
        var wallSide = wall.GameObject.AddComponent<PhysicsRecorder>();
        // Wall and gate overlap from the start, but neither has a body, so this pair must stay
        // silent.
        var (_, staticGateSide) = Gate(fixture, new Vector3(3f, 0f, 0f));

        var car = fixture.World.CreateObject("Car", Vector3.Zero);
        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var bodySide = car.AddComponent<PhysicsRecorder>();
        // The checker's box covers x 2 to 3 and so reaches both the wall, which begins at 2.5, and
        // the gate around it.
        var checker = car.CreateChild("LeftChecker", new Vector3(2.5f, 0f, 0f));
        var checkerBox = checker.AddComponent<BoxCollider>();
        checkerBox.IsTrigger = true;
        var checkerSide = checker.AddComponent<PhysicsRecorder>();

        fixture.Frames(3);

        Assert.Equal(1, wallSide.Entered);
        // The two entries are wall and gate. The body has no collider of its own, so its two come
        // from the child. The gate lists only the checker, which proves that it never heard of the
        // wall.
        Assert.Equal(2, checkerSide.Entered);
        Assert.Equal(2, bodySide.Entered);
        Assert.Same(checkerBox, Assert.Single(staticGateSide.EnteredWith));

        body.Transform.Position = new Vector3(-10f, 0f, 0f);
        // One frame after the teleport must be enough to end both overlaps.
        fixture.Frames(1);
        Assert.Equal(2, checkerSide.Exited);
        Assert.Equal(1, wallSide.Exited);
    }

    [Fact]
    public void Stay_callbacks_can_compare_body_velocities_each_step()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var traffic = fixture.World.CreateObject("Traffic", Vector3.Zero);
        var trafficBody = traffic.AddComponent<Rigidbody>();
        trafficBody.IsKinematic = true;
        var volume = traffic.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2f, 2f, 5f);
        volume.IsTrigger = true;
        var closing = new List<float>();
        // Passes a built instance, as the probe needs its callback in the constructor. The list
        // collects the relative speed of the two bodies at each stay.
        traffic.AddComponent(new StayProbe(other => closing.Add((trafficBody.Velocity - other.AttachedBody!.Velocity).Length())));

        // The player's front is at -3.75 and the volume begins at -2.5, so they meet after about
        // 0.25 s and are still overlapping when the second ends.
        var player = fixture.BoxBody("Player", new Vector3(0f, 0f, -6f), new Vector3(2f, 1.4f, 4.5f), 1500f);
        player.GameObject.Layer = 30;
        player.Velocity = new Vector3(0f, 0f, 5.1f);

        fixture.Seconds(1f);

        // Needed before the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(closing);
        Assert.All(closing, r => Assert.Equal(5.1f, r, 3));
    }

    [Fact]
    public void Layers_set_apart_do_not_trigger()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var (gate, gateSide) = Gate(fixture, Vector3.Zero);
        gate.GameObject.Layer = 5;
        var car = Car(fixture, Vector3.Zero);
        // Sets the layer on the shell alone, so it is the collider's object that decides and not
        // the body's. Both shapes share one centre, which leaves the layer rule as the only reason
        // for silence.
        car.Shell.GameObject.Layer = 6;
        fixture.Physics.SetLayerCollision(5, 6, false);

        fixture.Frames(5);

        Assert.Equal(0, gateSide.Entered);
        Assert.Equal(0, car.BodySide.Entered);
    }

    /// <summary>
    /// Hands each stay to a delegate, so a test can read live state during the callback and not
    /// only count calls as the recorder does.
    /// </summary>
    private sealed class StayProbe : Component
    {
        private readonly Action<Collider> _onStay;

        public StayProbe(Action<Collider> onStay)
        {
            _onStay = onStay;
        }

        protected internal override void OnTriggerStayed(Collider other) => _onStay(other);
    }
}
