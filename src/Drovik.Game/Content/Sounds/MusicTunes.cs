/*
 * Keeps the game's music as text scores that are turned into Tune objects once, when the class is
 * first used. A note is a pitch with its octave, then an optional length in beats after a colon,
 * one beat if left out; + joins the notes of a chord, r is a rest and | marks a bar. Each Tune
 * joins instruments from the top of the class with melodies written by hand and backing parts that
 * the helpers at the bottom spell out from chord or root names. Static initialisers run from top
 * to bottom, so instruments must stay above the tunes and the tunes above All.
 */
using System.Text;
using Drovik.Engine.Audio.Synthesis;

namespace Drovik.Game.Content.Sounds;

/// <summary>The game's music, written as note lists: the menu track, the walking soundtrack and three radio tracks.</summary>
public static class MusicTunes
{
    /// <summary>
    /// In the initialisers below, the left side of SampleRate = SampleRate is the Tune's own
    /// property and the right side is this constant.
    /// </summary>
    public const int SampleRate = 44100;

    // ---- Instruments -------------------------------------------------------------------------------------------

    private static readonly Instrument BrightLead = new(Waveform.Square, new Envelope(0.01f, 0.25f, 0.55f, 0.12f), 0.22f)
    {
        PulseWidth = 0.3f, LowPassHz = 3800, VibratoHz = 5.5f, VibratoCents = 12, EchoBeats = 0.75f, EchoFeedback = 0.3f,
    };

    /// <summary>
    /// Carries the Walking melody. Its echo is set in beats, so it falls on the eighth notes, about
    /// 0.33 s apart at that tune's 92 beats a minute, and follows any change of tempo.
    /// </summary>
    private static readonly Instrument SoftPluck = new(Waveform.Triangle, Envelope.Pluck(0.7f, 0.1f), 0.42f)
    {
        EchoBeats = 0.5f, EchoFeedback = 0.28f,
    };

    /// <summary>
    /// Plays the unbroken eighths from Arpeggios in Menu; the gate ends each note early, so
    /// neighbours stay apart.
    /// </summary>
    private static readonly Instrument ArpPluck = new(Waveform.Triangle, Envelope.Pluck(0.3f), 0.16f) { Gate = 0.6f };

    /// <summary>
    /// Shared by Menu, Radio1 and Radio2. The radio tunes take copies through with, so a change
    /// here reaches all three except where they override it: LowPassHz in both and Volume in
    /// Radio2.
    /// </summary>
    private static readonly Instrument SawBass = new(Waveform.Saw, new Envelope(0.005f, 0.2f, 0.45f, 0.06f), 0.42f)
    {
        LowPassHz = 650, Gate = 0.8f,
    };

    /// <summary>
    /// Used by Walking alone, so it can be tuned without touching the other basses.
    /// </summary>
    private static readonly Instrument RoundBass = new(Waveform.Triangle, new Envelope(0.008f, 0.3f, 0.6f, 0.08f), 0.6f)
    {
        Gate = 0.9f,
    };

    /// <summary>
    /// The quarter-second attack needs long notes: Radio2 gives it chords of four beats, 2.4 s
    /// each, while on eighths it would hardly swell before the release.
    /// </summary>
    private static readonly Instrument WarmPad = new(Waveform.Saw, new Envelope(0.25f, 0.6f, 0.65f, 0.5f), 0.1f)
    {
        DetuneCents = 11, LowPassHz = 1400, Gate = 0.95f,
    };

    /// <summary>
    /// Swells even more slowly than WarmPad, under Walking's four-beat chords of about 2.6 s.
    /// </summary>
    private static readonly Instrument AirPad = new(Waveform.Sine, new Envelope(0.35f, 0.5f, 0.7f, 0.7f), 0.16f)
    {
        DetuneCents = 6, Gate = 0.95f,
    };

    /// <summary>
    /// Speaks within 4 ms, so the off-beat chords from Stabs in Radio1 stay crisp; a pad's slow
    /// attack would blur that rhythm.
    /// </summary>
    private static readonly Instrument ChordStab = new(Waveform.Saw, new Envelope(0.004f, 0.22f, 0.3f, 0.1f), 0.12f)
    {
        DetuneCents = 9, LowPassHz = 2400, Gate = 0.7f,
    };

    /// <summary>
    /// Leads Radio2, where an echo of 0.75 beats comes 0.45 s after the note and so falls between
    /// the eighths.
    /// </summary>
    private static readonly Instrument SynthLead = new(Waveform.Saw, new Envelope(0.02f, 0.3f, 0.6f, 0.2f), 0.2f)
    {
        DetuneCents = 8, LowPassHz = 3000, VibratoHz = 5f, VibratoCents = 15, EchoBeats = 0.75f, EchoFeedback = 0.4f,
    };

    /// <summary>
    /// Plays chords of three or four notes in Radio3, so the volume per note is low: four at 0.16
    /// can add up to 0.64.
    /// </summary>
    private static readonly Instrument ElectricPiano = new(Waveform.Sine, new Envelope(0.006f, 1.2f, 0.25f, 0.4f), 0.16f)
    {
        DetuneCents = 7, Gate = 0.9f,
    };

    /// <summary>
    /// Leads Radio3; the long echo fills the rests that its melody leaves.
    /// </summary>
    private static readonly Instrument MellowLead = new(Waveform.Triangle, Envelope.Pluck(0.9f, 0.15f), 0.36f)
    {
        VibratoHz = 4.5f, VibratoCents = 8, EchoBeats = 0.75f, EchoFeedback = 0.42f,
    };

    /// <summary>
    /// Has no low-pass setting because a sine has no overtones to remove. Its volume is the highest
    /// of the instruments here, as a pure low tone sounds quieter than a rich one.
    /// </summary>
    private static readonly Instrument SineBass = new(Waveform.Sine, new Envelope(0.01f, 0.4f, 0.7f, 0.1f), 0.75f)
    {
        Gate = 0.9f,
    };

    // ---- Tunes -------------------------------------------------------------------------------------------------

    /// <summary>Bright and upbeat: C G Am F.</summary>
    public static Tune Menu { get; } = new("MenuMusic", 104, 32)
    {
        SampleRate = SampleRate,
        Parts =
        [
            TunePart.Of(BrightLead, """
                E5 G5:0.5 E5:0.5 D5 C5 | D5:1.5 B4:0.5 G4:2 | C5 E5:0.5 C5:0.5 B4 A4 | A4 C5 F5:1.5 E5:0.5 |
                E5:0.5 F5:0.5 G5 C6 G5 | B5 A5:0.5 G5:0.5 D5:2 | E5 A5 G5 E5 | F5 E5 D5 r
                """),
            TunePart.Of(ArpPluck, Arpeggios("C4 E4 G4 C5", "B3 D4 G4 B4", "A3 C4 E4 A4", "A3 C4 F4 A4")),
            TunePart.Of(SawBass, """
                C2:1.5 C2:0.5 G2 C3 | G1:1.5 G1:0.5 D2 G2 | A1:1.5 A1:0.5 E2 A2 | F1:1.5 F1:0.5 C2 F2
                """),
        ],
        Drums =
        [
            new DrumPattern(DrumSound.Kick, "x...x...x...x...", 0.75f),
            new DrumPattern(DrumSound.Snare, "....x.......x...", 0.38f),
            new DrumPattern(DrumSound.HiHat, "x.xox.xox.xox.xo", 0.22f),
        ],
    };

    /// <summary>Light and easy, for walking about town: G Em C D.</summary>
    public static Tune Walking { get; } = new("WalkingMusic", 92, 32)
    {
        SampleRate = SampleRate,
        Parts =
        [
            TunePart.Of(SoftPluck, """
                B4:0.5 D5:0.5 G5 F#5:0.5 E5:0.5 D5 | E5 G5:0.5 E5:0.5 B4:2 | C5:0.5 E5:0.5 G5 E5:0.5 D5:0.5 C5 |
                D5:1.5 E5:0.5 F#5 A5 | G5 B5 A5:0.5 G5:0.5 D5 | E5:0.5 F#5:0.5 G5 B4:2 | C5 E5:0.5 G5:0.5 A5 G5 |
                F#5 E5:0.5 D5:0.5 A4:2
                """),
            TunePart.Of(AirPad, "G3+B3+D4:4 | G3+B3+E4:4 | G3+C4+E4:4 | F#3+A3+D4:4"),
            TunePart.Of(RoundBass, """
                G2:1.5 G2:0.5 D2 G2 | E2:1.5 E2:0.5 B1 E2 | C2:1.5 C2:0.5 G1 C2 | D2:1.5 D2:0.5 A1 D2
                """),
        ],
        Drums =
        [
            new DrumPattern(DrumSound.Kick, "x.......x.....x.", 0.55f),
            new DrumPattern(DrumSound.Clap, "....o.......o...", 0.5f),
            new DrumPattern(DrumSound.Shaker, "x.o.x.o.x.o.x.oo", 0.28f),
        ],
    };

    /// <summary>Radio 1: sunny pop, D A Bm G, then Em G A A.</summary>
    public static Tune Radio1 { get; } = new("RadioTrack1", 118, 48)
    {
        SampleRate = SampleRate,
        Parts =
        [
            TunePart.Of(BrightLead with { PulseWidth = 0.4f, EchoBeats = 0.5f }, """
                F#5 A5 F#5:0.5 E5:0.5 D5 | E5:1.5 C#5:0.5 A4:2 | B4 D5 F#5 E5:0.5 D5:0.5 | D5:1.5 E5:0.5 B4:2 |
                F#5 A5 B5:0.5 A5:0.5 F#5 | E5 C#6 A5:2 | B5 A5:0.5 F#5:0.5 D5 F#5 | G5:2 F#5 E5 |
                E5:0.5 G5:0.5 B5 A5:0.5 G5:0.5 E5 | D5 G5 B5:1.5 A5:0.5 | A5 G5:0.5 F#5:0.5 E5 C#5 | E5:2 r A4
                """),
            TunePart.Of(ChordStab, Stabs(
                "D4+F#4+A4", "C#4+E4+A4", "D4+F#4+B4", "D4+G4+B4", "D4+F#4+A4", "C#4+E4+A4", "D4+F#4+B4", "D4+G4+B4",
                "E4+G4+B4", "D4+G4+B4", "C#4+E4+A4", "C#4+E4+A4")),
            TunePart.Of(SawBass with { LowPassHz = 750 }, DrivingBass("D2 A1 B1 G1 D2 A1 B1 G1 E2 G1 A1 A1")),
        ],
        Drums =
        [
            new DrumPattern(DrumSound.Kick, "x.....x.x.......", 0.8f),
            new DrumPattern(DrumSound.Snare, "....x.......x...", 0.45f),
            new DrumPattern(DrumSound.HiHat, "xoxoxoxoxoxoxoxo", 0.2f),
            new DrumPattern(DrumSound.OpenHat, "................|................|................|..............x.", 0.2f),
        ],
    };

    /// <summary>Radio 2: a night drive in A minor, Am F C G.</summary>
    public static Tune Radio2 { get; } = new("RadioTrack2", 100, 32)
    {
        SampleRate = SampleRate,
        Parts =
        [
            TunePart.Of(SynthLead, """
                E5:1.5 D5:0.5 C5 A4 | C5 A4:0.5 C5:0.5 F5:2 | E5:1.5 G5:0.5 E5 C5 | D5:2 B4 G4 |
                A4:0.5 C5:0.5 E5 A5:1.5 G5:0.5 | F5 E5:0.5 C5:0.5 A4:2 | G4 C5 E5 G5 | B5:1.5 A5:0.5 G5 D5
                """),
            TunePart.Of(WarmPad, "A3+C4+E4:4 | F3+A3+C4:4 | G3+C4+E4:4 | G3+B3+D4:4"),
            TunePart.Of(SawBass with { LowPassHz = 900, Volume = 0.36f }, OctaveBass("A1 F1 C2 G1")),
        ],
        Drums =
        [
            new DrumPattern(DrumSound.Kick, "x.......x.......", 0.8f),
            new DrumPattern(DrumSound.Clap, "....x.......x...", 0.42f),
            new DrumPattern(DrumSound.HiHat, "..x...x...x...x.", 0.24f),
        ],
    };

    /// <summary>Radio 3: slow and mellow with a swing, Dm7 G9 Cmaj9 Am7.</summary>
    public static Tune Radio3 { get; } = new("RadioTrack3", 84, 32)
    {
        SampleRate = SampleRate,
        Swing = 0.3f,
        Parts =
        [
            TunePart.Of(MellowLead, """
                r A4:0.5 C5:0.5 E5 D5 | B4:1.5 G4:0.5 r D5:0.5 F5:0.5 | E5:2 D5:0.5 C5:0.5 B4 | C5:1.5 A4:0.5 r:2 |
                r:0.5 F5:0.5 E5:0.5 D5:0.5 C5 A4 | B4 D5 G5:1.5 F5:0.5 | E5:1.5 G5:0.5 B5 G5 | A5:2 E5 C5
                """),
            TunePart.Of(ElectricPiano, """
                F3+A3+C4+E4:1.5 F3+A3+C4+E4:2.5 | F3+A3+B3+D4:1.5 F3+A3+B3+D4:2.5 |
                E3+G3+B3+D4:1.5 E3+G3+B3+D4:2.5 | E3+G3+C4:1.5 E3+G3+C4:2.5
                """),
            TunePart.Of(SineBass, "D2:1.5 A2 D2:1.5 | G1:1.5 D2 G1:1.5 | C2:1.5 G2 C2:1.5 | A1:1.5 E2 A1:1.5"),
        ],
        Drums =
        [
            new DrumPattern(DrumSound.Kick, "x.....x...x.....", 0.7f),
            new DrumPattern(DrumSound.Snare, "....o.......o...", 0.5f),
            new DrumPattern(DrumSound.HiHat, "x.o.x.o.x.o.x.oo", 0.18f),
        ],
    };

    /// <summary>
    /// Must stay below the five tunes: placed above them, it would be filled before they exist and
    /// hold nulls.
    /// </summary>
    public static IReadOnlyList<Tune> All { get; } = [Menu, Walking, Radio1, Radio2, Radio3];

    // ---- Writing helpers ---------------------------------------------------------------------------------------

    /// <summary>Each four-note chord played up and down in eighths for a bar: a b c d c b a b.</summary>
    private static string Arpeggios(params string[] chords)
    {
        var text = new StringBuilder();
        foreach (var chord in chords)
        {
            // Each chord needs at least four notes split by single spaces; fewer throw at the
            // index below, and a fifth is ignored.
            var n = chord.Split(' ');
            // Eight notes of half a beat fill a four-beat bar: C4 E4 G4 C5 becomes C4 E4 G4 C5 G4
            // E4 C4 E4.
            foreach (var index in (int[])[0, 1, 2, 3, 2, 1, 0, 1])
            {
                text.Append(n[index]).Append(":0.5 ");
            }
        }

        return text.ToString();
    }

    /// <summary>A bar of each chord in a 3 + 3 + 2 rhythm.</summary>
    private static string Stabs(params string[] chords)
    {
        var text = new StringBuilder();
        foreach (var chord in chords)
        {
            // The lengths 1.5 + 1.5 + 1 make four beats. The chord text is copied unsplit, so it
            // may hold any number of notes joined by +. Radio1's twelve chords give twelve bars,
            // matching its 48 beats.
            text.Append(chord).Append(":1.5 ").Append(chord).Append(":1.5 ").Append(chord).Append(":1 ");
        }

        return text.ToString();
    }

    /// <summary>Eighth notes on each bar's root, the seventh an octave up for lift.</summary>
    private static string DrivingBass(string roots)
    {
        var text = new StringBuilder();
        // Takes one root per bar, split by single spaces; a doubled space would yield an empty
        // root, on which Octave throws.
        foreach (var root in roots.Split(' '))
        {
            var up = Octave(root, 1);
            for (var i = 0; i < 8; i++)
            {
                // Index 6 is the seventh eighth, so D2 gives six D2, one D3 and a closing D2.
                text.Append(i == 6 ? up : root).Append(":0.5 ");
            }
        }

        return text.ToString();
    }

    /// <summary>Eighth notes jumping between each bar's root and the octave above.</summary>
    private static string OctaveBass(string roots)
    {
        var text = new StringBuilder();
        foreach (var root in roots.Split(' '))
        {
            var up = Octave(root, 1);
            // Four pairs of two half beats fill the bar, so A1 becomes A1 A2 four times over.
            for (var i = 0; i < 4; i++)
            {
                text.Append(root).Append(":0.5 ").Append(up).Append(":0.5 ");
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Treats the last character as the octave digit and keeps the rest, so F#2 with a shift of 1
    /// becomes F#3. Pass a bare note: with a length attached, as in D2:1, the length's digit would
    /// be raised instead.
    /// </summary>
    private static string Octave(string note, int shift) =>
        string.Concat(note.AsSpan(0, note.Length - 1), (note[^1] - '0' + shift).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
