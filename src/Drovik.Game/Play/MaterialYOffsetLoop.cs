using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Play;

/// <summary>Scrolls a material's texture endlessly (conveyors, flowing water, banners).</summary>
public sealed class MaterialYOffsetLoop : Component
{
    public MeshRenderer? meshRenderer;
    public int materialIndex;
    public float scrollSpeed = 0.5f;
    public Material? runtimeMat;
    public float yOffset;
}
