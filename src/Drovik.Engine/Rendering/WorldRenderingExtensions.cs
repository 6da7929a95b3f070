using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>Reaches a world's rendering services.</summary>
public static class WorldRenderingExtensions
{
    /// <summary>The world's render registry (made on first use).</summary>
    public static RenderRegistry Rendering(this World world) => world.Services.GetOrAdd(static () => new RenderRegistry());
}
