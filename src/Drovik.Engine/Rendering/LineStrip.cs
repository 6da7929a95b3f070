using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>A ribbon through points, facing up (route lines on the ground) or the camera.</summary>
public sealed class LineStrip : Component
{
    /// <summary>
    /// The points the ribbon runs through, redrawn every frame; fewer than two draw nothing.
    /// <see cref="SetPoints"/> and <see cref="Clear"/> bump <see cref="Version"/>, editing the list directly does
    /// not.
    /// </summary>
    public List<Vector3> Points { get; } = new();

    /// <summary>Ribbon width in metres (at least 1 mm is drawn).</summary>
    public float Width { get; set; } = 1f;

    /// <summary>The ribbon's look; null draws the renderer's plain grey.</summary>
    public Material? Material { get; set; }

    /// <summary>Points are world positions (true) or local to this object's transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Lies flat on the ground (true) or turns towards the camera.</summary>
    public bool FaceUp { get; set; } = true;

    /// <summary>Joins the last point back to the first (with three points or more).</summary>
    public bool Loop { get; set; }

    /// <summary>Bumped by <see cref="SetPoints"/> so the renderer rebuilds the ribbon only when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>Number of points.</summary>
    public int PositionCount => Points.Count;

    /// <summary>
    /// Replaces the points with a copy of <paramref name="points"/> (the list's storage is reused, so steady
    /// updates do not allocate).
    /// </summary>
    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        Points.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            Points.Add(points[i]);
        }

        Version++;
    }

    /// <summary>Removes every point; nothing is drawn until new points are set.</summary>
    public void Clear()
    {
        Points.Clear();
        Version++;
    }

    /// <summary>Lists the ribbon with the world's render registry.</summary>
    protected internal override void OnEnabled() => World.Rendering().Add(this);

    /// <summary>Takes the ribbon off the render registry.</summary>
    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
