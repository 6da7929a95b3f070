/*
 * Checks the world's post queue, which takes callbacks from other threads and runs them inside a
 * frame. The tests post callbacks, step the world frame by frame, then look at what ran, in which
 * order and on which thread. Two of them share the TestWorld field; the failure and allocation
 * tests build a bare World with default options.
 */
using Drovik.Engine.Core;

namespace Drovik.Tests.Engine.Timing;

public sealed class PostQueueTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Callbacks_from_other_threads_run_on_the_frame_thread_in_order()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        var ran = new List<int>();
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // Each lambda needs its own copy, as capturing i itself would make them share one
                // variable that reads 100 once the loop ends.
                var n = i;
                _test.World.Posts.Post(() =>
                {
                    ran.Add(n);
                    threads.Add(Environment.CurrentManagedThreadId);
                });
            }
        });
        worker.Start();
        // Joining first means all 100 posts are queued before any frame, so the empty list below
        // shows that posting alone runs nothing.
        worker.Join();

        Assert.Empty(ran);
        _test.Frames(1);

        Assert.Equal(Enumerable.Range(0, 100), ran);
        Assert.All(threads, t => Assert.Equal(frameThread, t));
        Assert.Equal(0, _test.World.Posts.PendingCount);
    }

    [Fact]
    public void A_callback_posted_while_draining_runs_next_frame_after_delayed_calls()
    {
        var order = new List<string>();
        var owner = _test.Create().AddComponent<Idle>();
        // A zero delay is due in the next frame, the same one that drains the first post.
        owner.Invoke(() => order.Add("delayed"), 0f);
        _test.World.Posts.Post(() =>
        {
            order.Add("first");
            _test.World.Posts.Post(() => order.Add("second"));
        });

        _test.Frames(1);
        Assert.Equal(new[] { "delayed", "first" }, order);
        _test.Frames(1);
        Assert.Equal(new[] { "delayed", "first", "second" }, order);
    }

    [Fact]
    public void A_failing_callback_is_counted_and_the_rest_still_run()
    {
        using var world = new World();
        var ran = false;
        world.Posts.Post(() => throw new InvalidOperationException("boom"));
        world.Posts.Post(() => ran = true);

        world.RunFrame(1f / 60f);

        Assert.True(ran);
        Assert.Equal(1, world.CallbackErrorCount);
    }

    [Fact]
    public void An_empty_queue_allocates_nothing_per_frame()
    {
        using var world = new World();
        world.RunFrame(1f / 60f);
        // One real post and two frames get first-use allocations out of the way before measuring.
        world.Posts.Post(static () => { });
        world.RunFrame(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            world.RunFrame(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Idle : Component
    {
    }
}
