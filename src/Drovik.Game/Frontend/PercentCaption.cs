using System.Globalization;
using Drovik.Engine.UI;

namespace Drovik.Game.Frontend;

/// <summary>Writes a percentage as "F0" followed by "%", formatting only when the shown number changes.</summary>
internal sealed class PercentCaption
{
    private static readonly string[] Cache = BuildCache();

    private int _shown = -1;

    public void Show(Text? text, float percent)
    {
        if (text == null)
        {
            return;
        }

        // "F0" rounds half away from zero, so 99.6 shows 100 and 42.4 shows 42.
        var rounded = (int)Math.Round(Math.Clamp(percent, 0f, 100f), MidpointRounding.AwayFromZero);
        if (rounded == _shown && text.Value.Length > 0)
        {
            return;
        }

        _shown = rounded;
        text.Value = Cache[rounded];
    }

    private static string[] BuildCache()
    {
        var cache = new string[101];
        for (var i = 0; i <= 100; i++)
        {
            cache[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return cache;
    }
}
