using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Play;

/// <summary>Gives its camera per-layer view distances when first updated; other layers use the camera's far distance.</summary>
public sealed class CullDistance : Component
{
    public static readonly IReadOnlyList<(int Layer, float DistanceM)> Distances = new[]
    {
        (10, 60f), (11, 80f), (12, 100f), (13, 230f), (14, 300f), (16, 250f), (18, 300f),
    };

    private bool _applied;

    protected override void OnFirstUpdate() => Apply();

    /// <summary>Gives the camera its distances, once: a caller that scales them afterwards (the graphics level)
    /// calls this first, and the first update then keeps what it scaled.</summary>
    public void Apply()
    {
        var camera = GetComponent<Camera>();
        if (_applied || camera == null)
        {
            return;
        }

        _applied = true;

        var distances = new float[32];
        foreach (var (layer, distance) in Distances)
        {
            distances[layer] = distance;
        }

        camera.LayerCullDistances = distances;
    }
}
