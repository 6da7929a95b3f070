using System.Globalization;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Game.Records;

/// <summary>How records read on the result card, the driving display and the records screen.</summary>
public static class RecordTexts
{
    public const string NewRecord = "New record";

    /// <summary>Minutes, seconds and tenths: "1:05.3".</summary>
    public static string Time(float seconds)
    {
        var tenths = (int)MathF.Round(seconds * 10f);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    public static string Metres(float metres) => string.Create(CultureInfo.InvariantCulture, $"{metres:0.0} m");

    public static string Seconds(float seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds:0.0} s");

    public static string Speed(float kmh, bool mph = false) => mph
        ? string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(SpeedDisplay.ToMph(kmh)):0} {SpeedDisplay.MphCaption}")
        : string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(kmh):0} {SpeedDisplay.KmhCaption}");

    /// <summary>"New record: 0:41.2 (was 0:45.8)", or without the old value on a first time.</summary>
    public static string Line(string shown, string? was) =>
        was is null ? $"{NewRecord}: {shown}" : $"{NewRecord}: {shown} (was {was})";
}
