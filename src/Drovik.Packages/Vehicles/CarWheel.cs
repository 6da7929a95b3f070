using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// One raycast wheel. Its object sits at the top of the suspension's travel (the ray's origin) as a child of the
/// car; the <see cref="CarController"/> casts down from here each physics step and stores the result.
/// <see cref="Visual"/>, when set (an object directly under the car), is moved to the wheel's centre, turned by
/// the steering, and its first child is spun by the road.
/// </summary>
public sealed class CarWheel : Component
{
    public float Radius { get; set; } = 0.34f;

    public bool IsSteered { get; set; }

    /// <summary>Rear wheels lose grip and lock under the handbrake.</summary>
    public bool IsRear { get; set; }

    /// <summary>Set by the controller from the handling's driven axles.</summary>
    public bool IsPowered { get; internal set; }

    /// <summary>Steering pivot of the wheel's picture; its first child (if any) is spun.</summary>
    public Transform? Visual { get; set; }

    public bool IsGrounded { get; internal set; }

    /// <summary>How far the spring is pushed in, metres (0 hanging, up to the travel).</summary>
    public float CompressionM { get; internal set; }

    public Vector3 ContactPoint { get; internal set; }

    public Vector3 ContactNormal { get; internal set; }

    public Collider? GroundCollider { get; internal set; }

    /// <summary>Load on the tyre this step, newtons.</summary>
    public float LoadN { get; internal set; }

    /// <summary>Sideways sliding speed of the tyre over the ground, m/s.</summary>
    public float SlideSpeedMs { get; internal set; }

    public float SteerAngleDeg { get; internal set; }

    public float SpinDeg { get; internal set; }

    internal float RollingSpeedMs;
}
