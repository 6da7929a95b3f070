using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    public readonly GameObject GameObject => Collider.GameObject;

    public readonly Rigidbody? Body => Collider.AttachedBody;
}
