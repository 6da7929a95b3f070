using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>The world's registered <see cref="IPlayView"/>, while it lives.</summary>
public sealed class PlayView
{
    private IPlayView? _view;

    public static void Register(World world, IPlayView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Slot(world)._view = view;
    }

    /// <summary>The live gameplay view, or null outside gameplay.</summary>
    public static IPlayView? Of(World world) => Slot(world)._view is { IsAlive: true } view ? view : null;

    private static PlayView Slot(World world)
    {
        var slot = world.Services.Get<PlayView>();
        if (slot == null)
        {
            slot = new PlayView();
            world.Services.Add(slot);
        }

        return slot;
    }
}
