namespace Drovik.Engine.Audio.Synthesis;

/// <summary>Buffer helpers: mixing (straight or wrapping round a loop), levels, normalising and fades.</summary>
public static class Mixer
{
    /// <summary>Adds <paramref name="source"/> × gain into a loop starting at <paramref name="start"/>; what runs past the end wraps to the start.</summary>
    public static void MixLooped(Span<float> loop, ReadOnlySpan<float> source, int start, float gain)
    {
        var length = loop.Length;
        if (length == 0)
        {
            return;
        }

        var at = ((start % length) + length) % length;
        for (var i = 0; i < source.Length; i++)
        {
            loop[at] += source[i] * gain;
            if (++at == length)
            {
                at = 0;
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> × gain into <paramref name="target"/> at <paramref name="start"/>; what does not fit is cut.</summary>
    public static void Mix(Span<float> target, ReadOnlySpan<float> source, int start, float gain)
    {
        for (var i = Math.Max(0, -start); i < source.Length && start + i < target.Length; i++)
        {
            target[start + i] += source[i] * gain;
        }
    }

    /// <summary>The largest absolute sample; 0 for an empty span.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>Root mean square level; 0 for an empty span.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }

        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Subtracts the average so the sound is centred on zero (keeps a loop seamless, unlike a filter).</summary>
    public static void RemoveOffset(Span<float> samples)
    {
        if (samples.IsEmpty)
        {
            return;
        }

        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s;
        }

        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    /// <summary>Scales the samples so their peak is <paramref name="peak"/> (silence stays silent).</summary>
    public static void NormalizePeak(Span<float> samples, float peak)
    {
        var current = Peak(samples);
        if (current <= 1e-9f)
        {
            return;
        }

        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Ramps the first and last samples in and out so a sound starts and ends without a click.</summary>
    public static void FadeEdges(Span<float> samples, int fadeInSamples, int fadeOutSamples)
    {
        var fadeIn = Math.Min(fadeInSamples, samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }

        var fadeOut = Math.Min(fadeOutSamples, samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        }
    }

    /// <summary>
    /// Turns a sound rendered <paramref name="loopLength"/> + n samples long into a seamless loop of
    /// <paramref name="loopLength"/>: the n extra samples are cross-faded over the loop's start.
    /// </summary>
    public static float[] FoldIntoLoop(ReadOnlySpan<float> rendered, int loopLength)
    {
        var loop = rendered[..loopLength].ToArray();
        var overlap = Math.Min(rendered.Length - loopLength, loopLength);
        for (var i = 0; i < overlap; i++)
        {
            var t = (i + 0.5) / overlap;
            loop[i] = (float)(loop[i] * Math.Sqrt(t) + rendered[loopLength + i] * Math.Sqrt(1 - t));
        }

        return loop;
    }
}
