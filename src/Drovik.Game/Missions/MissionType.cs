namespace Drovik.Game.Missions;

/// <summary>The kinds of mission (stored as a 32-bit integer).</summary>
public enum MissionType
{
    SpeedCheck = 0,
    StuntJump = 1,
    CarsCollection = 2,
    CarsBlast = 3,
    Checkpoints = 4,
    Race = 5,
}
