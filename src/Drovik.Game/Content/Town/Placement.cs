using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Content.Town;

/// <summary>A named point of the town with a heading (yaw in degrees; 0 faces +Z, 90 faces +X).</summary>
public readonly record struct Placement(string Name, Vector3 Position, float YawDegrees)
{
    public Quaternion Rotation => Rotations.Yaw(YawDegrees);

    public Vector3 Forward => new(MathF.Sin(YawDegrees * Rotations.Deg2Rad), 0f, MathF.Cos(YawDegrees * Rotations.Deg2Rad));

    public Vector3 Right => new(Forward.Z, 0f, -Forward.X);
}
