using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Packages.Walker;

/// <summary>Assembles a walking character: body and capsule (feet on the origin), the figure with its animator,
/// and the <see cref="WalkerController"/>.</summary>
public static class WalkerBuilder
{
    /// <summary>Height of the character's capsule.</summary>
    public const float HeightM = 1.8f;
    /// <summary>Radius of the character's capsule.</summary>
    public const float RadiusM = 0.3f;

    /// <summary>
    /// Builds a character at the origin as one build, on <paramref name="layer"/>, in <paramref name="look"/> (the
    /// default colours when null).
    /// </summary>
    public static WalkerController Build(World world, string name, WalkerLook? look = null, int layer = 0)
    {
        var root = world.CreateObject(name);
        root.Layer = layer;
        world.BeginBuild();
        try
        {
            var body = root.AddComponent<Rigidbody>();
            body.Mass = 70f;
            body.AngularDrag = 10f;
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Radius = RadiusM;
            capsule.Height = HeightM;
            capsule.Center = new Vector3(0f, HeightM * 0.5f, 0f);
            capsule.Friction = 0f;
            var animator = WalkerFigureBuilder.Build(world, root.Transform, look ?? WalkerLook.Default);
            var walker = root.AddComponent<WalkerController>();
            walker.Animator = animator;
            return walker;
        }
        finally
        {
            world.EndBuild();
        }
    }
}
