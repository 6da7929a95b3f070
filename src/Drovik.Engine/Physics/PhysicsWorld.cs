using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>
/// The simulation: bodies, static colliders, contacts, triggers and queries (filled in by the physics work).
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly bool[,] _ignore = new bool[32, 32];

    internal PhysicsWorld(World world)
    {
        _world = world;
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public void SetLayerCollision(int a, int b, bool collide)
    {
        _ignore[a, b] = !collide;
        _ignore[b, a] = !collide;
    }

    public bool LayersCollide(int a, int b) => !_ignore[a, b];

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultMask)
    {
        _ = _world;
        hit = default;
        return false;
    }

    /// <summary>Adds every non-trigger collider touching the sphere to <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.DefaultMask) => 0;

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.DefaultMask) => false;

    internal void AddBody(Rigidbody body)
    {
    }

    internal void RemoveBody(Rigidbody body)
    {
    }

    internal void ApplyAngularImpulse(Rigidbody body, Vector3 impulse)
    {
    }

    internal void Step(float dt)
    {
    }

    internal void OnSceneUnloaded()
    {
    }
}
