namespace Drovik.Tests.Engine.Preferences;

/// <summary>
/// A fact that needs folder permissions to be enforced; skipped when they are not (running as root),
/// found out by a probe write into a folder made read-only.
/// </summary>
public sealed class UnwritableFolderFactAttribute : FactAttribute
{
    public UnwritableFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "needs Unix folder permissions";
        }
        else if (!PermissionsAreEnforced())
        {
            Skip = "folder permissions are not enforced for this user (root)";
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool PermissionsAreEnforced()
    {
        var folder = Directory.CreateTempSubdirectory("drovik-perm-probe-").FullName;
        try
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            try
            {
                File.WriteAllText(Path.Combine(folder, "probe"), "x");
                return false;
            }
            catch (UnauthorizedAccessException)
            {
                return true;
            }
        }
        finally
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(folder, recursive: true);
        }
    }
}
