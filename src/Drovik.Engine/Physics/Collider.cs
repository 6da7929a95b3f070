using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>A collision shape on an object. Without a <see cref="Rigidbody"/> on it or a parent it is static.
/// Triggers report overlaps and never block; queries ignore them.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Shape centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with (on this object or a parent), or null for static colliders.</summary>
    public Rigidbody? AttachedBody { get; internal set; }

    /// <summary>Bounce 0..1 and friction of contacts with this shape.</summary>
    public float Bounciness { get; set; }

    public float Friction { get; set; } = 0.6f;
}
