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
    public const string DefaultAppKey = "drovik-desktop";

    public static readonly AttributionSettings Default = new();

    public string AppKey { get; init; } = DefaultAppKey;

    public int InitCode { get; init; }

    public int AttributionErrorCode { get; init; }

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
