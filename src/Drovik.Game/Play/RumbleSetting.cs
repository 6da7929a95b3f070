/*
 * Flips the stored rumble preference and the pad's own switch together, then redraws the label
 * from CarRumble's answer.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>The settings switch for pad rumble, stored under "PadRumble".</summary>
public sealed class RumbleSetting : Component
{
    public const string OnText = "PAD RUMBLE: ON";
    public const string OffText = "PAD RUMBLE: OFF";

    public Text? Label;

    /// <summary>
    /// Reads the setting again on each showing, so a change made while hidden appears.
    /// </summary>
    protected override void OnEnabled() => Show();

    public void Toggle()
    {
        var on = !CarRumble.IsOn(World);
        World.Prefs.SetInt(PrefKeys.PadRumble, on ? 1 : 0);
        PadRumble.Of(World).Enabled = on;
        GamePlaySoundManager.instance?.Click();
        // Must follow the write, because the label reads the setting again.
        Show();
    }

    private void Show()
    {
        if (Label != null)
        {
            Label.Value = CarRumble.IsOn(World) ? OnText : OffText;
        }
    }
}
