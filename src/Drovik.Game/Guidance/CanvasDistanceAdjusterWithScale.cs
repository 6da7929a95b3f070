using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Play;

namespace Drovik.Game.Guidance;

/// <summary>A marker that faces the camera on screen (the car camera, or a cutscene camera drawn over it), slides
/// lower and shrinks its icon as that camera comes near.</summary>
public sealed class CanvasDistanceAdjusterWithScale : Component
{
    public const string NoIcon = "Canvas has no child PNG!";

    public Camera? targetCamera;
    public Vector3 defaultLocalPosition = new(0f, 1f, 0f);
    public Vector3 closeLocalPosition = new(0f, 0.3f, 0f);
    public float startMoveDistance = 5f;
    public float stopDistance = 1.5f;
    public Vector3 defaultPNGScale = Vector3.One;
    public Vector3 closePNGScale = new(0.6f, 0.6f, 0.6f);
    public float smoothSpeed = 6f;
    public Transform? pngTransform;

    protected override void OnFirstUpdate()
    {
        targetCamera ??= LevelManager.instance?.RccCamera;
        if (Transform.ChildCount == 0)
        {
            Log.Warning(NoIcon);
            return;
        }

        pngTransform = Transform.GetChild(0);
    }

    protected override void OnLateUpdate()
    {
        if (targetCamera == null)
        {
            return;
        }

        // The eye is the camera on screen: the race start's cutscene camera draws over the car camera, which
        // meanwhile stands where the player got in, so the arrows would stay full size before the sweeping view.
        var eye = (World.Rendering().MainCamera ?? targetCamera).Transform.Position;
        Transform.LookAt(eye);
        var t = MarkerDistance.Closeness(Vector3.Distance(eye, Transform.Position), startMoveDistance, stopDistance);
        var k = MarkerDistance.Clamp01(Time.DeltaTime * smoothSpeed);
        var position = MarkerDistance.Lerp(defaultLocalPosition, closeLocalPosition, t);
        Transform.LocalPosition = MarkerDistance.Lerp(Transform.LocalPosition, position, k);
        if (pngTransform != null)
        {
            var scale = MarkerDistance.Lerp(defaultPNGScale, closePNGScale, t);
            pngTransform.LocalScale = MarkerDistance.Lerp(pngTransform.LocalScale, scale, k);
        }
    }
}
