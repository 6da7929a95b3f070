namespace Drovik.Game.Frontend.Settings;

/// <summary>Speeds as the player chose to read them.</summary>
public static class SpeedDisplay
{
    public const float MphPerKmh = 0.621371f;
    public const string KmhCaption = "km/h";
    public const string MphCaption = "mph";

    public static float ToMph(float kmh) => kmh * MphPerKmh;
}
