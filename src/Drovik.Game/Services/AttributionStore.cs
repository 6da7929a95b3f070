/*
 * Gives each world one attribution service, creating it on the first call from the world's
 * settings, log and post queue, and returning that same service on later calls.
 */
using Drovik.Engine.Core;
using Drovik.Packages.Attribution;

namespace Drovik.Game.Services;

/// <summary>The world's attribution service: <c>attribution.db</c> in the data folder, or memory without one.</summary>
public static class AttributionStore
{
    public static AttributionService Of(World world)
    {
        var service = world.Services.Get<AttributionService>();
        if (service != null)
        {
            return service;
        }

        var settings = ServiceSettings.Of(world).Attribution;
        var folder = world.App.DataDirectory;
        service = folder == null
            ? AttributionService.InMemory(settings, world.Log, world.Posts.Post)
            : AttributionService.OpenFolder(folder, settings, world.Log, world.Posts.Post);
        // Registered before returning so that the next call finds it instead of opening the store
        // again.
        world.Services.Add(service);
        return service;
    }
}
