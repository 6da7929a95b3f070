using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>Race settings of a computer car (speeds in km/h).</summary>
public sealed class AiCar : Component
{
    public GameObject? PosMarker;
    public int StartSpeed = 70;
    public int RaceSpeed = 70;
}
