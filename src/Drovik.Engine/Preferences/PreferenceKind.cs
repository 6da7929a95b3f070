namespace Drovik.Engine.Preferences;

/// <summary>The type a preference value was stored under.</summary>
public enum PreferenceKind
{
    /// <summary>A 32-bit integer.</summary>
    Int,
    /// <summary>A single-precision number.</summary>
    Float,
    /// <summary>Text.</summary>
    String,
}
