/*
 * Reads the program's version from its own assembly once and keeps it in a static property.
 */
using System.Reflection;

namespace Drovik.Desktop.Hosting;

public static class ProgramInfo
{
    /// <summary>The version from the project file (without build metadata).</summary>
    public static string Version { get; } = ReadVersion();

    private static string ReadVersion()
    {
        var informational = typeof(ProgramInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
        {
            return typeof(ProgramInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        }

        // Build metadata follows the plus: 1.4.0+abc gives 1.4.0.
        var plus = informational.IndexOf('+');
        return plus < 0 ? informational : informational[..plus];
    }
}
