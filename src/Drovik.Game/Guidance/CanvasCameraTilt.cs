/*
 * Each frame sets position and field of view afresh from values captured at the first update plus
 * sine waves, so nothing drifts, and outside changes to either are overwritten.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Guidance;

/// <summary>A slow floating sway and zoom for a decorative camera.</summary>
public sealed class CanvasCameraTilt : Component
{
    public float moveAmount = 0.5f;
    public float moveSpeed = 1f;
    public float zoomAmount = 10f;
    public float zoomSpeed = 0.5f;
    public Vector3 startPos;
    public float startFOV;
    public Camera? cam;

    protected override void OnFirstUpdate()
    {
        startPos = Transform.Position;
        cam = GetComponent<Camera>();
        if (cam != null)
        {
            startFOV = cam.FieldOfView;
        }
    }

    protected override void OnUpdate()
    {
        var s = Time.Time;
        // The differing rates, 0.5 and 0.7, keep the sway from tracing one fixed ellipse; at time
        // zero the offset is already moveAmount upwards.
        Transform.Position = startPos + new Vector3(moveAmount * MathF.Sin(s * moveSpeed * 0.5f), moveAmount * MathF.Cos(s * moveSpeed * 0.7f), 0f);
        if (cam != null)
        {
            cam.FieldOfView = startFOV + zoomAmount * MathF.Sin(s * zoomSpeed);
        }
    }
}
