using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Shell;

/// <summary>
/// The adverts on screen now, in window pixels: the edges the banners take and the medium rectangle's own box.
/// The advert overlay writes it each frame; <see cref="AdvertClearance"/> keeps the HUD clear of both.
/// </summary>
public sealed class AdvertSpace
{
    public static AdvertSpace Of(World world) => world.Services.GetOrAdd(() => new AdvertSpace());

    /// <summary>The window edges the banners take (x left, y top, z right, w bottom).</summary>
    public Vector4 Pixels { get; set; }

    /// <summary>The medium rectangle beside the game (x, y from the window's top-left, width, height); empty when
    /// none shows.</summary>
    public UiRect Box { get; set; }
}
