using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Frontend;

namespace Drovik.Game.Frontend;

/// <summary>Keeps the disco rig over the stand of the shown car, gliding when the car changes.</summary>
public sealed class ShowroomStage : Component
{
    public CarSelection? showroom;
    public float followRate = 4f;

    protected override void OnLateUpdate()
    {
        var shown = showroom;
        if (shown == null || shown.currentActive < 0 || shown.currentActive >= shown.CarPositions.Count)
        {
            return;
        }

        var point = shown.CarPositions[shown.currentActive].Position;
        var t = 1f - MathF.Exp(-followRate * Time.UnscaledDeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, point, t);
    }
}
