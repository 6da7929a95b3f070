using Drovik.Engine.UI;
using Drovik.Game.Missions;

namespace Drovik.Tests.Missions;

/// <summary>The speed-capture message fading out on its own, shown again and again during a drive.</summary>
public sealed class EffectFadoutTests
{
    [Fact]
    public void Each_showing_fades_the_message_out_and_puts_it_away_without_allocating()
    {
        using var test = new TestWorld();
        var banner = test.World.CreateObject("Banner");
        banner.SetActive(false);
        var image = banner.AddComponent<Image>();
        banner.AddComponent<EffectFadout>().objectTMP = image;

        void ShowAndWatch(List<float>? alphas)
        {
            banner.SetActive(true);
            for (var frame = 0; frame < 90 && banner.ActiveSelf; frame++)
            {
                alphas?.Add(image.Alpha);
                test.Frames(1);
            }
        }

        var seen = new List<float>();
        ShowAndWatch(seen);
        Assert.False(banner.ActiveSelf);
        Assert.Equal(1f, seen[0]);
        Assert.InRange(seen[^1], 0f, 0.05f);
        Assert.Equal(seen.OrderByDescending(a => a), seen);
        Assert.InRange(seen.Count, 58, 66);

        // The least of three showings: a stray runtime allocation does not come back each time, a per-showing one does.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            ShowAndWatch(null);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.False(banner.ActiveSelf);
        Assert.Equal(0, allocated);
    }
}
