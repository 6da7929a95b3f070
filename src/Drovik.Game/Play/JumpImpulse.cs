namespace Drovik.Game.Play;

/// <summary>The jump button's upward impulse, stepping with the car's speed.</summary>
public static class JumpImpulse
{
    public const float UpTo100Kmh = 7000f;
    public const float UpTo200Kmh = 9000f;
    public const float Above200Kmh = 13000f;

    /// <summary>Reversing counts by its size: the sign only says which way the car rolls.</summary>
    public static float For(float speedKmh)
    {
        var speed = Math.Abs(speedKmh);
        return speed <= 100f ? UpTo100Kmh : speed <= 200f ? UpTo200Kmh : Above200Kmh;
    }
}
