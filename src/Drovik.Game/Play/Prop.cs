using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>A prop the car can knock over; it returns to where it stood.</summary>
public sealed class Prop : Component
{
    public Vector3 Position;
    public Vector3 Rotaion;
    public bool onetime;
}
