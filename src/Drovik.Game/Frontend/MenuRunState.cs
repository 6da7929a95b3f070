using Drovik.Engine.Core;

namespace Drovik.Game.Frontend;

/// <summary>The main menu's per-run memory: kept for the app run (across scene loads), gone at the next launch.</summary>
public sealed class MenuRunState
{
    public bool RewardShow;
    public int RewardCounter;

    public static MenuRunState Of(World world) => world.Services.GetOrAdd(static () => new MenuRunState());
}
