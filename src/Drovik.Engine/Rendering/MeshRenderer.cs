using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>
/// Draws a mesh with the first of its materials (the list is kept whole for callers that hold several). Static
/// renderers never move after the scene is built, so the renderer may merge them into chunks.
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The geometry drawn at this object's transform; null (or fewer than three indices) draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The renderer draws the mesh with the first; empty draws the renderer's plain grey.</summary>
    public Material[] Materials { get; set; } = Array.Empty<Material>();

    /// <summary>The first material, or null; setting it replaces <see cref="Materials"/> with just this one (null: none).</summary>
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

    /// <summary>Lists the renderer with the render registry and bumps <see cref="VisibilityVersion"/>.</summary>
    protected internal override void OnEnabled()
    {
        VisibilityVersion++;
        World.Rendering().Add(this);
    }

    /// <summary>Takes the renderer off the render registry and bumps <see cref="VisibilityVersion"/>.</summary>
    protected internal override void OnDisabled()
    {
        VisibilityVersion++;
        World.Rendering().Remove(this);
    }
}
