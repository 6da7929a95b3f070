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

    /// <summary>Forgets <paramref name="view"/> if it is the registered one, so a left scene is not kept alive.</summary>
    public static void Unregister(World world, IPlayView view)
    {
        var slot = Slot(world);
        if (ReferenceEquals(slot._view, view))
        {
            slot._view = null;
        }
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
