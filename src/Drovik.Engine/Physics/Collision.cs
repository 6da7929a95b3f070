using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>What a collision callback receives: the other collider and how hard they met.</summary>
public sealed class Collision
{
    public Collision(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal, float impulse)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
        Impulse = impulse;
    }

    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Rigidbody? Body => Collider.AttachedBody;

    /// <summary>Velocity of the other side relative to this one, m/s.</summary>
    public Vector3 RelativeVelocity { get; }

    public Vector3 Point { get; }

    /// <summary>Contact normal pointing towards this side.</summary>
    public Vector3 Normal { get; }

    /// <summary>Magnitude of the impulse that separated them, N·s (at least what stopping their closing motion takes).</summary>
    public float Impulse { get; }
}
