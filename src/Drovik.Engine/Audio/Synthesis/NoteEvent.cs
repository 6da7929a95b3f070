namespace Drovik.Engine.Audio.Synthesis;

/// <summary>One note of a <see cref="NoteList"/>: a MIDI key (60 is middle C) starting at a beat, lasting some beats.</summary>
public readonly record struct NoteEvent(float StartBeat, int Key, float Beats)
{
    /// <summary>Equal temperament, A above middle C (key 69) at 440 Hz.</summary>
    public static double FrequencyOf(double key) => 440.0 * Math.Pow(2.0, (key - 69.0) / 12.0);
}
