using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>One checker of the car's reset chain: it looks towards its candidate reset point.</summary>
public sealed class LeftRaycast : Component
{
    public float distance;
    public GameObject? Next;
    public int layers;
    public int ResetNumber;
    public PlayerCar? Player;
}
