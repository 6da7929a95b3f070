using System.Globalization;
using System.Text.Json;
using Drovik.Engine.Diagnostics;

namespace Drovik.Packages.Shared;

/// <summary>Typed reads of settings values: an unusable value is logged and gives the fallback.</summary>
public static class SettingsValues
{
    /// <summary>
    /// A JSON true or false; anything else logs a warning naming <paramref name="name"/> and gives
    /// <paramref name="fallback"/>.
    /// </summary>
    public static bool Flag(JsonElement value, string name, bool fallback, EngineLog log)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        log.Warning($"Setting \"{name}\" should be true or false; using {(fallback ? "true" : "false")}.");
        return fallback;
    }

    /// <summary>
    /// A finite JSON number in <paramref name="min"/>..<paramref name="max"/>; anything else logs a warning and
    /// gives <paramref name="fallback"/>.
    /// </summary>
    public static double Number(JsonElement value, string name, double min, double max, double fallback, EngineLog log)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number) && number >= min && number <= max)
        {
            return number;
        }

        log.Warning($"Setting \"{name}\" should be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }

    /// <summary>A JSON string; anything else logs a warning and gives <paramref name="fallback"/>.</summary>
    public static string Text(JsonElement value, string name, string fallback, EngineLog log)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString()!;
        }

        log.Warning($"Setting \"{name}\" should be text; using the default.");
        return fallback;
    }
}
