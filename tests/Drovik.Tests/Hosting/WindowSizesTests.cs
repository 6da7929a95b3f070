/*
 * Pins which window sizes WindowSizes.Fitting offers for a monitor, smallest first.
 */
using Drovik.Desktop.Hosting;

namespace Drovik.Tests.Hosting;

public sealed class WindowSizesTests
{
    [Theory]
    [InlineData(1280, 720, "1280x720")]
    [InlineData(1366, 768, "1280x720 1366x768")]
    [InlineData(1920, 1200, "1280x720 1366x768 1600x900 1920x1080")]
    [InlineData(3840, 2160, "1280x720 1366x768 1600x900 1920x1080 2560x1440")]
    [InlineData(1024, 768, "1280x720")]  // nothing fits: the smallest, never an empty list
    [InlineData(0, 0, "1280x720 1366x768 1600x900 1920x1080 2560x1440")]  // an unknown monitor
    public void The_list_offers_only_sizes_that_fit_the_monitor(int monitorWidth, int monitorHeight, string offered)
    {
        // Both sides must fit and an exact match counts: 1920x1200 ends at 1920x1080, and 1366x768
        // includes itself. Even a 3840x2160 monitor gets nothing above 2560x1440.
        var sizes = WindowSizes.Fitting(monitorWidth, monitorHeight);
        Assert.Equal(offered, string.Join(" ", sizes.Select(s => $"{s.Width}x{s.Height}")));
    }
}
