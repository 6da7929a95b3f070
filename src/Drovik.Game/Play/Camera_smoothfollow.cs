using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Chase camera: after every frame's movement, eases its heading and height towards the target's and looks at it.</summary>
public sealed class Camera_smoothfollow : Component
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    protected override void OnLateUpdate()
    {
        if (target == null || !target.GameObject.Exists())
        {
            return;
        }

        var dt = Time.DeltaTime;
        var heading = EaseAngle(Transform.EulerAngles.Y, target.EulerAngles.Y, Math.Clamp(rotationDamping * dt, 0f, 1f));
        var wantedHeight = target.Position.Y + height;
        var currentHeight = Transform.Position.Y;
        currentHeight += (wantedHeight - currentHeight) * Math.Clamp(heightDamping * dt, 0f, 1f);

        var back = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(heading)) * distance;
        var position = target.Position - back;
        position.Y = currentHeight;
        Transform.Position = position;
        Transform.LookAt(target.Position);
    }

    /// <summary>Moves an angle the fraction <paramref name="t"/> of the way to another, along the shorter arc.</summary>
    public static float EaseAngle(float fromDeg, float toDeg, float t) => fromDeg + Rotations.DeltaAngle(fromDeg, toDeg) * t;
}
