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

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public bool Looping { get; set; } = true;

    public float EmissionPerSecond { get; set; } = 30f;

    public float Lifetime { get; set; } = 0.6f;

    public float StartSpeed { get; set; } = 3f;

    public float StartSize { get; set; } = 0.4f;

    public float EndSize { get; set; } = 0.1f;

    public float SpreadDegrees { get; set; } = 12f;

    public Vector3 Gravity { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Additive glow (flames) rather than alpha blending (smoke).</summary>
    public bool Additive { get; set; }

    public int MaxParticles
    {
        get => _pool.Length;
        set => _pool = new Particle[Math.Clamp(value, 1, 4096)];
    }

    public int LiveCount { get; private set; }

    /// <summary>Live particles, [0, <see cref="LiveCount"/>).</summary>
    public ReadOnlySpan<Particle> Live => _pool.AsSpan(0, LiveCount);

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; live particles fade out.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => LiveCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Emit();
        }
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            IsPlaying = true;
        }

        World.Rendering().Add(this);
    }

    protected internal override void OnDisabled()
    {
        IsPlaying = false;
        LiveCount = 0;
        World.Rendering().Remove(this);
    }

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

        _emitCarry += EmissionPerSecond * dt;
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

    public Vector4 ColorAt(in Particle p) => Vector4.Lerp(StartColor, EndColor, p.Age / p.Lifetime);
}
