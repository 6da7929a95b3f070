using Drovik.Engine.Platform;

namespace Drovik.Game.Frontend;

/// <summary>
/// The store pages the menu opens: the game's own page (its identifier appended to <see cref="AppPagePrefix"/>)
/// and the maker's page. Only http(s) addresses are opened, and the identifier is escaped, so a bad value
/// cannot turn into another kind of address.
/// </summary>
public sealed record StoreLinks(string AppPagePrefix, string MoreGamesAddress)
{
    public static readonly StoreLinks Defaults = new("https://store.drovik.example/app/", "https://store.drovik.example/developer/drovik");

    public string RateAddress(string appIdentifier) => AppPagePrefix + Uri.EscapeDataString(appIdentifier);

    /// <summary>Opens <paramref name="address"/>; the app services refuse anything but http and https.</summary>
    public bool Open(AppServices app, string address) => address.Length > 0 && app.OpenUrl(address);
}
