namespace Drovik.Engine.Audio.Synthesis;

/// <summary>
/// A drum line: one character per step, <c>x</c> a hit, <c>o</c> a soft hit, <c>.</c> a rest; spaces and <c>|</c>
/// are ignored. Steps are <see cref="StepsPerBeat"/> to a beat (4: sixteenth notes); the line repeats.
/// </summary>
public sealed record DrumPattern(DrumSound Sound, string Steps, float Volume = 0.5f)
{
    /// <summary>Steps to a beat; 0 or less and the line renders nothing.</summary>
    public int StepsPerBeat { get; init; } = 4;

    /// <summary>The hits as (step index, velocity 0..1); throws <see cref="FormatException"/> on a bad character.</summary>
    public IReadOnlyList<(int Step, float Velocity)> Hits()
    {
        var hits = new List<(int, float)>();
        var step = 0;
        foreach (var c in Steps)
        {
            switch (c)
            {
                case ' ' or '|':
                    continue;
                case 'x' or 'X':
                    hits.Add((step, 1f));
                    break;
                case 'o':
                    hits.Add((step, 0.45f));
                    break;
                case '.' or '-':
                    break;
                default:
                    throw new FormatException($"Bad drum step '{c}' in \"{Steps}\".");
            }

            step++;
        }

        return hits;
    }

    /// <summary>Steps in one pass of the line.</summary>
    public int StepCount => Steps.Count(c => c is not (' ' or '|'));
}
