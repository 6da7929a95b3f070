using System.Numerics;

namespace Drovik.Game.Content;

/// <summary>
/// One car of the showroom, by its index (0..21). <see cref="Purchasable"/> marks a VIP car: no coin price, unlocked
/// only by rewarded views or a grant, and offered in the world under offer number <see cref="InappId"/> (0..6).
/// Every car has a distinct <see cref="InappId"/> because it also names the car's rewarded-view key.
/// </summary>
public sealed record CarDefinition(
    int Index,
    string Name,
    int PriceCoins,
    CarStats Stats,
    Vector4 LightingColor,
    int RewardedViewsNeeded,
    bool Purchasable,
    int InappId,
    CarCameraSpec Camera,
    CarPerformance Performance,
    CarLook Look)
{
    public bool IsVip => Purchasable;
}
