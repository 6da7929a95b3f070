using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Navigation;
using Drovik.Engine.Rendering;

namespace Drovik.Packages.Traffic;

/// <summary>
/// Keeps up to <see cref="MaxVehicles"/> traffic cars on the road lanes within <see cref="SpawnRadius"/> of
/// <see cref="MainCamera"/>: new cars appear on lanes away from the camera, cars left beyond the radius (or stranded,
/// or hidden by game code) are put away and used again. Every car is put on <see cref="TrafficLayer"/> (27) under
/// <see cref="Container"/>; <see cref="CarCreated"/> lets game code add its components to each new car once, and
/// <see cref="CarSpawned"/> runs each time a car joins the traffic.
/// </summary>
public sealed class TrafficSpawner : Component
{
    /// <summary>The layer traffic cars are put on unless <see cref="TrafficLayer"/> says otherwise.</summary>
    public const int DefaultTrafficLayer = 27;

    private const int PlacementAttempts = 6;
    private const float ClearanceM = 14f;

    private readonly List<TrafficCar> _active = new();
    private readonly List<TrafficCar> _pool = new();
    private readonly HashSet<int> _brokenTemplates = new();
    private float _timer;
    private bool _poolBuilt;

    /// <summary>Most traffic cars driving at once.</summary>
    public int MaxVehicles { get; set; } = 10;

    /// <summary>Metres round the camera within which traffic drives.</summary>
    public float SpawnRadius { get; set; } = 250f;

    /// <summary>The camera traffic is kept around; the frame's main camera when not set.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>Where traffic cars are parented; this object when not set.</summary>
    public Transform? Container { get; set; }

    /// <summary>The cars new traffic is built from, picked at random; a template that fails to build is not used again.</summary>
    public List<Template> Templates { get; } = new();

    /// <summary>Layer every traffic car is put on.</summary>
    public int TrafficLayer { get; set; } = DefaultTrafficLayer;

    /// <summary>Lane areas new cars are placed on and drive.</summary>
    public int AreaMask { get; set; } = (int)NavArea.Road;

    /// <summary>New cars appear at least this far from the camera, so they do not pop up in front of it.</summary>
    public float MinSpawnDistanceM { get; set; } = 60f;

    /// <summary>Game seconds between spawn checks (at most one new car each).</summary>
    public float SpawnIntervalSeconds { get; set; } = 0.25f;

    /// <summary>Cruise speeds of new cars are drawn from this range, km/h.</summary>
    public Vector2 CruiseSpeedRangeKmh { get; set; } = new(35f, 55f);

    /// <summary>Cars in the traffic now.</summary>
    public IReadOnlyList<TrafficCar> Cars => _active;

    /// <summary>Raised once for each newly built car, before its first drive.</summary>
    public event Action<TrafficCar>? CarCreated;

    /// <summary>Raised each time a car joins the traffic (new or reused).</summary>
    public event Action<TrafficCar>? CarSpawned;

    /// <summary>Where traffic is kept around this frame.</summary>
    public Vector3 Center => (MainCamera != null && MainCamera.IsAlive ? MainCamera : World.Rendering().MainCamera)?.Transform.Position
        ?? Transform.Position;

    /// <summary>Every <see cref="SpawnIntervalSeconds"/>, puts away far or stranded cars and adds one where there is room.</summary>
    protected override void OnUpdate()
    {
        if (!_poolBuilt)
        {
            _poolBuilt = true;
            BuildPool();
        }

        _timer -= Time.DeltaTime;
        if (_timer > 0f)
        {
            return;
        }

        _timer = SpawnIntervalSeconds;
        var center = Center;
        PutAwayFinished(center);
        if (_active.Count < MaxVehicles && Templates.Count > 0 && World.Navigation.Lanes.Count > 0)
        {
            TrySpawn(center);
        }
    }

    /// <summary>Adds one car on the lane nearest <paramref name="near"/> (scenes and tests); null when no lane is
    /// within reach or the spot is taken.</summary>
    public TrafficCar? SpawnNear(Vector3 near, float reachM = 30f)
    {
        if (Templates.Count == 0 || !World.Navigation.TryGetNearestLane(near, reachM, AreaMask, out var lane, out var along))
        {
            return null;
        }

        return Place(lane, along);
    }

    private void PutAwayFinished(Vector3 center)
    {
        var limit = SpawnRadius * 1.2f + 20f;
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var car = _active[i];
            if (!car.IsAlive)
            {
                _active.RemoveAt(i);
                continue;
            }

            var offset = car.Transform.Position - center;
            var far = offset.X * offset.X + offset.Z * offset.Z > limit * limit;
            var hidden = !car.GameObject.ActiveSelf;
            var stuck = car.IsStranded && car.StrandedSeconds > 5f;
            if (far || hidden || stuck)
            {
                _active.RemoveAt(i);
                car.GameObject.SetActive(false);
                _pool.Add(car);
            }
        }
    }

    private void TrySpawn(Vector3 center)
    {
        var random = World.Random;
        var minimum = MathF.Min(MinSpawnDistanceM, SpawnRadius * 0.8f);
        for (var attempt = 0; attempt < PlacementAttempts; attempt++)
        {
            var angle = (float)(random.NextDouble() * MathF.Tau);
            var distance = minimum + (float)random.NextDouble() * (SpawnRadius - minimum);
            var probe = center + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
            if (!World.Navigation.TryGetNearestLane(probe, 40f, AreaMask, out var lane, out var along))
            {
                continue;
            }

            var point = lane.PointAt(along);
            var offset = point - center;
            var flat = offset.X * offset.X + offset.Z * offset.Z;
            if (flat < minimum * minimum * 0.8f || flat > SpawnRadius * SpawnRadius)
            {
                continue;
            }

            if (Place(lane, along) != null)
            {
                return;
            }
        }
    }

    private TrafficCar? Place(NavLane lane, float along)
    {
        var point = lane.PointAt(along);
        for (var i = 0; i < _active.Count; i++)
        {
            var offset = _active[i].Transform.Position - point;
            if (offset.X * offset.X + offset.Z * offset.Z < ClearanceM * ClearanceM)
            {
                return null;
            }
        }

        if (World.Physics.CheckSphere(point + Vector3.UnitY * 1.2f, 1f))
        {
            return null;
        }

        var car = TakeCar();
        if (car == null)
        {
            return null;
        }

        var range = CruiseSpeedRangeKmh;
        car.CruiseSpeedKmh = range.X + (float)World.Random.NextDouble() * MathF.Max(0f, range.Y - range.X);
        car.PlaceOnLane(lane, along);
        car.GameObject.SetActive(true);
        _active.Add(car);
        CarSpawned?.Invoke(car);
        return car;
    }

    /// <summary>A put-away car of a random template, or a new one; once <see cref="MaxVehicles"/> cars are built, any
    /// put-away car.</summary>
    private TrafficCar? TakeCar()
    {
        var template = World.Random.Next(Templates.Count);
        if (_brokenTemplates.Contains(template))
        {
            return null;
        }

        for (var i = _pool.Count - 1; i >= 0; i--)
        {
            if (!_pool[i].IsAlive)
            {
                _pool.RemoveAt(i);
            }
            else if (_pool[i].TemplateIndex == template)
            {
                var reused = _pool[i];
                _pool.RemoveAt(i);
                return reused;
            }
        }

        // With as many cars built as may drive, another template's put-away car serves: building more would only
        // grow the pool (and allocate mid-drive) until every template had a full set.
        if (_pool.Count > 0 && _active.Count + _pool.Count >= MaxVehicles)
        {
            var any = _pool[0];
            _pool.RemoveAt(0);
            return any;
        }

        return Build(template);
    }

    /// <summary>Builds every car that may drive on the first frame, put away, so none is built (and allocated)
    /// mid-drive; the templates take turns.</summary>
    private void BuildPool()
    {
        _active.EnsureCapacity(MaxVehicles);
        _pool.EnsureCapacity(MaxVehicles);
        for (var i = _active.Count + _pool.Count; i < MaxVehicles && Templates.Count > 0; i++)
        {
            var template = i % Templates.Count;
            if (!_brokenTemplates.Contains(template) && Build(template) is { } car)
            {
                _pool.Add(car);
            }
        }
    }

    private TrafficCar? Build(int template)
    {
        var obj = World.Instantiate(Templates[template], Vector3.Zero, Quaternion.Identity, Container ?? Transform);
        var car = obj.GetComponent<TrafficCar>();
        if (car == null)
        {
            Log.Error($"Traffic template \"{Templates[template].Name}\" has no traffic car; it is left out.");
            obj.Destroy();
            _brokenTemplates.Add(template);
            return null;
        }

        car.TemplateIndex = template;
        SetLayer(obj, TrafficLayer);
        obj.SetActive(false);
        CarCreated?.Invoke(car);
        return car;
    }

    private static void SetLayer(GameObject obj, int layer)
    {
        obj.Layer = layer;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            SetLayer(children[i].GameObject, layer);
        }
    }
}
