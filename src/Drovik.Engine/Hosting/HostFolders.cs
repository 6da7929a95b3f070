namespace Drovik.Engine.Hosting;

/// <summary>
/// Where a host keeps its files: progress databases (<c>prefs.db</c>, <c>analytics.db</c>), <c>settings.json</c>,
/// logs and screenshots. Attached to the world as a service so packages can find their files.
/// </summary>
public sealed record HostFolders(string DataFolder, string SettingsFolder, string LogsFolder, string ScreenshotsFolder)
{
    /// <summary>Full path of <c>settings.json</c> in <see cref="SettingsFolder"/>.</summary>
    public string SettingsFile => Path.Combine(SettingsFolder, "settings.json");

    /// <summary>Every folder under one directory (<c>--data-dir</c>, tests).</summary>
    public static HostFolders AllIn(string folder) =>
        new(folder, folder, Path.Combine(folder, "logs"), Path.Combine(folder, "screenshots"));
}
