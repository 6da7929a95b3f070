using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>How the player moves through the scene: on foot, or driving one car.</summary>
public abstract record PlayMode
{
    private PlayMode()
    {
    }

    public static PlayMode Walking { get; } = new OnFoot();

    public static PlayMode Driving(CarController car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return new InCar(car);
    }

    /// <summary>The driven car, or null on foot.</summary>
    public abstract CarController? Car { get; }

    public bool IsDriving => Car != null;

    private sealed record OnFoot : PlayMode
    {
        public override CarController? Car => null;

        public override string ToString() => "Walking";
    }

    private sealed record InCar(CarController Driven) : PlayMode
    {
        public override CarController? Car => Driven;

        public override string ToString() => $"Driving({Driven.GameObject.Name})";
    }
}
