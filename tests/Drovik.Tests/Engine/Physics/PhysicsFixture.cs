/*
 * Gives a physics test its own world and drives it by hand, so time passes only when the test asks
 * for frames. The builders create an object, place it, then add a collider and, for moving shapes,
 * a rigidbody after it, and hand back the component the test works with. Disposing the fixture
 * disposes the world, which is why tests hold it in a using declaration.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Tests.Engine.Physics;

/// <summary>A headless world stepped at 60 frames a second, with builders for the shapes the tests need.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public PhysicsFixture(bool gravity = true)
    {
        World = new World(new WorldOptions { RethrowCallbackErrors = true });
        if (!gravity)
        {
            World.Physics.Gravity = Vector3.Zero;
        }
    }

    public World World { get; }

    public PhysicsWorld Physics => World.Physics;

    public void Dispose() => World.Dispose();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(FrameSeconds);
        }
    }

    /// <summary>
    /// Rounds to the nearest whole frame, because the float quotient can land just under an integer
    /// and a plain cast would then lose a frame; 0.5 s gives 30 frames.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until <paramref name="done"/> holds or the time runs out; the frames it took.</summary>
    public int FramesUntil(Func<bool> done, float maxSeconds)
    {
        // Truncates, so a partial frame at the end is not run; a span shorter than one frame gives
        // 0 and leaves only the final check.
        var limit = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (done())
            {
                return i;
            }

            World.RunFrame(FrameSeconds);
        }

        // Checks the state left by the last frame, which the loop has not tested; -1 means the
        // condition held at no check.
        return done() ? limit : -1;
    }

    /// <summary>A static slab whose top face is at height 0.</summary>
    public BoxCollider Ground(float size = 200f, float friction = 0.6f)
    {
        // The slab is 1 high, so a centre at -0.5 spans -1 to 0.
        var ground = World.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        box.Friction = friction;
        return box;
    }

    public BoxCollider StaticBox(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, int layer = 0)
    {
        var obj = World.CreateObject(name, position);
        obj.Layer = layer;
        if (rotation.HasValue)
        {
            obj.Transform.Rotation = rotation.Value;
        }

        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public Rigidbody BoxBody(string name, Vector3 position, Vector3 size, float mass = 1f, Quaternion? rotation = null)
    {
        var obj = World.CreateObject(name, position);
        if (rotation.HasValue)
        {
            obj.Transform.Rotation = rotation.Value;
        }

        obj.AddComponent<BoxCollider>().Size = size;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public Rigidbody SphereBody(string name, Vector3 position, float radius, float mass = 1f)
    {
        var obj = World.CreateObject(name, position);
        obj.AddComponent<SphereCollider>().Radius = radius;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public Rigidbody CapsuleBody(string name, Vector3 position, float radius, float height, float mass = 1f)
    {
        var obj = World.CreateObject(name, position);
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }
}
