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
    /// <summary>Tyre radius, metres.</summary>
    public float Radius { get; set; } = 0.34f;

    /// <summary>Turned by the steering (the front wheels).</summary>
    public bool IsSteered { get; set; }

    /// <summary>Rear wheels lose grip and lock under the handbrake.</summary>
    public bool IsRear { get; set; }

    /// <summary>Set by the controller from the handling's driven axles.</summary>
    public bool IsPowered { get; internal set; }

    /// <summary>Steering pivot of the wheel's picture; its first child (if any) is spun.</summary>
    public Transform? Visual { get; set; }

    /// <summary>The ray found ground in the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>How far the spring is pushed in, metres (0 hanging, up to the travel).</summary>
    public float CompressionM { get; internal set; }

    /// <summary>Where the tyre touches the ground, world metres (while grounded).</summary>
    public Vector3 ContactPoint { get; internal set; }

    /// <summary>The ground's normal at the contact (while grounded).</summary>
    public Vector3 ContactNormal { get; internal set; }

    /// <summary>What the tyre stands on, or null in the air.</summary>
    public Collider? GroundCollider { get; internal set; }

    /// <summary>Load on the tyre this step, newtons.</summary>
    public float LoadN { get; internal set; }

    /// <summary>Sideways sliding speed of the tyre over the ground, m/s.</summary>
    public float SlideSpeedMs { get; internal set; }

    /// <summary>The wheel's steering angle, degrees, positive to the right (0 for unsteered wheels).</summary>
    public float SteerAngleDeg { get; internal set; }

    /// <summary>The tyre's roll angle, degrees, for the picture.</summary>
    public float SpinDeg { get; internal set; }

    internal float RollingSpeedMs;
}
