/*
 * Each physics step measures the distance from player to destination, redraws the route through
 * DrawPath and switches the strip on or off through ShowLine. UseDistanceFactor hides the line at
 * DistanceFactor or nearer; RemoveAfterReach, which works only together with it, makes that hiding
 * last. If either end is missing, the step leaves the line as it was.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Play;

namespace Drovik.Game.Guidance;

/// <summary>
/// The mission route line: the road from the player to the destination, recomputed every physics step, with dashes
/// scrolling towards the target. It can hide near the target, and stay hidden once reached.
/// </summary>
public sealed class PathDrawer : Component, IRouteFromPlayer
{
    /// <summary>Where the line starts: the walker or the driven car.</summary>
    public Transform? player { get; set; }
    public Transform? destination;
    public Material? pathMaterial;
    public Vector3 offset = new(0.1f, 0.1f, 0.1f);
    public LineStrip? lineRenderer;
    public float ofset;
    public float DistanceFactor = 10f;
    public bool UseDistanceFactor;
    public bool RemoveAfterReach;
    /// <summary>
    /// Set on first coming within DistanceFactor and not reset in this class, so a new destination
    /// stays without a line until other code clears it.
    /// </summary>
    public bool IsReached;

    private readonly List<Vector3> _corners = new();
    private readonly List<Vector3> _points = new();

    protected override void OnFirstUpdate()
    {
        lineRenderer ??= GetComponent<LineStrip>();
        if (lineRenderer != null && pathMaterial != null)
        {
            lineRenderer.Material = pathMaterial;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (player == null || destination == null)
        {
            return;
        }

        var d = Vector3.Distance(player.Position, destination.Position);
        if (UseDistanceFactor)
        {
            if (d > DistanceFactor)
            {
                DrawPath();
                ShowLine(true);
            }
            else
            {
                ShowLine(false);
            }
        }
        else
        {
            DrawPath();
        }

        if (!RemoveAfterReach || !UseDistanceFactor)
        {
            return;
        }

        // This block has the last word: beyond DistanceFactor the code above has just shown the
        // line, and a reached target hides it again in the same step.
        if (IsReached)
        {
            ShowLine(false);
        }
        else if (d <= DistanceFactor)
        {
            ShowLine(false);
            IsReached = true;
        }
        else
        {
            DrawPath();
            ShowLine(true);
        }
    }

    public void DrawPath()
    {
        // A fixed amount per call, not scaled by time, so the dash speed follows how often
        // DrawPath runs. It advances even when no path can be drawn.
        ofset -= 0.01f;
        var material = lineRenderer?.Material;
        if (material != null)
        {
            material.TextureOffset = new Vector2(ofset, 0f);
        }

        if (player == null || destination == null || lineRenderer == null)
        {
            return;
        }

        // A failed query keeps the last line.
        if (!World.Navigation.TryFindPath(player.Position, destination.Position, -1, _corners))
        {
            return;
        }

        RoutePoints.CornersToTarget(_corners, destination.Position, offset, _points);
        lineRenderer.SetPoints(_points);
    }

    private void ShowLine(bool shown)
    {
        // Only the strip is disabled; its points remain, and it is touched only when the state
        // changes.
        if (lineRenderer != null && lineRenderer.Enabled != shown)
        {
            lineRenderer.Enabled = shown;
        }
    }
}
