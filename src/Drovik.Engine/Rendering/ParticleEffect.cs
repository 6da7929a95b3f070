using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>
/// A billboard particle emitter (exhaust, nitro flame, sparks, confetti). Simulated here in scaled time with a
/// fixed pool, so it runs and is tested headless; the renderer draws the live particles as camera-facing quads.
/// Emits along the transform's forward within <see cref="SpreadDegrees"/>.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] _pool = new Particle[64];
    private float _emitCarry;
    private float _playedSeconds;

    /// <summary>Start emitting whenever the effect becomes enabled and shown.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Emitting at <see cref="EmissionPerSecond"/>; live particles move on either way.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Emits until <see cref="Stop"/> when true; when false each play emits for <see cref="Duration"/> seconds of
    /// scaled time and then stops by itself (a one-off blast).
    /// </summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of scaled time a non-looping play emits for; 0 or less emits nothing.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Particles emitted per second of scaled time while playing (fractions carry over frames).</summary>
    public float EmissionPerSecond { get; set; } = 30f;

    /// <summary>Mean particle life in seconds; each particle lives 0.8 to 1.2 times this.</summary>
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Speed in metres per second at emission.</summary>
    public float StartSpeed { get; set; } = 3f;

    /// <summary>Particle size in metres at emission; it shrinks or grows linearly to <see cref="EndSize"/>.</summary>
    public float StartSize { get; set; } = 0.4f;

    /// <summary>Particle size in metres at the end of its life.</summary>
    public float EndSize { get; set; } = 0.1f;

    /// <summary>Largest angle in degrees off the forward axis, sideways and up or down, of an emitted particle.</summary>
    public float SpreadDegrees { get; set; } = 12f;

    /// <summary>Acceleration in metres per second squared applied to every particle (zero: straight lines).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>RGBA 0..1 at emission, blending linearly to <see cref="EndColor"/>.</summary>
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>RGBA 0..1 at the end of its life (transparent white by default: a fade).</summary>
    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Additive glow (flames) rather than alpha blending (smoke).</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Pool size, clamped to 1..4096; beyond it emission is dropped. Setting it replaces the pool (allocates), so set
    /// it while building; live particles that still fit are kept, the rest are dropped.
    /// </summary>
    public int MaxParticles
    {
        get => _pool.Length;
        set
        {
            var pool = new Particle[Math.Clamp(value, 1, 4096)];
            LiveCount = Math.Min(LiveCount, pool.Length);
            Array.Copy(_pool, pool, LiveCount);
            _pool = pool;
        }
    }

    /// <summary>Particles alive now.</summary>
    public int LiveCount { get; private set; }

    /// <summary>Live particles, [0, <see cref="LiveCount"/>).</summary>
    public ReadOnlySpan<Particle> Live => _pool.AsSpan(0, LiveCount);

    /// <summary>Starts emitting (a non-looping effect for a fresh <see cref="Duration"/>); live particles are kept.</summary>
    public void Play()
    {
        IsPlaying = true;
        _playedSeconds = 0f;
    }

    /// <summary>Stops emitting; live particles fade out.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once; a playing effect keeps emitting.</summary>
    public void Clear() => LiveCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Emit();
        }
    }

    /// <summary>Lists the effect with the render registry and, with <see cref="PlayOnEnable"/>, plays it.</summary>
    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }

        World.Rendering().Add(this);
    }

    /// <summary>Stops, clears the live particles and takes the effect off the render registry.</summary>
    protected internal override void OnDisabled()
    {
        IsPlaying = false;
        LiveCount = 0;
        World.Rendering().Remove(this);
    }

    /// <summary>
    /// Ages, accelerates and moves the live particles, then emits; in scaled time, so nothing moves while the clock
    /// is stopped.
    /// </summary>
    protected internal override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var i = 0;
        while (i < LiveCount)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[LiveCount - 1];
                LiveCount--;
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            i++;
        }

        if (!IsPlaying)
        {
            return;
        }

        var emitSeconds = dt;
        if (!Looping)
        {
            emitSeconds = MathF.Max(0f, MathF.Min(dt, Duration - _playedSeconds));
            _playedSeconds += dt;
            if (_playedSeconds >= Duration)
            {
                IsPlaying = false;
            }
        }

        _emitCarry += EmissionPerSecond * emitSeconds;
        while (_emitCarry >= 1f)
        {
            _emitCarry -= 1f;
            Emit();
        }
    }

    private void Emit()
    {
        if (LiveCount >= _pool.Length)
        {
            return;
        }

        var random = World.Random;
        var spread = SpreadDegrees * Rotations.Deg2Rad;
        var yaw = ((float)random.NextDouble() * 2f - 1f) * spread;
        var pitch = ((float)random.NextDouble() * 2f - 1f) * spread;
        var local = Vector3.Normalize(new Vector3(MathF.Sin(yaw), MathF.Sin(pitch), 1f));
        _pool[LiveCount++] = new Particle
        {
            Position = Transform.Position,
            Velocity = Transform.TransformDirection(local) * StartSpeed,
            Age = 0f,
            Lifetime = Lifetime * (0.8f + 0.4f * (float)random.NextDouble()),
            Size = StartSize,
        };
    }

    /// <summary>The particle's colour now: <see cref="StartColor"/> blended to <see cref="EndColor"/> by age over lifetime.</summary>
    public Vector4 ColorAt(in Particle p) => Vector4.Lerp(StartColor, EndColor, p.Age / p.Lifetime);
}
