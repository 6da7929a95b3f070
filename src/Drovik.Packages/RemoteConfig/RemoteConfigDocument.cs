using System.Text.Json;

namespace Drovik.Packages.RemoteConfig;

/// <summary>A remote-configuration document: a JSON object of key → value. Anything else is refused.</summary>
public sealed class RemoteConfigDocument
{
    private readonly Dictionary<string, JsonElement> _values;

    private RemoteConfigDocument(Dictionary<string, JsonElement> values)
    {
        _values = values;
    }

    /// <summary>A document with no keys (the active one before any activation).</summary>
    public static readonly RemoteConfigDocument Empty = new(new Dictionary<string, JsonElement>());

    /// <summary>Number of keys.</summary>
    public int Count => _values.Count;

    /// <summary>Parses <paramref name="text"/>; throws <see cref="FormatException"/> with the reason when it is not a usable document.</summary>
    public static RemoteConfigDocument Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new FormatException("the document is empty");
        }

        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"the document holds a {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object");
            }

            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var item in document.RootElement.EnumerateObject())
            {
                values[item.Name] = item.Value.Clone();
            }

            return new RemoteConfigDocument(values);
        }
        catch (JsonException e)
        {
            throw new FormatException("the document is not JSON: " + e.Message, e);
        }
    }

    /// <summary>The value under <paramref name="key"/> (ordinal); a missing or null key gives a missing value.</summary>
    public ConfigValue Get(string key) =>
        new(key ?? string.Empty, key != null && _values.TryGetValue(key, out var value) ? value : null);
}
