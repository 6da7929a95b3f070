namespace Drovik.Engine.Audio.Synthesis;

/// <summary>One voice of a tune: an instrument playing a note list, repeated to fill the tune.</summary>
public sealed record TunePart(Instrument Instrument, NoteList Notes)
{
    public static TunePart Of(Instrument instrument, string notes) => new(instrument, NoteList.Parse(notes));
}
