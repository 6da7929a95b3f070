namespace Drovik.Game.Play;

/// <summary>The rules of a driven car's fuel, health and speed gauge.</summary>
public static class CarResources
{
    /// <summary>Fuel used per rendered frame while moving; a fixed amount, so a slow device drives longer.</summary>
    public const float FuelPerFrame = 0.00015f;

    /// <summary>The car uses fuel only above this body speed.</summary>
    public const float FuelSpeedMs = 5f;

    public const float LowFuel = 0.1f;

    /// <summary>Health lost per damaging hit.</summary>
    public const float HitDamage = 0.15f;

    /// <summary>A hit counts only above this relative speed.</summary>
    public const float HitSpeedMs = 5f;

    public const float HitGraceSeconds = 2f;

    public const float LowHealth = 0.2f;

    /// <summary>Nitro is switched off when the car's reserve falls to this.</summary>
    public const float NitroReserveLow = 8f;

    /// <summary>The fuel bar after one frame: drained only when the clock runs and the car moves fast enough.</summary>
    public static float FuelAfterFrame(float fuel, float bodySpeedMs, float timeScale) =>
        bodySpeedMs > FuelSpeedMs && timeScale > 0f ? Math.Clamp(fuel - FuelPerFrame, 0f, 1f) : fuel;

    /// <summary>Health after a hit at <paramref name="relativeSpeedMs"/>: unchanged at or below the threshold.</summary>
    public static float HealthAfterHit(float health, float relativeSpeedMs) =>
        relativeSpeedMs > HitSpeedMs ? Math.Clamp(health - HitDamage, 0f, 1f) : health;

    /// <summary>Signed speed over top speed: negative while the car moves backwards.</summary>
    public static float SpeedRatio(float speedKmh, float maxSpeedKmh) =>
        maxSpeedKmh > 0f && float.IsFinite(speedKmh) ? speedKmh / maxSpeedKmh : 0f;
}
