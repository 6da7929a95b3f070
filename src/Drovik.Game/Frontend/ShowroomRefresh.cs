using Drovik.Engine.Core;

namespace Drovik.Game.Frontend;

/// <summary>
/// How a grant made elsewhere reaches the open showroom: the showroom registers its button refresh here while it
/// is open (and clears it when it goes); a grant with no showroom open only writes the keys.
/// </summary>
public sealed class ShowroomRefresh
{
    public Action? SetupButtons;

    public static ShowroomRefresh Of(World world) => world.Services.GetOrAdd(static () => new ShowroomRefresh());

    public static void Run(World world) => world.Services.Get<ShowroomRefresh>()?.SetupButtons?.Invoke();
}
