using System.Text.Json;
using Drovik.Engine.Diagnostics;
using Drovik.Packages.Shared;

namespace Drovik.Packages.RemoteConfig;

/// <summary>
/// The "remoteConfig" settings section: where the document comes from ("" = the bundled one, a file path, or an
/// http(s) address), the address the network probe sends its HEAD request to ("" = count the network as
/// reachable), and a switch to make the dependency check fail.
/// </summary>
public sealed record RemoteConfigSettings
{
    /// <summary>The bundled document, no probe address, dependencies available.</summary>
    public static readonly RemoteConfigSettings Default = new();

    /// <summary>Where the document comes from: "" the bundled one, else a file path or an http(s) address.</summary>
    public string Source { get; init; } = string.Empty;

    /// <summary>Where the network probe sends its HEAD request; "" counts the network as reachable.</summary>
    public string ProbeAddress { get; init; } = string.Empty;

    /// <summary>Off: the dependency check reports them missing.</summary>
    public bool DependenciesAvailable { get; init; } = true;

    /// <summary>
    /// Reads the section; a missing or non-object section gives the defaults, and an unusable or unknown entry is
    /// logged and left at its default.
    /// </summary>
    public static RemoteConfigSettings Parse(JsonElement? section, EngineLog log)
    {
        var result = new RemoteConfigSettings();
        if (section is not { ValueKind: JsonValueKind.Object } root)
        {
            return result;
        }

        foreach (var item in root.EnumerateObject())
        {
            var name = "remoteConfig." + item.Name;
            switch (item.Name)
            {
                case "source":
                    result = result with { Source = SettingsValues.Text(item.Value, name, result.Source, log) };
                    break;
                case "probeAddress":
                    result = result with { ProbeAddress = SettingsValues.Text(item.Value, name, result.ProbeAddress, log) };
                    break;
                case "dependenciesAvailable":
                    result = result with { DependenciesAvailable = SettingsValues.Flag(item.Value, name, result.DependenciesAvailable, log) };
                    break;
                default:
                    log.Warning($"Unknown setting \"{name}\" ignored.");
                    break;
            }
        }

        return result;
    }
}
