using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>The four-direction car reset: the driven car moves to the first free point around this object.</summary>
public sealed class RaycastChecking : Component
{
    public const float ProbeRadius = 0.1f;

    /// <summary>Share of the reset distance added upward, so the car drops onto the spot.</summary>
    public const float LiftShare = 0.1f;

    private static readonly Vector3[] Directions = { -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitZ };

    public float resetDistance = 5f;
    public int obstacleLayer;

    /// <summary>Tries left, right, back and forward (world axes) in that order; all blocked does nothing.</summary>
    public void ResetCarPosition()
    {
        foreach (var direction in Directions)
        {
            if (!IsObstacleAtPosition(Transform.Position + direction * resetDistance))
            {
                ResetPosition(direction);
                return;
            }
        }
    }

    public bool IsObstacleAtPosition(Vector3 position) => World.Physics.CheckSphere(position, ProbeRadius, obstacleLayer);

    public void ResetPosition(Vector3 direction)
    {
        var car = LevelManager.instance?.activeCar;
        if (car == null)
        {
            return;
        }

        car.Transform.Position += direction * resetDistance + Vector3.UnitY * (LiftShare * resetDistance);
    }
}
