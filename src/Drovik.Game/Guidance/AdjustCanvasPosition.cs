/*
 * Each frame turns the marker along the line from the camera and sets its height below
 * defaultPosition, captured on the first update. Distance is measured from that resting point, so
 * the lowering does not feed back into itself. Only Y is rewritten, leaving X and Z as they are.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Guidance;

/// <summary>A marker that faces away from the camera (so its canvas reads) and lowers itself as the camera nears.</summary>
public sealed class AdjustCanvasPosition : Component
{
    public Transform? cameraTransform;
    public float minDistance = 2f;
    public float maxDistance = 10f;
    public float maxDownOffset = 1f;
    public Vector3 defaultPosition;

    protected override void OnFirstUpdate()
    {
        defaultPosition = Transform.Position;
        // A camera assigned beforehand wins over the main one.
        cameraTransform ??= World.Rendering().MainCamera?.Transform;
    }

    protected override void OnUpdate()
    {
        if (cameraTransform == null)
        {
            return;
        }

        var eye = cameraTransform.Position;
        var away = Transform.Position - eye;
        // At the camera's own position there is no direction to face, so the last rotation stays.
        if (away.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = Rotations.LookRotation(away, Vector3.UnitY);
        }

        var down = MarkerDistance.Lowering(Vector3.Distance(defaultPosition, eye), minDistance, maxDistance, maxDownOffset);
        Transform.Position = Transform.Position with { Y = defaultPosition.Y - down };
    }
}
