namespace Drovik.Engine.Navigation;

/// <summary>The drivable lanes and walkable ways of the current scene (filled in by the navigation work).</summary>
public sealed class NavigationGraph
{
}
