using Drovik.Engine.Hosting;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// Where the game keeps its files. Linux follows the XDG base directories: progress in <c>$XDG_DATA_HOME/drovik</c>,
/// settings in <c>$XDG_CONFIG_HOME/drovik</c>, logs and screenshots under <c>$XDG_STATE_HOME/drovik</c> (each
/// variable ignored unless it is an absolute path, as the XDG rules say). Windows uses <c>%APPDATA%\Drovik</c> for
/// progress and settings and <c>%LOCALAPPDATA%\Drovik</c> for logs and screenshots; macOS keeps everything in
/// <c>~/Library/Application Support/Drovik</c>. <c>--data-dir DIR</c> puts everything in DIR itself.
/// </summary>
public static class DataFolderResolver
{
    public const string FolderName = "drovik";
    public const string TitleFolderName = "Drovik";

    /// <summary>The folders, or null with <paramref name="error"/> when no usable (absolute) base folder exists.</summary>
    public static HostFolders? Resolve(string? dataDir, FolderEnvironment environment, out string error)
    {
        error = string.Empty;
        if (dataDir != null)
        {
            try
            {
                var full = Path.GetFullPath(dataDir);
                if (File.Exists(full))
                {
                    error = $"--data-dir \"{dataDir}\" is a file, not a folder";
                    return null;
                }

                return HostFolders.AllIn(full);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
            {
                error = $"--data-dir \"{dataDir}\" is not a usable folder: {e.Message}";
                return null;
            }
        }

        switch (environment.Os)
        {
            case HostOs.Windows:
            {
                var roaming = Absolute(environment.SpecialFolder(Environment.SpecialFolder.ApplicationData));
                var local = Absolute(environment.SpecialFolder(Environment.SpecialFolder.LocalApplicationData));
                if (roaming == null || local == null)
                {
                    error = "the user's application data folders (%APPDATA%, %LOCALAPPDATA%) could not be found; pass --data-dir DIR";
                    return null;
                }

                var data = Path.Combine(roaming, TitleFolderName);
                var state = Path.Combine(local, TitleFolderName);
                return new HostFolders(data, data, Path.Combine(state, "logs"), Path.Combine(state, "screenshots"));
            }

            case HostOs.MacOs:
            {
                var home = Home(environment);
                if (home == null)
                {
                    error = "the home folder could not be found; pass --data-dir DIR";
                    return null;
                }

                var root = Path.Combine(home, "Library", "Application Support", TitleFolderName);
                return new HostFolders(root, root, Path.Combine(root, "logs"), Path.Combine(root, "screenshots"));
            }

            default:
            {
                var home = Home(environment);
                string? Base(string variable, params string[] fallback) =>
                    Absolute(environment.Variable(variable)) ?? (home == null ? null : Path.Combine([home, .. fallback]));

                var data = Base("XDG_DATA_HOME", ".local", "share");
                var config = Base("XDG_CONFIG_HOME", ".config");
                var state = Base("XDG_STATE_HOME", ".local", "state");
                if (data == null || config == null || state == null)
                {
                    error = "the home folder could not be found (HOME is not an absolute path); pass --data-dir DIR";
                    return null;
                }

                var stateFolder = Path.Combine(state, FolderName);
                return new HostFolders(
                    Path.Combine(data, FolderName),
                    Path.Combine(config, FolderName),
                    Path.Combine(stateFolder, "logs"),
                    Path.Combine(stateFolder, "screenshots"));
            }
        }
    }

    private static string? Home(FolderEnvironment environment) =>
        Absolute(environment.SpecialFolder(Environment.SpecialFolder.UserProfile)) ?? Absolute(environment.Variable("HOME"));

    /// <summary>The path when it is absolute; an empty or relative one would put files in the working folder.</summary>
    private static string? Absolute(string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) ? path : null;
}
