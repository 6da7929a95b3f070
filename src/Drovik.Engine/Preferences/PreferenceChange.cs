namespace Drovik.Engine.Preferences;

/// <summary>
/// The keys of one <see cref="PreferenceStore.Commit"/>: sets and deletes staged here are saved together in
/// one database transaction, or not at all. Reads see the staged values over the store's.
/// </summary>
public sealed class PreferenceChange
{
    private readonly PreferenceStore _store;
    private readonly Dictionary<string, PreferenceValue?> _staged = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    internal PreferenceChange(PreferenceStore store)
    {
        _store = store;
    }

    /// <summary>Keys in the order they were first staged.</summary>
    internal IReadOnlyList<string> Keys => _order;

    internal PreferenceValue? Staged(string key) => _staged[key];

    /// <summary>Stages the value; nothing is saved until the commit.</summary>
    public void SetInt(string key, int value) => Stage(key, PreferenceValue.OfInt(value));

    /// <inheritdoc cref="SetInt"/>
    public void SetFloat(string key, float value) => Stage(key, PreferenceValue.OfFloat(value));

    /// <summary>Stages the text; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Stage(key, PreferenceValue.OfString(value ?? ""));

    /// <summary>Stages the removal of the key.</summary>
    public void DeleteKey(string key) => Stage(key, null);

    /// <summary>
    /// The staged value when this change holds the key (the default when it is staged as another kind or deleted), else
    /// the store's.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _staged.TryGetValue(key ?? "", out var value)
            ? value is { Kind: PreferenceKind.Int } staged ? staged.IntValue : defaultValue
            : _store.GetInt(key!, defaultValue);

    /// <inheritdoc cref="GetInt"/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _staged.TryGetValue(key ?? "", out var value)
            ? value is { Kind: PreferenceKind.Float } staged ? staged.FloatValue : defaultValue
            : _store.GetFloat(key!, defaultValue);

    /// <inheritdoc cref="GetInt"/>
    public string GetString(string key, string defaultValue = "") =>
        _staged.TryGetValue(key ?? "", out var value)
            ? value is { Kind: PreferenceKind.String } staged ? staged.StringValue : defaultValue
            : _store.GetString(key!, defaultValue);

    /// <summary>Held after this change would commit: staged and not deleted, or unstaged and in the store.</summary>
    public bool HasKey(string key) =>
        _staged.TryGetValue(key ?? "", out var value) ? value is not null : _store.HasKey(key!);

    private void Stage(string key, PreferenceValue? value)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new ArgumentException("A preference key must not be empty.", nameof(key));
        }

        if (!_staged.ContainsKey(key))
        {
            _order.Add(key);
        }

        _staged[key] = value;
    }
}
