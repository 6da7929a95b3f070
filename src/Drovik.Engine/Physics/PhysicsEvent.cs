using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>A callback owed to both sides of a pair. The body objects are taken when the event is raised, so an exit
/// still reaches a body whose collider has just been removed.</summary>
internal struct PhysicsEvent
{
    public PhysicsEventKind Kind;
    public Collider A;
    public Collider B;
    public GameObject? BodyObjectA;
    public GameObject? BodyObjectB;

    /// <summary>Velocity of B relative to A.</summary>
    public Vector3 RelativeVelocity;
    public Vector3 Point;

    /// <summary>From A to B.</summary>
    public Vector3 Normal;
    public float Impulse;

    public static PhysicsEvent Trigger(PhysicsEventKind kind, Collider a, GameObject? bodyObjectA, Collider b, GameObject? bodyObjectB) => new()
    {
        Kind = kind,
        A = a,
        B = b,
        BodyObjectA = bodyObjectA,
        BodyObjectB = bodyObjectB,
    };
}
