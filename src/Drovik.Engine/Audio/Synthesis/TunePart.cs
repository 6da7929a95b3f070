namespace Drovik.Engine.Audio.Synthesis;

/// <summary>One voice of a tune: an instrument playing a note list, repeated to fill the tune.</summary>
public sealed record TunePart(Instrument Instrument, NoteList Notes)
{
    /// <summary>
    /// A part playing <paramref name="notes"/> in <see cref="NoteList"/> notation; throws <see
    /// cref="FormatException"/> on a bad token.
    /// </summary>
    public static TunePart Of(Instrument instrument, string notes) => new(instrument, NoteList.Parse(notes));
}
