using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>A roadside speed camera's trigger volume and its set speed in km/h.</summary>
public sealed class SpeedCamera : Component
{
    public int speed;
    public Vector4[] colors = Array.Empty<Vector4>();
}
