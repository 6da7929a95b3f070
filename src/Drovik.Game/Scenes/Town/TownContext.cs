using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Content.Town;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Town;

/// <summary>What the town's builders share while they run: the plan, the accumulators and a seeded random.</summary>
public sealed class TownContext
{
    public const int Seed = 1607;

    public TownContext(World world, GameObject root, TownLook look, TownSpots spots)
    {
        World = world;
        Root = root;
        Look = look;
        Spots = spots;
        Materials = new TownMaterials(look);
        Meshes = new StaticMeshes();
        Colliders = new StaticColliders(root.CreateChild("Colliders"));
        Random = new Random(Seed);
        Dynamic = root.CreateChild("Objects");
        Access = new TownAccess(spots);
    }

    public TownAccess Access { get; }

    public World World { get; }

    public GameObject Root { get; }

    public TownLook Look { get; }

    public TownSpots Spots { get; }

    public TownPlan Plan => Spots.Plan;

    public TownMaterials Materials { get; }

    public StaticMeshes Meshes { get; }

    public StaticColliders Colliders { get; }

    /// <summary>The town's own random numbers (never the world's, so the layout never changes).</summary>
    public Random Random { get; }

    /// <summary>Parent of the town's non-static objects (water volumes, moving dressing).</summary>
    public GameObject Dynamic { get; }

    public List<GameObject> WaterVolumes { get; } = new();

    public TownNavigationData Navigation { get; } = new();

    /// <summary>Lane ends of the avenues where they meet the ring highway, for the highway to join.</summary>
    public List<JunctionLanes> HighwayMouths { get; } = new();

    public float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    public T Pick<T>(IReadOnlyList<T> items) => items[Random.Next(items.Count)];

    /// <summary>A trigger volume tagged "Water": entering it wrecks the car or drowns the walker.</summary>
    public GameObject WaterVolume(string name, Vector3 min, Vector3 max)
    {
        var obj = Dynamic.CreateChild(name);
        obj.Tag = GameTags.Water;
        obj.Layer = TownLayers.Water;
        obj.Transform.Position = (min + max) / 2f;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = max - min;
        WaterVolumes.Add(obj);
        return obj;
    }
}
