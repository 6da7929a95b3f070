using Drovik.Engine.Core;

namespace Drovik.Game.Frontend;

/// <summary>On each showroom car: whether it is a VIP car (no coin price) and its offer number.</summary>
public sealed class CarSelectionCars : Component
{
    public bool purchasable;
    public int InappId;
}
