namespace Drovik.Engine.Preferences;

/// <summary>One stored value: its kind and the field that kind uses.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int IntValue, float FloatValue, string StringValue)
{
    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, "");

    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, "");

    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, 0, 0f, value);
}
