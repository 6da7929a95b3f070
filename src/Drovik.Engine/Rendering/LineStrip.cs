using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>A ribbon through points, facing up (route lines on the ground) or the camera.</summary>
public sealed class LineStrip : Component
{
    public List<Vector3> Points { get; } = new();

    public float Width { get; set; } = 1f;

    public Material? Material { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Lies flat on the ground (true) or turns towards the camera.</summary>
    public bool FaceUp { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>Bumped by <see cref="SetPoints"/> so the renderer rebuilds the ribbon only when it changed.</summary>
    public int Version { get; private set; }

    public int PositionCount => Points.Count;

    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        Points.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            Points.Add(points[i]);
        }

        Version++;
    }

    public void Clear()
    {
        Points.Clear();
        Version++;
    }

    protected internal override void OnEnabled() => World.Rendering().Add(this);

    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
