namespace Drovik.Desktop.Hosting;

/// <summary>The interface part of settings.json: the speed unit and the interface size.</summary>
public sealed record InterfaceSettings
{
    public const float MinUiScale = 0.75f;
    public const float MaxUiScale = 1.25f;

    /// <summary>"kmh" or "mph".</summary>
    public string SpeedUnit { get; init; } = "kmh";

    public float UiScale { get; init; } = 1f;
}
