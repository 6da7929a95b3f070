using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Game.Play;

/// <summary>The game's component on a drivable car: its reference points, lights, exhausts and race objects.</summary>
public sealed class PlayerCar : Component
{
    public Transform? tavinPos;
    public Transform? tavinPosLeft;
    public Transform? tavinPosRight;
    public bool leftRaycastchecker;
    public bool rightRaycastchecker;
    public GameObject? Carlights;
    public float cooldown;
    public bool allowdamage;
    public Rigidbody? rb;
    public GameObject? RampSpawnPos;
    public bool onetime;
    public Transform[] ResetPositions = Array.Empty<Transform>();
    public Transform? ResetPos;
    public GameObject? LeftResetChecker;
    public bool PlayCutscene;
    public float targetSpeed = 15f;
    public float acceleration = 5f;
    public GameObject? RacePositions;
    public TimelinePlayer? RaceCutscene;
    public GameObject? RaceEndCamera;
    public GameObject? RCC_Exaust;
    public GameObject? NOS_Exaust;
}
