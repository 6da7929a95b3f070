using System.Numerics;

namespace Drovik.Game.Content.Town;

/// <summary>
/// Every gameplay place of the town, worked out from the <see cref="TownPlan"/>: the home and start, the stunt
/// park, mission locations, parking bays, speed cameras, showcases, pets, pickups and props. Blocks keep their
/// buildings and trees clear of <see cref="Reserved"/>.
/// </summary>
public sealed class TownSpots
{
    public const int HomeSlotCount = 6;
    public const float CarSlotYawDegrees = 157f;

    private readonly List<(float X, float Z, float Radius)> _reserved = new();

    private TownSpots(TownPlan plan)
    {
        Plan = plan;
        var y = TownPlan.KerbHeightM;

        // Home: the house at the back of its block, a carport with the home slots, and the forecourt where the
        // chosen car waits beside the start point.
        HomeBlock = plan.BlockAt(2, 6);
        House = new Placement("House", new Vector3(-240f, y, 455f), 180f);
        CarSlots = Enumerable.Range(0, HomeSlotCount)
            .Select(i => new Placement("CarSlots" + i, new Vector3(-302f + 6.2f * i, y, 421f), CarSlotYawDegrees))
            .ToArray();
        DummyCarMarkers = Enumerable.Range(0, 3)
            .Select(i => new Placement("dummyCarMarker" + i, new Vector3(-240f + 12f * i, y, 385f), 180f))
            .ToArray();
        StartPoint = new Placement("StartPoint", new Vector3(-245.5f, y, 384f), 100f);
        Reserve(-240f, 326f, 10f);

        CareerStart = new Placement("CareerStart", new Vector3(5.625f, 0f, -600f), 0f);

        // Stunt park: kickers with landing ramps, the mission start, reward hoops and nitro pads.
        StuntPark = plan.BlockAt(0, 0);
        CarJumpSpawnPos = new Placement("CarJumpSpawnPos", new Vector3(-628f, 0f, -480f), 90f);
        Ramps = new[]
        {
            // Curved kickers: a gentle radius keeps a car at speed from bottoming out on the way up.
            new RampSpot(new Placement("Ramp0", new Vector3(-530f, 0f, -480f), 90f), 9f, Kicker(80f, 18f, 2.5f), 30f, 4f, 40f),
            new RampSpot(new Placement("Ramp1", new Vector3(-338f, 0f, -400f), 270f), 8f, Kicker(60f, 14f, 2.2f), 20f, 2.6f, 26f),
            new RampSpot(new Placement("Ramp2", new Vector3(-545f, 0f, -560f), 90f), 9f, Kicker(90f, 20f, 2.5f), 34f, 4.4f, 42f),
            new RampSpot(new Placement("Ramp3", new Vector3(-400f, 0f, -630f), 0f), 8f, Kicker(60f, 14f, 2.2f), 18f, 2.4f, 22f),
        };
        // Reward hoops where a car that took the kicker at about 85 km/h flies highest (the car body's origin
        // is its wheels' contact, so the hoop sits a little above the apex).
        RampMissionTriggers = Ramps.Take(3).Select((r, i) =>
            new Placement("RampMission" + i, FlightApex(r, 22.5f) + new Vector3(0f, 0.8f, 0f), r.Base.YawDegrees)).ToArray();
        var nos = new List<Placement>
        {
            new("RaceNos0", new Vector3(-592f, 0f, -480f), 90f),
            new("RaceNos1", new Vector3(-600f, 0f, -560f), 90f),
        };
        for (var side = 0; side < 4; side++)
        {
            var s = side * RingHighway.SideLengthM + 120f;
            var p = RingHighway.PointAt(s, RingHighway.LaneOffset(1, clockwise: true), out var dir);
            nos.Add(new Placement("RaceNos" + nos.Count, p, YawOf(dir)));
        }

        RaceNosPads = nos;

        // Mission locations: checkpoint courses, car destinations and the race.
        Courses = BuildCourses();
        CarDestinations = new[]
        {
            new Placement("CarDestinations0", new Vector3(132f, y, -128f), 0f),
            new Placement("CarDestinations1", new Vector3(600f, y, -26f), 0f),
            new Placement("CarDestinations2", new Vector3(400f, y, 497f), 0f),
            new Placement("CarDestinations3", new Vector3(-240f, y, -392f), 0f),
            new Placement("CarDestinations4", new Vector3(-560f, y, -24f), 0f),
        };
        Race = BuildRace();

        // Free-roam rewards and dressing.
        ParkingBays = new[]
        {
            new Placement("ParkingSpot0", new Vector3(30f, y, -28f), 0f),
            new Placement("ParkingSpot1", new Vector3(-282f, y, -372f), 0f),
            new Placement("ParkingSpot2", new Vector3(-198f, y, -372f), 0f),
            new Placement("ParkingSpot3", new Vector3(545f, y, -26f), 0f),
            new Placement("ParkingSpot4", new Vector3(80f, y, 335f), 0f),
            new Placement("ParkingSpot5", new Vector3(-80f, y, 175f), 0f),
        };
        SpeedCameras = BuildSpeedCameras();
        VipShowcases = new[]
        {
            new Placement("VipShowcase0", new Vector3(62f, y, -84f), 140f),
            new Placement("VipShowcase1", new Vector3(82f, y, -96f), 180f),
            new Placement("VipShowcase2", new Vector3(102f, y, -84f), 220f),
            new Placement("VipShowcase3", new Vector3(662f, y, -27f), 200f),
            new Placement("VipShowcase4", new Vector3(-346f, 0f, -346f), 225f),
            new Placement("VipShowcase5", new Vector3(80f, y, 496f), 180f),
            new Placement("VipShowcase6", new Vector3(-400f, y, 18f), 0f),
        };
        Pavilion = new Placement("Pavilion", new Vector3(82f, y, -86f), 0f);
        WaitingPets = new[]
        {
            new Placement("DummyAnimals1", new Vector3(-78f, y, -236f), 90f),
            new Placement("DummyAnimals2", new Vector3(84f, y, -204f), 200f),
            new Placement("DummyAnimals3", new Vector3(126f, y, -38f), 300f),
            new Placement("DummyAnimals4", new Vector3(-186f, y, 356f), 30f),
        };
        GasStation = new Placement("GasStation", new Vector3(-560f, y, -42f), 0f);
        Mall = new Placement("Mall", new Vector3(-240f, y, -452f), 0f);

        MoneyPickups = BuildMoneyPickups();
        CoinTrails = BuildCoinTrails();
        Props = BuildProps();

        foreach (var p in CarDestinations.Concat(ParkingBays).Concat(VipShowcases).Concat(WaitingPets))
        {
            Reserve(p.Position.X, p.Position.Z, 9f);
        }

        foreach (var c in SpeedCameras)
        {
            Reserve(c.Pole.Position.X, c.Pole.Position.Z, 4f);
        }

        Reserve(Pavilion.Position.X, Pavilion.Position.Z, 34f);
        Reserve(GasStation.Position.X, GasStation.Position.Z, 22f);
        Reserve(Mall.Position.X, Mall.Position.Z, 1f);
    }

    public static TownSpots Default { get; } = new(TownPlan.Default);

    public TownPlan Plan { get; }

    public TownBlock HomeBlock { get; }

    public Placement House { get; }

    public IReadOnlyList<Placement> CarSlots { get; }

    public IReadOnlyList<Placement> DummyCarMarkers { get; }

    /// <summary>Where the walker starts in "GamePlay".</summary>
    public Placement StartPoint { get; }

    /// <summary>Where the chosen car waits in "CareerMode".</summary>
    public Placement CareerStart { get; }

    public TownBlock StuntPark { get; }

    public Placement CarJumpSpawnPos { get; }

    public IReadOnlyList<RampSpot> Ramps { get; }

    public IReadOnlyList<Placement> RampMissionTriggers { get; }

    public IReadOnlyList<Placement> RaceNosPads { get; }

    public IReadOnlyList<CheckpointCourse> Courses { get; }

    public IReadOnlyList<Placement> CarDestinations { get; }

    public RaceCourse Race { get; }

    public IReadOnlyList<Placement> ParkingBays { get; }

    public IReadOnlyList<SpeedCameraSpot> SpeedCameras { get; }

    /// <summary>Where the VIP cars stand, by offer number.</summary>
    public IReadOnlyList<Placement> VipShowcases { get; }

    /// <summary>The open canopy over the first three showcases.</summary>
    public Placement Pavilion { get; }

    /// <summary>Pets waiting to be adopted, for pets 1 and up (the starting pet has no waiting copy).</summary>
    public IReadOnlyList<Placement> WaitingPets { get; }

    public Placement GasStation { get; }

    public Placement Mall { get; }

    public IReadOnlyList<Placement> MoneyPickups { get; }

    public IReadOnlyList<Placement> CoinTrails { get; }

    public IReadOnlyList<(Placement Place, PropKind Kind)> Props { get; }

    public IReadOnlyList<(float X, float Z, float Radius)> Reserved => _reserved;

    public bool IsReserved(float x, float z, float clearance)
    {
        foreach (var (rx, rz, r) in _reserved)
        {
            var dx = x - rx;
            var dz = z - rz;
            var d = r + clearance;
            if (dx * dx + dz * dz < d * d)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sections of about <paramref name="sectionM"/> approximating an arc of <paramref name="radiusM"/>
    /// that rises from flat to <paramref name="lipDeg"/>.</summary>
    public static (float LengthM, float SlopeDegrees)[] Kicker(float radiusM, float lipDeg, float sectionM)
    {
        var arc = radiusM * lipDeg * MathF.PI / 180f;
        var count = Math.Max(2, (int)MathF.Ceiling(arc / sectionM));
        var length = arc / count;
        return Enumerable.Range(0, count).Select(i => (length, lipDeg * (i + 0.5f) / count)).ToArray();
    }

    /// <summary>Where a car leaving <paramref name="ramp"/>'s lip at <paramref name="speedMs"/> is highest.</summary>
    public static Vector3 FlightApex(RampSpot ramp, float speedMs)
    {
        var angle = ramp.LaunchSlopeDegrees * MathF.PI / 180f;
        var lip = ramp.Base.Position + ramp.Base.Forward * ramp.RunLengthM + new Vector3(0f, ramp.LipHeightM, 0f);
        var vx = speedMs * MathF.Cos(angle);
        var vy = speedMs * MathF.Sin(angle);
        var t = vy / 9.81f;
        return lip + ramp.Base.Forward * (vx * t) + new Vector3(0f, vy * t - 4.905f * t * t, 0f);
    }

    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    private void Reserve(float x, float z, float radius) => _reserved.Add((x, z, radius));

    private static Placement OnRoad(string name, float x, float z, float yaw) => new(name, new Vector3(x, 0f, z), yaw);

    /// <summary>A gate across a street at (x, z), for traffic heading <paramref name="yaw"/>.</summary>
    private static (Placement, float) Gate(string name, float x, float z, float yaw)
    {
        var alongX = MathF.Abs(MathF.Sin(yaw * MathF.PI / 180f)) > 0.5f;
        var line = alongX ? z : x;
        var half = MathF.Abs(line) < 1f ? TownPlan.AvenueHalfWidthM : TownPlan.StreetHalfWidthM;
        return (OnRoad(name, x, z, yaw), half * 2f);
    }

    private static List<CheckpointCourse> BuildCourses()
    {
        // Downtown loop, harbour run and the northern suburbs; each gate sits half-way along a street.
        var downtown = new[] { (80f, 0f, 90f), (160f, 80f, 0f), (160f, 240f, 0f), (80f, 320f, 270f), (-80f, 320f, 270f) };
        var harbour = new[] { (320f, -400f, 0f), (400f, -320f, 90f), (480f, -240f, 0f), (480f, -80f, 0f), (560f, 0f, 90f), (640f, 80f, 0f) };
        var suburbs = new[] { (-400f, 480f, 90f), (-320f, 560f, 0f), (-240f, 640f, 90f), (-80f, 640f, 90f), (0f, 560f, 180f), (80f, 480f, 90f), (160f, 400f, 180f) };
        var starts = new[]
        {
            OnRoad("startLocations0", -240f, -5.625f, 90f),
            OnRoad("startLocations1", 322.25f, -600f, 0f),
            OnRoad("startLocations2", -600f, 477.75f, 90f),
        };
        var courses = new List<CheckpointCourse>();
        foreach (var (route, index) in new[] { downtown, harbour, suburbs }.Select((r, i) => (r, i)))
        {
            var gates = route.Select((g, k) => Gate($"Checkpoint{index}_{k}", g.Item1, g.Item2, g.Item3)).ToList();
            var dressing = new List<Placement>();
            foreach (var (gate, width) in gates)
            {
                // Cones either side of each gate.
                foreach (var side in new[] { -1f, 1f })
                {
                    dressing.Add(new Placement("Cone", gate.Position + gate.Right * side * (width / 2f + 0.8f) - gate.Forward * 4f, gate.YawDegrees));
                    dressing.Add(new Placement("Cone", gate.Position + gate.Right * side * (width / 2f + 0.8f) + gate.Forward * 4f, gate.YawDegrees));
                }
            }

            courses.Add(new CheckpointCourse(starts[index], gates, dressing));
        }

        return courses;
    }

    private static RaceCourse BuildRace()
    {
        // Clockwise on the inner carriageway: from the south straight round the south-west corner to the middle
        // of the west straight.
        var southStart = 2f * RingHighway.SideLengthM;
        float Lane(int lane) => RingHighway.LaneOffset(lane, clockwise: true);
        Placement Grid(string name, float along, int lane)
        {
            var p = RingHighway.PointAt(southStart + along, Lane(lane), out var dir);
            return new Placement(name, p, YawOf(dir));
        }

        var player = Grid("RaceStartLocation", 250f, 0);
        var ai = new[]
        {
            Grid("AiCarStartPositions0", 262f, 0),
            Grid("AiCarStartPositions1", 262f, 1),
            Grid("AiCarStartPositions2", 250f, 1),
            Grid("AiCarStartPositions3", 238f, 1),
        };
        var finishS = 3f * RingHighway.SideLengthM + RingHighway.StraightLengthM / 2f;
        var middle = (Lane(0) + Lane(1)) / 2f;
        var route = new List<Vector3>();
        var arrows = new List<Vector3>();
        var startS = southStart + 262f;
        // The computer cars keep to the slow lane, so the fast lane is free for overtaking.
        for (var s = startS + 20f; s <= finishS + 60f; s += 20f)
        {
            route.Add(RingHighway.PointAt(s, Lane(1)));
        }

        for (var s = southStart + 256f; s <= finishS + 10f; s += 30f)
        {
            arrows.Add(RingHighway.PointAt(s, middle));
        }

        var finishPoint = RingHighway.PointAt(finishS, -(RingHighway.MedianHalfWidthM + RingHighway.HalfWidthM) / 2f, out var finishDir);
        var width = RingHighway.HalfWidthM - RingHighway.MedianHalfWidthM;
        return new RaceCourse(player, ai, route, arrows, new Placement("RaceEndPoint", finishPoint, YawOf(finishDir)), width);
    }

    private static List<SpeedCameraSpot> BuildSpeedCameras()
    {
        var cameras = new List<SpeedCameraSpot>();
        var spots = new[] { (0, 310f, 140), (1, 300f, 160), (2, 800f, 120), (3, 400f, 150) };
        foreach (var (side, along, speed) in spots)
        {
            var s = side * RingHighway.SideLengthM + along;
            var gate = RingHighway.PointAt(s, 0f, out var dir);
            var pole = RingHighway.PointAt(s, -(RingHighway.HalfWidthM + 2.5f));
            cameras.Add(new SpeedCameraSpot(
                new Placement("SpeedCameraPole" + cameras.Count, pole, YawOf(dir) + 90f),
                new Placement("SpeedCamera" + cameras.Count, gate, YawOf(dir)),
                RingHighway.HalfWidthM * 2f,
                speed));
        }

        var y = TownPlan.KerbHeightM;
        cameras.Add(new SpeedCameraSpot(
            new Placement("SpeedCameraPole4", new Vector3(TownPlan.AvenueHalfWidthM + 1.4f, y, 240f), 270f),
            new Placement("SpeedCamera4", new Vector3(0f, 0f, 240f), 0f),
            TownPlan.AvenueHalfWidthM * 2f,
            80));
        return cameras;
    }

    private List<Placement> BuildMoneyPickups()
    {
        var pickups = new List<Placement>();
        // Every seventh street gets a pickup in its northbound or eastbound lane, half-way along.
        for (var i = 3; i < Plan.Streets.Count && pickups.Count < 16; i += 7)
        {
            var street = Plan.Streets[i];
            var p = street.At(street.Length / 2f, street.ForwardSide * street.LaneOffset(0));
            pickups.Add(new Placement("MoneyPickup" + pickups.Count, p + new Vector3(0f, 1f, 0f), street.ForwardYaw));
        }

        foreach (var (x, z) in new[] { (-560f, -480f), (-440f, -560f), (-420f, -400f), (-360f, -600f) })
        {
            pickups.Add(new Placement("MoneyPickup" + pickups.Count, new Vector3(x, 1f, z), 0f));
        }

        return pickups;
    }

    private List<Placement> BuildCoinTrails()
    {
        var coins = new List<Placement>();
        for (var i = 5; i < Plan.Streets.Count && coins.Count < 60; i += 11)
        {
            var street = Plan.Streets[i];
            var lateral = -street.ForwardSide * street.LaneOffset(0);
            for (var k = 0; k < 5; k++)
            {
                var p = street.At(street.Length / 2f - 8f + 4f * k, lateral);
                coins.Add(new Placement("Coin" + coins.Count, p + new Vector3(0f, 0.9f, 0f), 0f));
            }
        }

        // A trail along the main kicker's flight.
        var ramp = Ramps[0];
        var angle = ramp.LaunchSlopeDegrees * MathF.PI / 180f;
        var lip = ramp.Base.Position + ramp.Base.Forward * ramp.RunLengthM + new Vector3(0f, ramp.LipHeightM, 0f);
        const float speed = 22.5f;
        for (var k = 1; k <= 6; k++)
        {
            var t = k * 0.3f;
            var along = speed * MathF.Cos(angle) * t;
            var height = speed * MathF.Sin(angle) * t - 4.905f * t * t + 0.9f;
            coins.Add(new Placement("Coin" + coins.Count, lip + ramp.Base.Forward * along + new Vector3(0f, height, 0f), 0f));
        }

        return coins;
    }

    private List<(Placement, PropKind)> BuildProps()
    {
        var props = new List<(Placement, PropKind)>();
        void Add(PropKind kind, float x, float y, float z, float yaw = 0f) =>
            props.Add((new Placement(kind + props.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, y, z), yaw), kind));

        // Cones along the stunt park's run-ups.
        for (var k = 0; k < 8; k++)
        {
            Add(PropKind.Cone, -610f + k * 12f, 0f, -474f);
            Add(PropKind.Cone, -610f + k * 12f, 0f, -486f);
        }

        // Tyre stacks at the end of the landing zones.
        for (var k = 0; k < 4; k++)
        {
            Add(PropKind.Tyres, -420f + k * 3f, 0f, -470f);
        }

        // Barrels and crates on the harbour quays.
        var y = TownPlan.KerbHeightM;
        for (var k = 0; k < 6; k++)
        {
            Add(PropKind.Barrel, 500f, y, -120f - k * 2.2f);
            Add(PropKind.Crate, 520f + k * 2.4f, y, -458f, 15f * k);
        }

        // Bins on downtown sidewalks.
        foreach (var (x, z) in new[] { (-152f, 40f), (10f, 152f), (152f, -40f), (-10f, -152f) })
        {
            Add(PropKind.Bin, x, y, z);
        }

        return props;
    }
}
