using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Scenes;

/// <summary>
/// A test driver: full throttle (or holding <see cref="HoldSpeedKmh"/>), steering onto a straight line through
/// <see cref="LinePoint"/> along <see cref="LineDirection"/>, and one nitro boost once <see cref="BoostAtKmh"/> is reached.
/// </summary>
public sealed class LaneDriver : Component
{
    public Vector3 LinePoint;
    public Vector3 LineDirection = Vector3.UnitZ;
    public float HoldSpeedKmh = float.PositiveInfinity;
    public float BoostAtKmh = float.PositiveInfinity;
    public float TopKmh;
    private bool _boostUsed;

    protected internal override void OnPhysicsStep()
    {
        var car = GetComponent<CarController>()!;
        var speed = car.SpeedKmh;
        TopKmh = MathF.Max(TopKmh, speed);
        car.ThrottleInput = speed < HoldSpeedKmh ? 1f : 0f;
        // One boost, ended when the reserve runs low as the game's nitro rules end it.
        if (!_boostUsed && speed >= BoostAtKmh)
        {
            car.BoostInput = 1f;
            _boostUsed = true;
        }
        else if (car.BoostInput > 0f && car.NitroReserve <= 8f)
        {
            car.BoostInput = 0f;
        }

        var right = new Vector3(LineDirection.Z, 0f, -LineDirection.X);
        var offset = Vector3.Dot(Transform.Position - LinePoint, right);
        var forward = Transform.Forward;
        var sideways = Vector3.Dot(forward, right);
        car.SteerInput = Math.Clamp(-0.12f * offset - 2.5f * sideways, -1f, 1f);
    }
}
