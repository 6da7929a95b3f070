using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>An oriented box; <see cref="Size"/> is in local units, scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
