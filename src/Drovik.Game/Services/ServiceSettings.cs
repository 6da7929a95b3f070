/*
 * Turns the "services" JSON section into an immutable record of three sub-settings, and writes a
 * default section back out. Parse starts from the defaults and replaces one property per
 * recognised key, leaving the content of each block to that sub-setting's own parser.
 * WriteDefaults emits the same three keys, so a key added to one method belongs in the other too.
 * Running code gets the result through Of, as MyFirebase does for its probe address.
 */
using System.Text.Json;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Packages.AdNetworks;
using Drovik.Packages.Attribution;
using Drovik.Packages.RemoteConfig;

namespace Drovik.Game.Services;

/// <summary>
/// The "services" section of the settings: the simulated advert networks ("adverts"), remote configuration
/// ("remoteConfig") and attribution ("attribution"). The host adds it as a world service; a world without one
/// uses the defaults.
/// </summary>
public sealed record ServiceSettings
{
    public static readonly ServiceSettings Default = new();

    public AdNetworkSettings Adverts { get; init; } = AdNetworkSettings.Default;

    public RemoteConfigSettings RemoteConfig { get; init; } = RemoteConfigSettings.Default;

    public AttributionSettings Attribution { get; init; } = AttributionSettings.Default;

    /// <summary>
    /// Falls back to the shared Default, so callers never have to handle null.
    /// </summary>
    public static ServiceSettings Of(World world) => world.Services.Get<ServiceSettings>() ?? Default;

    /// <summary>Reads the section; anything unusable is logged and takes its default.</summary>
    public static ServiceSettings Parse(JsonElement? section, EngineLog log)
    {
        var result = new ServiceSettings();
        // An absent section is normal and gives the defaults without a warning. A JSON null is a
        // present element, so it goes on to the kind check below and is logged.
        if (section is not { } root)
        {
            return result;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            log.Warning("Setting \"services\" should be an object; using its defaults.");
            return result;
        }

        // A repeated key is visited each time and the last one wins whole: a second "adverts"
        // block replaces the first instead of merging with it.
        foreach (var item in root.EnumerateObject())
        {
            // A value that is not an object becomes null but still goes to the parser. With
            // "adverts": 5, the warning is logged and AdNetworkSettings.Parse receives null.
            JsonElement? value = item.Value.ValueKind == JsonValueKind.Object ? item.Value : null;
            if (value == null)
            {
                log.Warning($"Setting \"services.{item.Name}\" should be an object; using its defaults.");
            }

            // Names match by exact case, so "Adverts" ends up in the default branch as unknown.
            switch (item.Name)
            {
                case "adverts":
                    result = result with { Adverts = AdNetworkSettings.Parse(value, log) };
                    break;
                case "remoteConfig":
                    result = result with { RemoteConfig = RemoteConfigSettings.Parse(value, log) };
                    break;
                case "attribution":
                    result = result with { Attribution = AttributionSettings.Parse(value, log) };
                    break;
                default:
                    log.Warning($"Unknown setting \"services.{item.Name}\" ignored.");
                    break;
            }
        }

        return result;
    }

    /// <summary>The section as written into a fresh settings file, so it can be edited.</summary>
    public static void WriteDefaults(Utf8JsonWriter json)
    {
        // Writes named properties only, so the caller must already have opened the enclosing
        // object and must close it afterwards.
        var adverts = AdNetworkSettings.Default;
        json.WriteStartObject("adverts");
        json.WriteBoolean("consentRequired", adverts.ConsentRequired);
        json.WriteNumber("rewardedSeconds", adverts.RewardedSeconds);
        json.WriteNumber("bannerRefreshSeconds", adverts.BannerRefreshSeconds);
        json.WriteStartArray("mediationNetworks");
        foreach (var name in adverts.MediationNetworks)
        {
            json.WriteStringValue(name);
        }

        json.WriteEndArray();
        foreach (var network in new[] { "primary", "mediation" })
        {
            json.WriteStartObject(network);
            // Driven by the enum, so a new AdFormat member appears in the file without a change
            // here. Both networks get the same default block for each format.
            foreach (var format in Enum.GetValues<AdFormat>())
            {
                var name = format.ToString();
                // Lowers just the first letter, so a member AbcDef gives the key "abcDef"; the
                // invariant form keeps keys the same under every system language.
                json.WriteStartObject(char.ToLowerInvariant(name[0]) + name[1..]);
                json.WriteNumber("fillRate", AdFormatSettings.Default.FillRate);
                json.WriteNumber("loadDelay", AdFormatSettings.Default.LoadDelaySeconds);
                json.WriteStartArray("failureCodes");
                foreach (var code in AdFormatSettings.Default.FailureCodes)
                {
                    json.WriteNumberValue(code);
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
        json.WriteStartObject("remoteConfig");
        json.WriteString("source", RemoteConfigSettings.Default.Source);
        json.WriteString("probeAddress", RemoteConfigSettings.Default.ProbeAddress);
        json.WriteBoolean("dependenciesAvailable", RemoteConfigSettings.Default.DependenciesAvailable);
        json.WriteEndObject();
        json.WriteStartObject("attribution");
        json.WriteString("appKey", AttributionSettings.Default.AppKey);
        // Both codes are literals, not read from AttributionSettings.Default like appKey, so a
        // changed default there does not reach this output.
        json.WriteNumber("initCode", 0);
        json.WriteNumber("attributionErrorCode", 0);
        json.WriteEndObject();
    }
}
