using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Packages.Walker;

/// <summary>
/// Builds a simple blocky figure about 1.8 m tall with its feet on the parent's origin, facing +Z: "Figure" holding
/// the torso and head, and limb pivots "ArmL", "ArmR" (at the shoulders) and "LegL", "LegR" (at the hips) that
/// the <see cref="WalkerAnimations"/> clips swing. The figure carries the <see cref="Animator"/>.
/// </summary>
public static class WalkerFigureBuilder
{
    /// <summary>
    /// Builds the figure under <paramref name="parent"/>, on its layer, in <paramref name="look"/>'s colours;
    /// returns the figure's animator.
    /// </summary>
    public static Animator Build(World world, Transform parent, WalkerLook look)
    {
        // On the walker's own layer: the blob shadow's ground probe skips the caster's layer, so a figure left on
        // the ground's layer never found the ground and its shadow stayed at the waist.
        var figure = world.CreateObject("Figure", parent: parent);
        figure.Layer = parent.GameObject.Layer;
        var material = new Material("Walker", Vector4.One);

        var torso = new MeshBuilder()
            .Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.44f, 0.56f, 0.26f), look.Shirt)
            .Box(new Vector3(0f, 0.95f, 0f), new Vector3(0.42f, 0.1f, 0.24f), look.Trousers)
            .Box(new Vector3(0f, 1.52f, 0f), new Vector3(0.1f, 0.08f, 0.1f), look.Skin)
            .Box(new Vector3(0f, 1.67f, 0.01f), new Vector3(0.24f, 0.26f, 0.24f), look.Skin)
            .Box(new Vector3(0f, 1.82f, -0.01f), new Vector3(0.26f, 0.07f, 0.27f), look.Hair)
            .Box(new Vector3(0f, 1.72f, -0.12f), new Vector3(0.26f, 0.18f, 0.04f), look.Hair)
            .Box(new Vector3(-0.06f, 1.7f, 0.13f), new Vector3(0.04f, 0.04f, 0.01f), look.Hair)
            .Box(new Vector3(0.06f, 1.7f, 0.13f), new Vector3(0.04f, 0.04f, 0.01f), look.Hair)
            .Build("WalkerTorso");
        AddMesh(figure, torso, material, castsShadow: true);

        var arm = new MeshBuilder()
            .Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.4f, 0.13f), look.Shirt)
            .Box(new Vector3(0f, -0.48f, 0f), new Vector3(0.1f, 0.18f, 0.1f), look.Skin)
            .Build("WalkerArm");
        var leg = new MeshBuilder()
            .Box(new Vector3(0f, -0.42f, 0f), new Vector3(0.16f, 0.84f, 0.18f), look.Trousers)
            .Box(new Vector3(0f, -0.87f, 0.04f), new Vector3(0.17f, 0.08f, 0.27f), look.Shoes)
            .Build("WalkerLeg");

        Limb(figure, "ArmL", new Vector3(-0.29f, 1.45f, 0f), arm, material);
        Limb(figure, "ArmR", new Vector3(0.29f, 1.45f, 0f), arm, material);
        Limb(figure, "LegL", new Vector3(-0.11f, 0.91f, 0f), leg, material);
        Limb(figure, "LegR", new Vector3(0.11f, 0.91f, 0f), leg, material);

        var animator = figure.AddComponent<Animator>();
        animator.Controller = WalkerAnimations.CreateController();
        return animator;
    }

    private static void Limb(GameObject figure, string name, Vector3 pivot, Mesh mesh, Material material)
    {
        var limb = figure.CreateChild(name, pivot);
        limb.Layer = figure.Layer;
        AddMesh(limb, mesh, material, castsShadow: false);
    }

    private static void AddMesh(GameObject obj, Mesh mesh, Material material, bool castsShadow)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastsBlobShadow = castsShadow;
    }
}
