namespace Drovik.Engine.Preferences;

/// <summary>The type a preference value was stored under.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
