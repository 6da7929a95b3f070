using Drovik.Engine.Preferences;

namespace Drovik.Game.Records;

/// <summary>
/// Reads and improves personal records in the preference store. A record is one float key; each improvement is
/// one committed write (a timed run's record, ghost and count go in one commit), so a killed game keeps either
/// the old record or the new one.
/// </summary>
public sealed class RecordBook
{
    private readonly PreferenceStore _prefs;

    public RecordBook(PreferenceStore prefs) => _prefs = prefs;

    /// <summary>The stored record, or null when none was set (or the stored row is damaged).</summary>
    public float? Get(string key) => _prefs.HasKey(key) && !_prefs.IsDamaged(key) ? _prefs.GetFloat(key) : null;

    /// <summary>Whether <paramref name="value"/> beats the record (a time beats by being lower); writes nothing.</summary>
    public bool Beats(string key, float value, bool lowerIsBetter, out RecordImprovement improvement)
    {
        improvement = default;
        if (!float.IsFinite(value) || value <= 0f)
        {
            return false;
        }

        var previous = Get(key);
        if (previous is { } old && (lowerIsBetter ? value >= old : value <= old))
        {
            return false;
        }

        improvement = new RecordImprovement(value, previous);
        return true;
    }

    /// <summary>Stores <paramref name="value"/> when it beats the record.</summary>
    public bool TryImprove(string key, float value, bool lowerIsBetter, out RecordImprovement improvement)
    {
        if (!Beats(key, value, lowerIsBetter, out improvement))
        {
            return false;
        }

        _prefs.SetFloat(key, value);
        return true;
    }

    public int Count(string key) => Math.Max(0, _prefs.GetInt(key));
}
