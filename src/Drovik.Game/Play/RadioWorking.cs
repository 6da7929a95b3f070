/*
 * Keeps its own track counter, lets RadioDial decide how far a press may move it, and draws the
 * result through RadioDisplay.
 */
using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>A display-only copy of the radio panel: the same track and off rules, no sound.</summary>
public sealed class RadioWorking : Component
{
    public GameObject? RadioBG;
    public GameObject?[] Tracks = Array.Empty<GameObject?>();
    public GameObject? OffText;
    public GameObject? RedRadio;
    public GameObject? RedLeft;
    public GameObject? RedRight;
    public int RadioCounter;

    /// <summary>
    /// Built on each read, so it uses the fields' current values.
    /// </summary>
    private RadioDisplay Display => new(RadioBG, Tracks, OffText, RedRadio, RedLeft, RedRight);

    public void RadioOn()
    {
        RadioBG?.SetActive(true);
        Display.Show(RadioCounter);
    }

    public void NextSong()
    {
        var next = RadioDial.Next(RadioCounter, Tracks.Length);
        // An unchanged counter means the dial is at its end, so there is nothing to redraw.
        if (next == RadioCounter)
        {
            return;
        }

        RadioCounter = next;
        Display.Show(RadioCounter);
    }

    public void PrevSong()
    {
        if (RadioCounter <= 0)
        {
            return;
        }

        // From off with two tracks (counter 2) this gives 1, the last track.
        RadioCounter = RadioDial.Previous(RadioCounter, Tracks.Length);
        Display.Show(RadioCounter);
    }

    public void RadioOff() => RadioBG?.SetActive(false);
}
