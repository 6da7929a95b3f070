using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Play;

/// <summary>The phone's clock: the device's local time, hours and minutes, rewritten only when the minute turns.</summary>
public sealed class PhoneClock : Component
{
    public Text? Label;

    private int _shownMinute = -1;

    protected override void OnUpdate()
    {
        var now = World.App.Now;
        var minute = now.Hour * 60 + now.Minute;
        if (minute == _shownMinute || Label == null)
        {
            return;
        }

        _shownMinute = minute;
        Label.Value = now.ToString("HH:mm", CultureInfo.InvariantCulture);
    }
}
