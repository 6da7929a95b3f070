using Drovik.Engine.Core;

namespace Drovik.Game.Frontend;

/// <summary>The store addresses for the running game: the host's settings put theirs here, else the defaults.</summary>
public sealed class StoreLinksSetting
{
    public StoreLinks Links = StoreLinks.Defaults;

    public static StoreLinks Of(World world) => world.Services.Get<StoreLinksSetting>()?.Links ?? StoreLinks.Defaults;
}
