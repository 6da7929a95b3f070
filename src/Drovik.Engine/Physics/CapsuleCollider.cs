using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>A vertical capsule (along the object's up axis); <see cref="Height"/> includes both caps.
/// The radius scales with the larger horizontal scale, the height with the vertical one.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius of the body and both caps, local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>End to end, caps included, local units.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    private protected override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        var radius = MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z);
        var halfHeight = MathF.Abs(_height) * scale.Y * 0.5f;
        return WorldShape.Capsule(worldCenter, rotation, radius, halfHeight - radius);
    }
}
