/*
 * Checks that an exception thrown by a wait condition ends only the sequence waiting on it: a
 * second sequence on the same component runs to its end, and the error text reaches the world's
 * log.
 */
using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;

namespace Drovik.Tests.Engine.Timing;

public sealed class SequenceErrorTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(0)] // throws on the check made as the sequence yields
    [InlineData(3)] // throws on a later frame's check
    public void A_throwing_wait_condition_is_logged_and_ends_only_its_sequence(int checksBeforeThrowing)
    {
        _test.World.RethrowCallbackErrors = false;
        var owner = _test.Create().AddComponent<Idle>();
        var checks = 0;
        // The count is compared before it goes up: with 3, the checks numbered 0, 1 and 2 return
        // false and the fourth throws, while with 0 the very first throws.
        var broken = owner.StartSequence(WaitOn(Wait.Until(() =>
            checks++ < checksBeforeThrowing ? false : throw new InvalidOperationException("broken condition"))));
        var healthyDone = false;
        // Half a second outlasts the broken sequence but ends within the one second run below.
        var healthy = owner.StartSequence(WaitThen(Wait.Seconds(0.5f), () => healthyDone = true));

        _test.Seconds(1f);

        Assert.False(broken.IsRunning);
        Assert.True(healthyDone);
        Assert.False(healthy.IsRunning);
        Assert.True(_test.World.Log.Contains("broken condition"));
    }

    private static IEnumerator WaitOn(Wait wait)
    {
        yield return wait;
    }

    private static IEnumerator WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private sealed class Idle : Component
    {
    }
}
