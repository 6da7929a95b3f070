using Drovik.Engine.Input;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;

namespace Drovik.Game.Shell;

/// <summary>Every action and axis the game reads, in settings-file order: what the host binds keys and pad to.</summary>
public static class GameInputs
{
    public static IReadOnlyList<InputAction> Actions { get; } =
    [
        .. VehicleActions.Actions,
        .. PlayActions.Actions,
        MenuActions.Back,
        .. WalkerActions.Actions,
        .. MenuActions.Navigation,
    ];

    public static IReadOnlyList<InputAxis> Axes { get; } = [.. VehicleActions.Axes, .. WalkerActions.Axes];
}
