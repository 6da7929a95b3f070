using System.Text.Json;
using Drovik.Engine.Diagnostics;
using Drovik.Packages.Shared;

namespace Drovik.Packages.AdNetworks;

/// <summary>
/// Behaviour of the simulated advert networks, from the "adverts" settings section:
/// <code>
/// { "consentRequired": false, "rewardedSeconds": 5, "bannerRefreshSeconds": 30,
///   "mediationNetworks": ["House Network", "AdMob"],
///   "primary":   { "interstitial": { "fillRate": 1, "loadDelay": 1.5, "failureCodes": [3] }, ... },
///   "mediation": { "rewarded": { "fillRate": 0.5 }, ... } }
/// </code>
/// Format names: banner, mediumRectangle, interstitial, rewarded, rewardedInterstitial, appOpen. Unknown names
/// and unusable values are logged and take their defaults.
/// </summary>
public sealed record AdNetworkSettings
{
    /// <summary>No consent needed, default timings and every format always filled.</summary>
    public static readonly AdNetworkSettings Default = new();

    /// <summary>The consent service asks for consent and shows its form.</summary>
    public bool ConsentRequired { get; init; }

    /// <summary>Real seconds a rewarded advert must be watched before it pays.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Real seconds between the mediation banner's own reloads while it exists.</summary>
    public float BannerRefreshSeconds { get; init; } = 30f;

    /// <summary>Network names a mediation impression is filled by, picked at random.</summary>
    public IReadOnlyList<string> MediationNetworks { get; init; } = new[] { "House Network", "AdMob" };

    /// <summary>Per-format behaviour of the primary network; a missing format takes <see cref="AdFormatSettings.Default"/>.</summary>
    public IReadOnlyDictionary<AdFormat, AdFormatSettings> Primary { get; init; } = new Dictionary<AdFormat, AdFormatSettings>();

    /// <summary>Per-format behaviour of the mediation network; a missing format takes <see cref="AdFormatSettings.Default"/>.</summary>
    public IReadOnlyDictionary<AdFormat, AdFormatSettings> Mediation { get; init; } = new Dictionary<AdFormat, AdFormatSettings>();

    /// <summary>The behaviour of <paramref name="format"/> on one network (the default when not set).</summary>
    public AdFormatSettings For(bool mediation, AdFormat format) =>
        (mediation ? Mediation : Primary).TryGetValue(format, out var settings) ? settings : AdFormatSettings.Default;

    /// <summary>Reads the section (see the class summary); a missing or non-object section gives the defaults.</summary>
    public static AdNetworkSettings Parse(JsonElement? section, EngineLog log)
    {
        var result = new AdNetworkSettings();
        if (section is not { ValueKind: JsonValueKind.Object } root)
        {
            return result;
        }

        foreach (var item in root.EnumerateObject())
        {
            var name = "adverts." + item.Name;
            switch (item.Name)
            {
                case "consentRequired":
                    result = result with { ConsentRequired = SettingsValues.Flag(item.Value, name, result.ConsentRequired, log) };
                    break;
                case "rewardedSeconds":
                    result = result with { RewardedSeconds = (float)SettingsValues.Number(item.Value, name, 0, 600, result.RewardedSeconds, log) };
                    break;
                case "bannerRefreshSeconds":
                    result = result with { BannerRefreshSeconds = (float)SettingsValues.Number(item.Value, name, 1, 3600, result.BannerRefreshSeconds, log) };
                    break;
                case "mediationNetworks":
                    result = result with { MediationNetworks = Names(item.Value, name, result.MediationNetworks, log) };
                    break;
                case "primary":
                    result = result with { Primary = Formats(item.Value, name, log) };
                    break;
                case "mediation":
                    result = result with { Mediation = Formats(item.Value, name, log) };
                    break;
                default:
                    log.Warning($"Unknown setting \"{name}\" ignored.");
                    break;
            }
        }

        return result;
    }

    private static IReadOnlyList<string> Names(JsonElement value, string name, IReadOnlyList<string> fallback, EngineLog log)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            var names = value.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToArray();
            if (names.Length > 0)
            {
                return names;
            }
        }

        log.Warning($"Setting \"{name}\" should be a list of names; using the default.");
        return fallback;
    }

    private static Dictionary<AdFormat, AdFormatSettings> Formats(JsonElement value, string name, EngineLog log)
    {
        var formats = new Dictionary<AdFormat, AdFormatSettings>();
        if (value.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"Setting \"{name}\" should be an object; using its defaults.");
            return formats;
        }

        foreach (var item in value.EnumerateObject())
        {
            if (!Enum.TryParse<AdFormat>(item.Name, ignoreCase: true, out var format) || !char.IsLetter(item.Name[0]))
            {
                log.Warning($"Unknown advert format \"{name}.{item.Name}\" ignored.");
                continue;
            }

            formats[format] = Format(item.Value, name + "." + item.Name, log);
        }

        return formats;
    }

    private static AdFormatSettings Format(JsonElement value, string name, EngineLog log)
    {
        var result = AdFormatSettings.Default;
        if (value.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"Setting \"{name}\" should be an object; using its defaults.");
            return result;
        }

        foreach (var item in value.EnumerateObject())
        {
            var itemName = name + "." + item.Name;
            switch (item.Name)
            {
                case "fillRate":
                    result = result with { FillRate = SettingsValues.Number(item.Value, itemName, 0, 1, result.FillRate, log) };
                    break;
                case "loadDelay":
                    result = result with { LoadDelaySeconds = (float)SettingsValues.Number(item.Value, itemName, 0, 600, result.LoadDelaySeconds, log) };
                    break;
                case "failureCodes":
                    var codes = item.Value.ValueKind == JsonValueKind.Array
                        ? item.Value.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out _)).Select(e => e.GetInt32()).ToArray()
                        : Array.Empty<int>();
                    if (codes.Length == 0)
                    {
                        log.Warning($"Setting \"{itemName}\" should be a list of whole numbers; using the default.");
                    }
                    else
                    {
                        result = result with { FailureCodes = codes };
                    }

                    break;
                default:
                    log.Warning($"Unknown setting \"{itemName}\" ignored.");
                    break;
            }
        }

        return result;
    }
}
