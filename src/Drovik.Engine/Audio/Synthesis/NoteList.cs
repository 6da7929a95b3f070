using System.Globalization;

namespace Drovik.Engine.Audio.Synthesis;

/// <summary>
/// A compact written tune. Tokens are separated by spaces: a note <c>C4</c>, <c>F#3</c>, <c>Bb5</c> (octave 4 holds
/// middle C), a rest <c>r</c>, or a chord <c>C4+E4+G4</c>; each may end in <c>:beats</c> (default 1, decimals allowed,
/// <c>C4:0.5</c>). <c>|</c> marks bars for the reader and is ignored.
/// </summary>
public sealed class NoteList
{
    private NoteList(IReadOnlyList<NoteEvent> events, float lengthBeats)
    {
        Events = events;
        LengthBeats = lengthBeats;
    }

    /// <summary>The notes in the order written (a chord gives one event per key at the same beat); rests give none.</summary>
    public IReadOnlyList<NoteEvent> Events { get; }

    /// <summary>Total beats, rests included: the length of one pass before the list repeats.</summary>
    public float LengthBeats { get; }

    /// <summary>Parses <paramref name="text"/>; throws <see cref="FormatException"/> naming the bad token.</summary>
    public static NoteList Parse(string text)
    {
        var events = new List<NoteEvent>();
        var beat = 0f;
        foreach (var token in text.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            var body = token;
            var beats = 1f;
            var colon = token.IndexOf(':');
            if (colon >= 0)
            {
                body = token[..colon];
                if (!float.TryParse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out beats)
                    || !float.IsFinite(beats) || beats <= 0f)
                {
                    throw new FormatException($"Bad duration in note token '{token}'.");
                }
            }

            if (body is "r" or "R")
            {
                beat += beats;
                continue;
            }

            foreach (var name in body.Split('+'))
            {
                events.Add(new NoteEvent(beat, KeyOf(name, token), beats));
            }

            beat += beats;
        }

        return new NoteList(events, beat);
    }

    /// <summary>The MIDI key of a note name such as <c>C4</c>, <c>F#3</c> or <c>Bb5</c>.</summary>
    public static int KeyOf(string name, string? token = null)
    {
        token ??= name;
        if (name.Length < 2)
        {
            throw new FormatException($"Bad note '{token}'.");
        }

        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Bad note '{token}'."),
        };

        var index = 1;
        if (name[index] == '#')
        {
            semitone++;
            index++;
        }
        else if (name[index] == 'b')
        {
            semitone--;
            index++;
        }

        if (index >= name.Length
            || !int.TryParse(name.AsSpan(index), NumberStyles.None, CultureInfo.InvariantCulture, out var octave)
            || octave > 9)
        {
            throw new FormatException($"Bad octave in note '{token}'.");
        }

        return (octave + 1) * 12 + semitone;
    }
}
