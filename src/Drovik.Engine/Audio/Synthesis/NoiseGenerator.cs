namespace Drovik.Engine.Audio.Synthesis;

/// <summary>Deterministic white noise (xorshift): the same seed gives the same samples on every machine.</summary>
public struct NoiseGenerator
{
    private uint _state;

    /// <summary>Starts the sequence at <paramref name="seed"/> (0 is replaced by a fixed non-zero seed).</summary>
    public NoiseGenerator(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A sample in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>A value in [0, 1).</summary>
    public float NextUnit()
    {
        if (_state == 0)
        {
            _state = 0x9E3779B9u;
        }

        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
