namespace Drovik.Desktop.Hosting;

/// <summary>The window sizes the settings page offers: those that fit the monitor the window is on.</summary>
public static class WindowSizes
{
    public static readonly (int Width, int Height)[] All = { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440) };

    /// <summary>
    /// The sizes of <see cref="All"/> no larger than the monitor; all of them when the monitor is unknown (0 or
    /// less), and the smallest alone when none fits, so the list is never empty.
    /// </summary>
    public static IReadOnlyList<(int Width, int Height)> Fitting(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return All;
        }

        var fitting = All.Where(s => s.Width <= monitorWidth && s.Height <= monitorHeight).ToArray();
        return fitting.Length > 0 ? fitting : new[] { All[0] };
    }
}
