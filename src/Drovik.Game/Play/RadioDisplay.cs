using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>The radio panel's objects and how a track or the off state shows on them (shared by the radio and its display-only copy).</summary>
public readonly record struct RadioDisplay(
    GameObject? RadioBG,
    GameObject?[] Tracks,
    GameObject? OffText,
    GameObject? RedRadio,
    GameObject? RedLeft,
    GameObject? RedRight)
{
    /// <summary>Shows track <paramref name="counter"/>, or the off state when the counter is past the last track.</summary>
    public void Show(int counter)
    {
        foreach (var label in Tracks)
        {
            label?.SetActive(false);
        }

        var off = RadioDial.IsOff(counter, Tracks.Length);
        OffText?.SetActive(off);
        RedRadio?.SetActive(off);
        RedRight?.SetActive(off);
        RedLeft?.SetActive(!off && counter == 0);
        if (!off)
        {
            Tracks[counter]?.SetActive(true);
        }
    }
}
