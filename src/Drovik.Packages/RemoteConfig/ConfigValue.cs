using System.Globalization;
using System.Text.Json;

namespace Drovik.Packages.RemoteConfig;

/// <summary>
/// One value of the active document. A missing key reads as false or 0. A value of the wrong kind throws
/// <see cref="FormatException"/> when read, as the service's typed reads do.
/// </summary>
public readonly struct ConfigValue
{
    private readonly JsonElement? _value;

    internal ConfigValue(string key, JsonElement? value)
    {
        Key = key;
        _value = value;
    }

    /// <summary>The key read ("" for a null key).</summary>
    public string Key { get; }

    /// <summary>The active document has no such key.</summary>
    public bool IsMissing => _value == null;

    /// <summary>
    /// A JSON true or false, or the text "true", "false", "1" or "0" (case and spaces ignored); false when missing;
    /// anything else throws <see cref="FormatException"/>.
    /// </summary>
    public bool BooleanValue
    {
        get
        {
            if (_value is not { } value)
            {
                return false;
            }

            switch (value.ValueKind)
            {
                case JsonValueKind.True:
                    return true;
                case JsonValueKind.False:
                    return false;
                case JsonValueKind.String:
                    var text = value.GetString()!.Trim();
                    if (text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase))
                    {
                        return true;
                    }

                    if (text == "0" || text.Equals("false", StringComparison.OrdinalIgnoreCase))
                    {
                        return false;
                    }

                    break;
            }

            throw new FormatException($"The value of \"{Key}\" is not a boolean: {value.GetRawText()}");
        }
    }

    /// <summary>A whole JSON number or whole-number text; 0 when missing; anything else throws <see cref="FormatException"/>.</summary>
    public long LongValue
    {
        get
        {
            if (_value is not { } value)
            {
                return 0;
            }

            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number))
            {
                return number;
            }

            if (value.ValueKind == JsonValueKind.String
                && long.TryParse(value.GetString()!.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out number))
            {
                return number;
            }

            throw new FormatException($"The value of \"{Key}\" is not a whole number: {value.GetRawText()}");
        }
    }
}
