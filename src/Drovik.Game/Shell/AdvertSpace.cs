using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>
/// The window's edges the banners and the medium rectangle take now, in window pixels (x left, y top, z right,
/// w bottom). The advert overlay writes it each frame; <see cref="AdvertClearance"/> lays the HUD out inside the rest.
/// </summary>
public sealed class AdvertSpace
{
    public static AdvertSpace Of(World world) => world.Services.GetOrAdd(() => new AdvertSpace());

    public Vector4 Pixels { get; set; }
}
