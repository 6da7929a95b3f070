namespace Drovik.Desktop.Hosting;

/// <summary>The interface part of settings.json: the speed unit, the interface size and the store pages the
/// menu's rate and more-games buttons open (http or https addresses only).</summary>
public sealed record InterfaceSettings
{
    public const float MinUiScale = 0.75f;
    public const float MaxUiScale = 1.25f;

    /// <summary>"kmh" or "mph".</summary>
    public string SpeedUnit { get; init; } = "kmh";

    public float UiScale { get; init; } = 1f;

    /// <summary>"automatic" (shown while the pointer was used last), "always" or "never".</summary>
    public string OnScreenControls { get; init; } = "automatic";

    /// <summary>The game's own store page: this address followed by the app's identifier.</summary>
    public string StorePage { get; init; } = Game.Frontend.StoreLinks.Defaults.AppPagePrefix;

    public string MoreGamesPage { get; init; } = Game.Frontend.StoreLinks.Defaults.MoreGamesAddress;
}
