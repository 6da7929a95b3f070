/*
 * Scrolls a texture by moving its v offset a little each frame. OnCreated gives the renderer a
 * private clone of one material, and OnUpdate moves that clone; if no clone was made, OnUpdate
 * does nothing.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Play;

/// <summary>Scrolls a material's texture endlessly along v (conveyors, flowing water, banners).</summary>
public sealed class MaterialYOffsetLoop : Component
{
    public MeshRenderer? meshRenderer;
    public int materialIndex;
    public float scrollSpeed = 0.5f;
    public Material? runtimeMat;
    public float yOffset;

    protected override void OnCreated()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        if (meshRenderer == null)
        {
            return;
        }

        // Our own copy, so other objects sharing the material do not scroll with this one.
        var materials = meshRenderer.Materials;
        if (materialIndex < 0 || materialIndex >= materials.Length)
        {
            Log.Warning($"{this}: no material at index {materialIndex}; the texture does not scroll.");
            return;
        }

        runtimeMat = materials[materialIndex].Clone();
        // The array is copied too, so the renderer's existing array is not edited in place; the
        // other slots keep their materials.
        var own = (Material[])materials.Clone();
        own[materialIndex] = runtimeMat;
        meshRenderer.Materials = own;
    }

    protected override void OnUpdate()
    {
        if (runtimeMat == null)
        {
            return;
        }

        // Scaled by frame time: at 0.5 a full loop takes 2 seconds.
        yOffset += scrollSpeed * Time.DeltaTime;
        // Wrapping 1.01 to 0.01 keeps the excess, so a repeating texture shows no jump.
        if (yOffset > 1f)
        {
            yOffset -= 1f;
        }

        runtimeMat.TextureOffset = new Vector2(0f, yOffset);
    }
}
