using System.Text.Json;
using Drovik.Engine.Diagnostics;
using Drovik.Packages.Shared;

namespace Drovik.Packages.Attribution;

/// <summary>
/// The "attribution" settings section: the app key (kept here rather than in the code) and the codes the
/// stand-in answers its two callbacks with, so the failure paths can be exercised.
/// </summary>
public sealed record AttributionSettings
{
    /// <summary>The app key used when the settings give none.</summary>
    public const string DefaultAppKey = "drovik-desktop";

    /// <summary>The default key and success codes.</summary>
    public static readonly AttributionSettings Default = new();

    /// <summary>The key the game initialises the service with.</summary>
    public string AppKey { get; init; } = DefaultAppKey;

    /// <summary>Code the init callback answers with (0: success).</summary>
    public int InitCode { get; init; }

    /// <summary>Code the attribution callback answers with (0: success, with a table; else none).</summary>
    public int AttributionErrorCode { get; init; }

    /// <summary>
    /// Reads the section; a missing or non-object section gives the defaults, and an unusable or unknown entry is
    /// logged and left at its default.
    /// </summary>
    public static AttributionSettings Parse(JsonElement? section, EngineLog log)
    {
        var result = new AttributionSettings();
        if (section is not { ValueKind: JsonValueKind.Object } root)
        {
            return result;
        }

        foreach (var item in root.EnumerateObject())
        {
            var name = "attribution." + item.Name;
            switch (item.Name)
            {
                case "appKey":
                    result = result with { AppKey = SettingsValues.Text(item.Value, name, result.AppKey, log) };
                    break;
                case "initCode":
                    result = result with { InitCode = (int)SettingsValues.Number(item.Value, name, int.MinValue, int.MaxValue, result.InitCode, log) };
                    break;
                case "attributionErrorCode":
                    result = result with { AttributionErrorCode = (int)SettingsValues.Number(item.Value, name, int.MinValue, int.MaxValue, result.AttributionErrorCode, log) };
                    break;
                default:
                    log.Warning($"Unknown setting \"{name}\" ignored.");
                    break;
            }
        }

        return result;
    }
}
