using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>The driving interface's live read-outs: the signed speed (a car sliding backwards shows a negative
/// number) and the nitro button's fill from the car's reserve, so nitro fires only from a full reserve.</summary>
public sealed class DrivingHud : Component
{
    /// <summary>Speeds shown from -<see cref="SpeedLimitKmh"/> to +<see cref="SpeedLimitKmh"/>.</summary>
    public const int SpeedLimitKmh = 499;

    private static string[]? _speedTexts;

    private int _shownSpeed = int.MinValue;

    public Text? SpeedText;

    /// <summary>The unit caption under the speed ("km/h" or "mph", from the settings).</summary>
    public Text? SpeedUnitText;

    protected override void OnUpdate()
    {
        var car = LevelManager.instance?.activeCar;
        if (car == null || !car.IsAlive)
        {
            return;
        }

        var level = LevelManager.instance!;
        if (level.NosFill != null)
        {
            level.NosFill.FillAmount = car.UsesNitro ? car.NitroReserve / CarController.MaxNitroReserve : 0f;
        }

        var mph = Frontend.Settings.SettingsHost.Of(World).Current.Speed == Frontend.Settings.SpeedUnit.Mph;
        if (SpeedUnitText != null && SpeedUnitText.Value != (mph ? Frontend.Settings.SpeedDisplay.MphCaption : Frontend.Settings.SpeedDisplay.KmhCaption))
        {
            SpeedUnitText.Value = mph ? Frontend.Settings.SpeedDisplay.MphCaption : Frontend.Settings.SpeedDisplay.KmhCaption;
            _shownSpeed = int.MinValue;
        }

        var shown = mph ? Frontend.Settings.SpeedDisplay.ToMph(car.SpeedKmh) : car.SpeedKmh;
        var speed = Math.Clamp((int)MathF.Round(shown), -SpeedLimitKmh, SpeedLimitKmh);
        if (speed != _shownSpeed && SpeedText != null)
        {
            _shownSpeed = speed;
            SpeedText.Value = SpeedTexts()[speed + SpeedLimitKmh];
        }
    }

    // Made once, so a changing speed never formats a string on a frame.
    private static string[] SpeedTexts()
    {
        if (_speedTexts != null)
        {
            return _speedTexts;
        }

        var texts = new string[SpeedLimitKmh * 2 + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = (i - SpeedLimitKmh).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return _speedTexts = texts;
    }
}
