/*
 * Holds a snapshot of one static renderer beside the renderer itself, so that changes show up as
 * differences. Capture takes the snapshot, the three tests compare it with the present state, and
 * StaticGeometry decides what to rebuild.
 */
using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>A static renderer as it was when its chunk was built, to notice when it changed.</summary>
internal sealed class StaticMember
{
    public StaticMember(MeshRenderer renderer)
    {
        Renderer = renderer;
    }

    public MeshRenderer Renderer { get; }

    public StaticChunk? Chunk { get; set; }

    public Mesh? Mesh { get; private set; }

    public int MeshVersion { get; private set; }

    public Material? Material { get; private set; }

    public int MaterialVersion { get; private set; }

    public Matrix4x4 LocalToWorld { get; private set; }

    public int Layer { get; private set; }

    /// <summary>Merged with its colour baked in (rather than drawn with its material's uniforms).</summary>
    public bool Baked { get; set; }

    /// <summary>
    /// A missing mesh or material is recorded as null with version 0.
    /// </summary>
    public void Capture()
    {
        Mesh = Renderer.Mesh;
        MeshVersion = Mesh?.Version ?? 0;
        Material = Renderer.Material;
        MaterialVersion = Material?.Version ?? 0;
        LocalToWorld = Renderer.Transform.LocalToWorld;
        Layer = Renderer.GameObject.Layer;
    }

    /// <summary>
    /// The matrix is compared exactly, so even a tiny move counts.
    /// </summary>
    public bool MovedOrReshaped =>
        !ReferenceEquals(Mesh, Renderer.Mesh)
        || (Mesh != null && MeshVersion != Mesh.Version)
        || Layer != Renderer.GameObject.Layer
        || LocalToWorld != Renderer.Transform.LocalToWorld;

    public bool MaterialSwapped => !ReferenceEquals(Material, Renderer.Material);

    /// <summary>
    /// Looks at the captured material, so MaterialSwapped has to be ruled out first.
    /// </summary>
    public bool MaterialEdited => Material != null && MaterialVersion != Material.Version;

    /// <summary>
    /// Takes over only the version, leaving the rest of the snapshot as it was.
    /// </summary>
    public void AcceptMaterialVersion() => MaterialVersion = Material?.Version ?? 0;
}
