/*
 * Keeps running totals and lists that no method here resets, so a test that reads them twice sees
 * everything since the component was added.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Tests.Engine.Physics;

/// <summary>Counts the trigger and collision callbacks its object receives.</summary>
internal sealed class PhysicsRecorder : Component
{
    public int Entered { get; private set; }

    public int Stayed { get; private set; }

    public int Exited { get; private set; }

    public List<Collider> EnteredWith { get; } = new();

    public List<Collider> ExitedWith { get; } = new();

    public List<Collision> Collisions { get; } = new();

    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEntered(Collider other)
    {
        // Records the entry before the hook runs, so a hook that hides the object or changes the
        // world still finds the entry counted.
        Entered++;
        EnteredWith.Add(other);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStayed(Collider other) => Stayed++;

    protected internal override void OnTriggerExited(Collider other)
    {
        Exited++;
        ExitedWith.Add(other);
    }

    protected internal override void OnCollisionEntered(Collision collision) => Collisions.Add(collision);
}
