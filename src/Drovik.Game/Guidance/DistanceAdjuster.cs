/*
 * Captures the element's resting local position once, then each update rewrites its local position
 * as that rest plus a share of maxVerticalOffset. The share comes from MarkerDistance.OffsetWeight
 * and grows with the camera's distance to canvasTarget. Without a camera or canvas at the first
 * update, the component logs an error and disables itself.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Guidance;

/// <summary>Shifts one element of a world-space canvas down by the camera's distance to the canvas.</summary>
public sealed class DistanceAdjuster : Component
{
    public const string NoMainCamera = "DistanceAdjuster requires a Main Camera in the scene. Script disabled.";
    public const string NoCanvas = "Canvas Target is not assigned. Please assign the World Space Canvas transform. Script disabled.";

    public Transform? canvasTarget;
    public Vector3 originalLocalPosition;
    public float minCameraDistance = 5f;
    public float maxCameraProximity = 1f;
    public float maxVerticalOffset = -1.5f;
    public Camera? mainCamera;
    public Transform? rectTransform;

    // Scene builders fill the fields after the component is added, so the checks run before the first frame.
    protected override void OnFirstUpdate()
    {
        mainCamera ??= World.Rendering().MainCamera;
        rectTransform = Transform;
        if (mainCamera == null)
        {
            Log.Error(NoMainCamera);
            Enabled = false;
            return;
        }

        if (canvasTarget == null)
        {
            Log.Error(NoCanvas);
            Enabled = false;
            return;
        }

        // Must be captured before the first Apply, or the offset would become part of the rest
        // position.
        originalLocalPosition = Transform.LocalPosition;
        Apply();
    }

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        if (mainCamera == null || canvasTarget == null || rectTransform == null)
        {
            return;
        }

        var d = Vector3.Distance(mainCamera.Transform.Position, canvasTarget.Position);
        // Here minCameraDistance is the far end: with 5 and 1, a distance of 3 gives weight 0.5
        // and a shift of -0.75; from 5 outwards it is the full -1.5, within 1 none.
        var w = MarkerDistance.OffsetWeight(d, minCameraDistance, maxCameraProximity);
        rectTransform.LocalPosition = originalLocalPosition with { Y = originalLocalPosition.Y + maxVerticalOffset * w };
    }
}
