using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>
/// Delivers trigger and collision events. Each side's callbacks go to the components of the collider's object and,
/// when the collider sits on a child of its body, of the body's object too; the argument is the other side.
/// Destroyed objects and disabled components get nothing.
/// </summary>
internal static class PhysicsCallbacks
{
    /// <summary>Delivers one event; a collision fills <paramref name="forA"/> and <paramref name="forB"/> (reused
    /// from event to event, so contacts allocate nothing).</summary>
    public static void Dispatch(World world, in PhysicsEvent e, Collision forA, Collision forB)
    {
        if (e.Kind == PhysicsEventKind.CollisionEntered)
        {
            forA.Set(e.B, e.RelativeVelocity, e.Point, -e.Normal, e.Impulse);
            DeliverCollision(world, e.A.GameObject, e.BodyObjectA, forA);
            forB.Set(e.A, -e.RelativeVelocity, e.Point, e.Normal, e.Impulse);
            DeliverCollision(world, e.B.GameObject, e.BodyObjectB, forB);
            return;
        }

        DeliverTrigger(world, e.Kind, e.A.GameObject, e.BodyObjectA, e.B);
        DeliverTrigger(world, e.Kind, e.B.GameObject, e.BodyObjectB, e.A);
    }

    private static void DeliverTrigger(World world, PhysicsEventKind kind, GameObject own, GameObject? bodyObject, Collider other)
    {
        Deliver(world, kind, own, other, collision: null);
        if (bodyObject != null && bodyObject != own)
        {
            Deliver(world, kind, bodyObject, other, collision: null);
        }
    }

    private static void DeliverCollision(World world, GameObject own, GameObject? bodyObject, Collision collision)
    {
        Deliver(world, PhysicsEventKind.CollisionEntered, own, collision.Collider, collision);
        if (bodyObject != null && bodyObject != own)
        {
            Deliver(world, PhysicsEventKind.CollisionEntered, bodyObject, collision.Collider, collision);
        }
    }

    /// <summary>One event to the enabled components of one object; components added by a callback wait for the
    /// next event, and a failing callback is counted and logged.</summary>
    private static void Deliver(World world, PhysicsEventKind kind, GameObject target, Collider other, Collision? collision)
    {
        if (!target.IsAlive)
        {
            return;
        }

        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.EnabledCalled || component.DestroyedCalled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.CollisionEntered:
                        component.OnCollisionEntered(collision!);
                        break;
                    case PhysicsEventKind.TriggerEntered:
                        component.OnTriggerEntered(other);
                        break;
                    case PhysicsEventKind.TriggerStayed:
                        component.OnTriggerStayed(other);
                        break;
                    default:
                        component.OnTriggerExited(other);
                        break;
                }
            }
            catch (Exception error) when (!world.RethrowCallbackErrors)
            {
                world.ReportCallbackError(component, error);
            }
        }
    }
}
