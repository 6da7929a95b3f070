using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.UI;

namespace Drovik.Game.Missions;

/// <summary>A marked parking bay in the free-roam world (times in seconds).</summary>
public sealed class ParkingSpot : Component
{
    public float Timer;
    public float StayTimer = 5f;
    public bool Parked;
    public float ResetTimer;
    public bool StartReseting;
    public BoxCollider? Trigger;
    public GameObject? ParkUi;
    public Image? Fill;
    public bool inSpot;
    public bool onetime;
    public GameObject? YellowSprite;
    public GameObject? ParkingParticles;
}
