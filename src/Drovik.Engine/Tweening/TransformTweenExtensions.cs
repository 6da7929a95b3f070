using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Tweening;

/// <summary>Tweens of a transform; each targets the transform (kill with its transform or object).</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// World position to <paramref name="end"/> over <paramref name="durationSeconds"/>; stops with the transform's
    /// object.
    /// </summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float durationSeconds) =>
        Runner(transform).To(() => transform.Position, v => transform.Position = v, end, durationSeconds).SetTarget(transform);

    /// <summary>
    /// Local position to <paramref name="end"/> over <paramref name="durationSeconds"/>; stops with the transform's
    /// object.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float durationSeconds) =>
        Runner(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, durationSeconds).SetTarget(transform);

    /// <summary>World rotation, the shortest way round.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float durationSeconds) =>
        Runner(transform).To(() => transform.Rotation, v => transform.Rotation = v, end, durationSeconds).SetTarget(transform);

    /// <summary>World rotation to euler degrees, each angle the shortest way round.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 endEulerDegrees, float durationSeconds) =>
        Runner(transform).RotateTo(() => transform.Rotation, v => transform.Rotation = v, endEulerDegrees, durationSeconds).SetTarget(transform);

    /// <summary>Local rotation to <paramref name="end"/>, the shortest way round; stops with the transform's object.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float durationSeconds) =>
        Runner(transform).To(() => transform.LocalRotation, v => transform.LocalRotation = v, end, durationSeconds).SetTarget(transform);

    /// <summary>Local rotation to euler degrees, each angle the shortest way round.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 endEulerDegrees, float durationSeconds) =>
        Runner(transform).RotateTo(() => transform.LocalRotation, v => transform.LocalRotation = v, endEulerDegrees, durationSeconds).SetTarget(transform);

    /// <summary>Local scale to <paramref name="end"/> over <paramref name="durationSeconds"/>; stops with the transform's object.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float durationSeconds) =>
        Runner(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, end, durationSeconds).SetTarget(transform);

    /// <summary>Uniform local scale.</summary>
    public static Tween TweenScale(this Transform transform, float end, float durationSeconds) =>
        transform.TweenScale(new Vector3(end), durationSeconds);

    private static TweenRunner Runner(Transform transform) => transform.GameObject.World.Tweens;
}
