using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Play;

/// <summary>A low-level warning on a gauge: while playing, its graphic pulses between its colour and
/// <see cref="BlinkColor"/>; stopping puts the colour back.</summary>
public sealed class WarningBlink : Component
{
    public Graphic? Target;
    public Vector4 BlinkColor = new(1f, 0.25f, 0.2f, 1f);
    public float PulsesPerSecond = 2f;

    private Vector4 _rest;
    private float _phase;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (IsPlaying || Target == null)
        {
            IsPlaying = Target != null;
            return;
        }

        _rest = Target.Color;
        _phase = 0f;
        IsPlaying = true;
    }

    public void Stop()
    {
        if (IsPlaying && Target != null)
        {
            Target.Color = _rest;
        }

        IsPlaying = false;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Target == null)
        {
            return;
        }

        // Real time, so the warning keeps pulsing while the clock is stopped under a popup.
        _phase = (_phase + Time.UnscaledDeltaTime * PulsesPerSecond) % 1f;
        var t = 0.5f - 0.5f * MathF.Cos(_phase * MathF.Tau);
        Target.Color = Vector4.Lerp(_rest, BlinkColor, t);
    }
}
