using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Idle camera sway: the local position wanders up to <see cref="maxMove"/> on each axis around where it started.</summary>
public sealed class CameraFollow : Component
{
    public float maxMove = 1f;
    public float speed = 0.5f;
    public Vector3 initialLocalPos;

    private double _startTime;

    protected override void OnFirstUpdate()
    {
        initialLocalPos = Transform.LocalPosition;
        _startTime = Time.TimeAsDouble;
    }

    protected override void OnLateUpdate()
    {
        var t = (float)(Time.TimeAsDouble - _startTime) * speed;
        var sway = new Vector3(
            GradientNoise.Sample(t, 0f) * 2f - 1f,
            GradientNoise.Sample(0f, t) * 2f - 1f,
            GradientNoise.Sample(t, t) * 2f - 1f);
        Transform.LocalPosition = initialLocalPos + sway * maxMove;
    }
}
