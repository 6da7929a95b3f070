/*
 * Builds the radio display twice: the driving HUD's plate with working arrows, and a copy without
 * controls for the pause panel. Build stores its parts on the ModeHandler, while BuildCopy stores
 * the matching parts on a RadioWorking component and returns it for the caller to keep. Both lay
 * one label per entry of TrackNames on the same spot, with the off text there too, so just one of
 * them should be visible at a time. Both plates start hidden.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The radio display while driving: previous and next arrows, the track label or the off state.</summary>
public static class RadioUi
{
    /// <summary>One label per driving track, in the order of the sound manager's driving tracks.</summary>
    public static readonly IReadOnlyList<string> TrackNames = new[] { "Downtown Drive", "Harbour Lights", "Ring Road Rush" };

    /// <summary>
    /// Tint of the note icon that marks the radio as unavailable, shared by the driving plate and
    /// its pause copy.
    /// </summary>
    private static readonly Vector4 Unavailable = Palette.WithAlpha(Palette.Red, 0.9f);

    public static void Build(GameObject canvas, ModeHandler handler)
    {
        var plate = UiKit.Panel(canvas, nameof(ModeHandler.RadioBG), Palette.Panel, UiKit.Top, new Vector2(0f, -64f), new Vector2(640f, 100f), 50f);
        var radio = plate.GameObject;
        UiKit.Icon(radio, "RadioIcon", Sprites.Music, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(54f, 54f));

        var prev = UiKit.IconButton(radio, "RadioPrev", Sprites.ArrowLeft, Palette.PanelLight, new Vector2(0f, 0.5f), new Vector2(56f, 0f), 84f);
        prev.OnClick.AddListener(handler.PrevSong);
        // The red ring is a child of the arrow's button, so it moves and hides with it. It starts
        // off, as does the one on the right.
        handler.RedLeft = Marker(prev.GameObject, nameof(ModeHandler.RedLeft));
        var next = UiKit.IconButton(radio, "RadioNext", Sprites.ArrowRight, Palette.PanelLight, new Vector2(1f, 0.5f), new Vector2(-56f, 0f), 84f);
        next.OnClick.AddListener(handler.NextSong);
        handler.RedRight = Marker(next.GameObject, nameof(ModeHandler.RedRight));
        KeyHints.Plate(radio, "RadioKey", w => KeyHints.Label(w, "Radio", "T"), new Vector2(0f, -80f));

        // Sized from TrackNames, so slot i holds the label of track i. A track added to the sound
        // manager needs a name at the same place, or the labels and the music fall out of step.
        var tracks = new GameObject?[TrackNames.Count];
        for (var i = 0; i < tracks.Length; i++)
        {
            var label = UiKit.Label(radio, nameof(ModeHandler.Tracks) + i, TrackNames[i], 38f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(380f, 80f), bold: true);
            label.RaycastTarget = false;
            tracks[i] = label.GameObject;
            label.GameObject.SetActive(false);
        }

        handler.Tracks = tracks;
        var off = UiKit.Label(radio, nameof(ModeHandler.OffText), "Radio off", 38f, Palette.SoftWhite, UiKit.Center, new Vector2(30f, 0f), new Vector2(380f, 80f), bold: true);
        off.RaycastTarget = false;
        handler.OffText = off.GameObject;
        // Same place and size as the gold RadioIcon above, so when shown it covers that icon
        // instead of appearing beside it.
        handler.RedRadio = UiKit.Icon(radio, nameof(ModeHandler.RedRadio), Sprites.Music, Unavailable, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(54f, 54f)).GameObject;
        // Runs after the labels, the rings, the off text and the red icon have been assigned, so
        // the display starts from the handler's current counter with its parts in place. Moving it
        // further up would run it before they exist.
        handler.Radio.Show(handler.RadioCounter);
        handler.RadioBG = radio;
        radio.SetActive(false);
    }

    /// <summary>
    /// The pause panel's copy of the radio while driving: what plays under the pause, with the arrows' states, and
    /// no controls of its own (the radio's calls reach it through <see cref="ModeHandler.RadioCopy"/>).
    /// </summary>
    public static RadioWorking BuildCopy(GameObject parent, Vector2 position)
    {
        // The pause panel is 720 wide and passes x = 620, so this plate of 480 starts at 380,
        // which is 20 clear of the panel's edge at 360.
        var plate = UiKit.Panel(parent, "PauseRadio", Palette.Panel, UiKit.Center, position, new Vector2(480f, 190f), 40f);
        plate.RaycastTarget = false;
        var radio = plate.GameObject;
        UiKit.Label(radio, "PauseRadioTitle", "ON THE RADIO", 30f, Palette.Gold, UiKit.Top, new Vector2(0f, -34f), new Vector2(440f, 44f), bold: true).RaycastTarget = false;
        var copy = radio.AddComponent<RadioWorking>();
        copy.RedLeft = Marker(UiKit.Icon(radio, "PauseRadioPrev", Sprites.ArrowLeft, Palette.SoftWhite, new Vector2(0f, 0.5f), new Vector2(50f, -24f), new Vector2(56f, 56f)).GameObject, nameof(RadioWorking.RedLeft), 64f);
        copy.RedRight = Marker(UiKit.Icon(radio, "PauseRadioNext", Sprites.ArrowRight, Palette.SoftWhite, new Vector2(1f, 0.5f), new Vector2(-50f, -24f), new Vector2(56f, 56f)).GameObject, nameof(RadioWorking.RedRight), 64f);
        // Unlike in Build, the labels are not switched off one by one here; the starting state is
        // left to the Show call below.
        var tracks = new GameObject?[TrackNames.Count];
        for (var i = 0; i < tracks.Length; i++)
        {
            var label = UiKit.Label(radio, "PauseRadioTrack" + i, TrackNames[i], 34f, Palette.White, UiKit.Center, new Vector2(0f, -24f), new Vector2(320f, 60f), bold: true);
            label.RaycastTarget = false;
            tracks[i] = label.GameObject;
        }

        copy.Tracks = tracks;
        var off = UiKit.Label(radio, "PauseRadioOff", "Radio off", 34f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, -24f), new Vector2(320f, 60f), bold: true);
        off.RaycastTarget = false;
        copy.OffText = off.GameObject;
        copy.RedRadio = UiKit.Icon(radio, "PauseRadioMuted", Sprites.Music, Unavailable, UiKit.Top, new Vector2(-170f, -34f), new Vector2(36f, 36f)).GameObject;
        copy.RadioBG = radio;
        // A short-lived display over the same objects, used once to put them in the state for 0
        // and then dropped. Later updates go through the returned component.
        new RadioDisplay(radio, tracks, copy.OffText, copy.RedRadio, copy.RedLeft, copy.RedRight).Show(0);
        radio.SetActive(false);
        return copy;
    }

    /// <summary>A red ring over an arrow that leads nowhere.</summary>
    private static GameObject Marker(GameObject arrow, string name, float diameter = 84f)
    {
        // The diameter follows the arrow below it: the default 84 matches the round buttons of the
        // driving plate, and the copy passes 64 for its arrows of 56.
        var ring = UiKit.Icon(arrow, name, Sprites.Circle, Palette.WithAlpha(Palette.Red, 0.55f), UiKit.Center, Vector2.Zero, new Vector2(diameter, diameter));
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }
}
