/*
 * Labels queued events so dispatch can drop stale trigger enters and stays.
 */
namespace Drovik.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEntered,
    TriggerStayed,
    TriggerExited,
    CollisionEntered,
}
