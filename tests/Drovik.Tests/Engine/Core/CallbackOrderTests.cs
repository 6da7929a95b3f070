using System.Collections;
using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Tests.Engine.Core;

public sealed class CallbackOrderTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _log = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Callbacks_run_in_frame_order_and_a_destroy_lands_at_the_end_of_the_frame()
    {
        var victim = _test.Create("Victim");
        var a = Record(victim, "a");
        var killer = Record(_test.Create("Killer"), "k");
        Assert.Equal(new[] { "a:created", "a:enabled", "k:created", "k:enabled" }, _log);

        _log.Clear();
        _test.Frames(1);
        Assert.Equal(new[] { "a:first", "k:first", "a:update", "k:update", "a:late", "k:late" }, _log);

        _log.Clear();
        killer.OnUpdateAction = _ =>
        {
            victim.Destroy();
            Assert.False(victim.IsAlive);
            Assert.Null(_test.World.Find("Victim"));
        };
        _test.Frames(1);

        // The victim still gets this frame's late update; it is taken down after all late updates.
        Assert.Equal(new[] { "a:update", "k:update", "a:late", "k:late", "a:disabled", "a:destroyed" }, _log);
        Assert.DoesNotContain(victim, _test.World.Objects);
        Assert.False(a.IsAlive);

        _log.Clear();
        _test.Frames(1);
        Assert.Equal(new[] { "k:update", "k:late" }, _log);
    }

    [Fact]
    public void Objects_made_inside_a_build_are_created_only_when_the_outermost_build_ends()
    {
        var world = _test.World;
        world.BeginBuild();
        var root = _test.Create("Root");
        var recorder = Record(root, "root");
        world.BeginBuild();
        root.CreateChild("Child");
        world.EndBuild();
        Assert.Empty(_log);

        world.EndBuild();
        Assert.Equal(new[] { "root:created", "root:enabled" }, _log);
        Assert.Equal(1, recorder.ChildrenWhenCreated);
    }

    [Fact]
    public void A_template_copy_is_created_after_it_is_built_and_placed()
    {
        var template = new Template("Crate", w =>
        {
            var obj = w.CreateObject("Crate");
            obj.AddComponent(new CallbackRecorder { Calls = _log, Label = "crate" });
            obj.CreateChild("Lid");
            return obj;
        });

        var copy = _test.World.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var recorder = copy.GetComponent<CallbackRecorder>()!;

        Assert.Equal(1, recorder.ChildrenWhenCreated);
        Assert.Equal(new Vector3(1, 2, 3), recorder.PositionWhenCreated);
        Assert.NotSame(copy, _test.World.Instantiate(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Hiding_stops_sequences_for_good_and_showing_again_only_enables()
    {
        var parent = _test.Create("Parent");
        var child = parent.CreateChild("Child");
        var recorder = Record(child, "c");
        var ticks = 0;
        var handle = recorder.StartSequence(Count());
        _test.Frames(3);
        Assert.Equal(3, ticks);

        _log.Clear();
        parent.SetActive(false);
        _test.Frames(3);
        Assert.False(handle.IsRunning);
        Assert.Equal(new[] { "c:disabled" }, _log);

        parent.SetActive(true);
        _test.Frames(3);
        Assert.Equal(3, ticks);
        Assert.Equal("c:enabled", _log[1]);

        IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }
    }

    private CallbackRecorder Record(GameObject obj, string label) =>
        obj.AddComponent(new CallbackRecorder { Calls = _log, Label = label });
}
