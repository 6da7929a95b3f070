/*
 * Carries the result of building the town as one object. The four constructor values stay fixed,
 * while the trigger lists and the two counts start empty or at zero and are filled in afterwards.
 */
using Drovik.Engine.Core;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>What <see cref="TownBuilder"/> made: the environment root, the gameplay triggers and some counts.</summary>
public sealed class BuiltTown
{
    public BuiltTown(GameObject root, TownSpots spots, TownMaterials materials, TownNavigationData navigation)
    {
        Root = root;
        Spots = spots;
        Materials = materials;
        Navigation = navigation;
    }

    /// <summary>The environment's root ("Env").</summary>
    public GameObject Root { get; }

    public TownSpots Spots { get; }

    public TownMaterials Materials { get; }

    public TownNavigationData Navigation { get; }

    /// <summary>
    /// Starts empty and never null; code adds to the list but can't swap it.
    /// </summary>
    public List<GameObject> WaterVolumes { get; } = new();

    public List<GameObject> RampMissionTriggers { get; } = new();

    public List<GameObject> RaceNosTriggers { get; } = new();

    /// <summary>
    /// Stays 0 until set from outside, as nothing here counts.
    /// </summary>
    public int TriangleCount { get; set; }

    public int ColliderCount { get; set; }
}
