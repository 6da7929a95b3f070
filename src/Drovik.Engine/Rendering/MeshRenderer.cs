using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>
/// Draws a mesh with materials (one per sub-mesh; a single-material mesh uses the first). Static renderers never
/// move after the scene is built, so the renderer may merge them into chunks.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material[] Materials { get; set; } = Array.Empty<Material>();

    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>Never moves after the scene is built (town geometry): merged and culled by chunk.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Draws a soft round shadow on the ground beneath (cars, characters).</summary>
    public bool CastsBlobShadow { get; set; }

    /// <summary>Bumped when the renderer is shown or hidden, so merged chunks can be rebuilt.</summary>
    public int VisibilityVersion { get; private set; }

    protected internal override void OnEnabled()
    {
        VisibilityVersion++;
        World.Rendering().Add(this);
    }

    protected internal override void OnDisabled()
    {
        VisibilityVersion++;
        World.Rendering().Remove(this);
    }
}
