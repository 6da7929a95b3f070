using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>World point of the hit.</summary>
    public Vector3 Point;
    /// <summary>Surface normal at the hit point.</summary>
    public Vector3 Normal;
    /// <summary>Metres from the ray origin.</summary>
    public float Distance;
    /// <summary>The collider the ray hit.</summary>
    public Collider Collider;

    /// <summary>The hit collider's object.</summary>
    public readonly GameObject GameObject => Collider.GameObject;

    /// <summary>The hit collider's body, or null for a static collider.</summary>
    public readonly Rigidbody? Body => Collider.AttachedBody;
}
