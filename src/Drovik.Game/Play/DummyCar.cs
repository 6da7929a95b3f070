using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>A parked car: a copy of a car without driving physics, waiting to be entered.</summary>
public sealed class DummyCar : Component
{
    public int id;
    public float FeulAmount = 1f;
    public float DamageAmount = 1f;
    public bool IsPurchasable;
    public bool Purchased;
    public bool Watched;
    public bool collectionCar;
    public int InappId;
    public int InterstitialID;
    public bool MobileCar;
    public bool check;
}
