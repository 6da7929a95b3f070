using System.Numerics;

namespace Drovik.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
public struct Particle
{
    /// <summary>World position in metres; it does not follow the emitter after it is emitted.</summary>
    public Vector3 Position;
    /// <summary>Metres per second.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted (scaled time).</summary>
    public float Age;
    /// <summary>Seconds it lives; it is removed once <see cref="Age"/> reaches this.</summary>
    public float Lifetime;
    /// <summary>Edge of its camera-facing square in metres.</summary>
    public float Size;
}
