using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>What a collision callback receives: the other collider and how hard they met. The physics world
/// reuses its instances from event to event, so a callback copies what it wants to keep.</summary>
public sealed class Collision
{
    /// <summary>A collision record (the physics world makes and reuses its own; tests make them to call callbacks directly).</summary>
    public Collision(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal, float impulse)
    {
        Set(other, relativeVelocity, point, normal, impulse);
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other side's body, or null for a static collider.</summary>
    public Rigidbody? Body => Collider.AttachedBody;

    /// <summary>Velocity of the other side relative to this one, m/s.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Contact normal pointing towards this side.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>Magnitude of the impulse that separated them, N·s (at least what stopping their closing motion takes).</summary>
    public float Impulse { get; private set; }

    internal void Set(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal, float impulse)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
        Impulse = impulse;
    }
}
