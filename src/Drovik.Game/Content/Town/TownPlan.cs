using System.Numerics;

namespace Drovik.Game.Content.Town;

/// <summary>
/// The town's fixed geography: an 8×8 street grid (160 m apart) inside the ring highway, the blocks between the
/// streets with their districts, the avenues that join the ring, the harbour basin and the sea. Everything derives
/// from the constants and the district map below, so the layout is the same on every run.
/// </summary>
public sealed class TownPlan
{
    public const float HalfExtentM = 800f;
    public const float KerbHeightM = 0.15f;
    public const float SidewalkWidthM = 3.5f;
    public const float StreetHalfWidthM = 4.5f;
    public const float AvenueHalfWidthM = 7.5f;
    public const int AvenueLine = 4;
    public const int Cells = 8;

    /// <summary>Street lines along both axes, west to east and south to north.</summary>
    public static readonly float[] GridLines = { -640f, -480f, -320f, -160f, 0f, 160f, 320f, 480f, 640f };

    /// <summary>Water surface of the harbour and the sea.</summary>
    public const float WaterLevelY = -1.4f;

    /// <summary>The harbour basin's water, inside the harbour block.</summary>
    public static readonly (float MinX, float MinZ, float MaxX, float MaxZ) HarbourBasin = (512f, -445f, 692f, -45f);

    /// <summary>Where the sea begins (east of the highway's outer edge).</summary>
    public const float SeaStartX = RingHighway.OuterEdgeM + 14f;

    // District per cell, north row first; x grows to the right.
    private static readonly string[] DistrictMap =
    {
        "SSSSSSSS",
        "SSHSSSSS",
        "SSDDDDLL",
        "LLDDDDII",
        "LLDDXDIW",
        "LLMPPMIW",
        "KKQMMMIW",
        "KKMMMMII",
    };

    private readonly int[,] _region = new int[Cells, Cells];
    private readonly District[,] _district = new District[Cells, Cells];

    private TownPlan()
    {
        ReadDistricts();
        Streets = BuildStreets();
        Connectors = BuildConnectors();
        Blocks = BuildBlocks();
        Junctions = BuildJunctions();
    }

    public static TownPlan Default { get; } = new();

    public IReadOnlyList<StreetSegment> Streets { get; }

    /// <summary>The four avenue ends that join the ring highway (north, east, south, west).</summary>
    public IReadOnlyList<StreetSegment> Connectors { get; }

    public IReadOnlyList<TownBlock> Blocks { get; }

    /// <summary>Grid points where streets meet, with the half widths of the two crossing roads (0 when absent).</summary>
    public IReadOnlyList<Junction> Junctions { get; }

    public static float HalfWidthOfLine(int line) => line == AvenueLine ? AvenueHalfWidthM : StreetHalfWidthM;

    public static int LanesOfLine(int line) => line == AvenueLine ? 2 : 1;

    public District DistrictOf(int cellX, int cellZ) => _district[cellX, cellZ];

    public TownBlock BlockAt(int cellX, int cellZ) =>
        Blocks.First(b => b.CellX <= cellX && b.CellZ <= cellZ && CellsOf(b).Contains((cellX, cellZ)));

    /// <summary>The block whose kerb rectangle holds the point, or null on a road or outside the grid.</summary>
    public TownBlock? BlockContaining(float x, float z)
    {
        foreach (var block in Blocks)
        {
            if (block.Contains(x, z))
            {
                return block;
            }
        }

        return null;
    }

    /// <summary>True when a vertical (north-south) street runs along grid line <paramref name="line"/> beside cell row <paramref name="cellZ"/>.</summary>
    public bool HasNorthSouthStreet(int line, int cellZ) => SeparatedX(line, cellZ);

    public bool HasEastWestStreet(int line, int cellX) => SeparatedZ(line, cellX);

    private IEnumerable<(int X, int Z)> CellsOf(TownBlock block)
    {
        for (var x = 0; x < Cells; x++)
        {
            for (var z = 0; z < Cells; z++)
            {
                if (_region[x, z] == _region[block.CellX, block.CellZ])
                {
                    yield return (x, z);
                }
            }
        }
    }

    private void ReadDistricts()
    {
        for (var row = 0; row < Cells; row++)
        {
            var cellZ = Cells - 1 - row;
            for (var cellX = 0; cellX < Cells; cellX++)
            {
                _district[cellX, cellZ] = DistrictMap[row][cellX] switch
                {
                    'S' => District.Suburbs,
                    'H' => District.Home,
                    'D' => District.Downtown,
                    'L' => District.Lowrise,
                    'I' => District.Industrial,
                    'W' => District.Harbour,
                    'M' => District.Midrise,
                    'P' => District.Park,
                    'K' => District.StuntPark,
                    'X' or 'Q' => District.Plaza,
                    var c => throw new InvalidOperationException($"Unknown district '{c}'."),
                };
                _region[cellX, cellZ] = cellZ * Cells + cellX;
            }
        }

        // The stunt park and the harbour span several cells: no streets cross them.
        foreach (var merged in new[] { District.StuntPark, District.Harbour })
        {
            var first = -1;
            for (var z = 0; z < Cells; z++)
            {
                for (var x = 0; x < Cells; x++)
                {
                    if (_district[x, z] == merged)
                    {
                        first = first < 0 ? _region[x, z] : first;
                        _region[x, z] = first;
                    }
                }
            }
        }
    }

    /// <summary>A north-south street on line <paramref name="line"/> exists beside cell row <paramref name="cellZ"/>.</summary>
    private bool SeparatedX(int line, int cellZ)
    {
        if (line is > 0 and < Cells)
        {
            return _region[line - 1, cellZ] != _region[line, cellZ];
        }

        // The perimeter street stops where the harbour runs out to the highway.
        var inside = line == 0 ? 0 : Cells - 1;
        return _district[inside, cellZ] != District.Harbour;
    }

    private bool SeparatedZ(int line, int cellX)
    {
        if (line is > 0 and < Cells)
        {
            return _region[cellX, line - 1] != _region[cellX, line];
        }

        return true;
    }

    private List<StreetSegment> BuildStreets()
    {
        var streets = new List<StreetSegment>();
        for (var line = 0; line <= Cells; line++)
        {
            var half = HalfWidthOfLine(line);
            var lanes = LanesOfLine(line);
            for (var cell = 0; cell < Cells; cell++)
            {
                if (SeparatedX(line, cell))
                {
                    streets.Add(new StreetSegment(RoadAxis.NorthSouth, GridLines[line], GridLines[cell], GridLines[cell + 1], lanes, half));
                }

                if (SeparatedZ(line, cell))
                {
                    streets.Add(new StreetSegment(RoadAxis.EastWest, GridLines[line], GridLines[cell], GridLines[cell + 1], lanes, half));
                }
            }
        }

        return streets;
    }

    private static List<StreetSegment> BuildConnectors()
    {
        var edge = GridLines[^1];
        var inner = RingHighway.InnerEdgeM;
        var lanes = LanesOfLine(AvenueLine);
        return new List<StreetSegment>
        {
            new(RoadAxis.NorthSouth, 0f, edge, inner, lanes, AvenueHalfWidthM),
            new(RoadAxis.EastWest, 0f, edge, inner, lanes, AvenueHalfWidthM),
            new(RoadAxis.NorthSouth, 0f, -inner, -edge, lanes, AvenueHalfWidthM),
            new(RoadAxis.EastWest, 0f, -inner, -edge, lanes, AvenueHalfWidthM),
        };
    }

    private List<TownBlock> BuildBlocks()
    {
        var blocks = new List<TownBlock>();
        var seen = new HashSet<int>();
        for (var z = 0; z < Cells; z++)
        {
            for (var x = 0; x < Cells; x++)
            {
                var region = _region[x, z];
                if (!seen.Add(region))
                {
                    continue;
                }

                var (x1, z1) = (x, z);
                while (x1 + 1 < Cells && _region[x1 + 1, z] == region)
                {
                    x1++;
                }

                while (z1 + 1 < Cells && _region[x, z1 + 1] == region)
                {
                    z1++;
                }

                var district = _district[x, z];
                var minX = GridLines[x] + HalfWidthOfLine(x);
                var maxX = GridLines[x1 + 1] - HalfWidthOfLine(x1 + 1);
                var minZ = GridLines[z] + HalfWidthOfLine(z);
                var maxZ = GridLines[z1 + 1] - HalfWidthOfLine(z1 + 1);
                if (district == District.Harbour)
                {
                    maxX = RingHighway.InnerEdgeM - 0.5f;
                }

                blocks.Add(new TownBlock(blocks.Count, x, z, minX, minZ, maxX, maxZ, district, district != District.StuntPark));
            }
        }

        return blocks;
    }

    private List<Junction> BuildJunctions()
    {
        var junctions = new List<Junction>();
        for (var lx = 0; lx <= Cells; lx++)
        {
            for (var lz = 0; lz <= Cells; lz++)
            {
                var x = GridLines[lx];
                var z = GridLines[lz];
                var north = lz < Cells && SeparatedX(lx, lz);
                var south = lz > 0 && SeparatedX(lx, lz - 1);
                var east = lx < Cells && SeparatedZ(lz, lx);
                var west = lx > 0 && SeparatedZ(lz, lx - 1);
                north |= lx == AvenueLine && lz == Cells;
                south |= lx == AvenueLine && lz == 0;
                east |= lz == AvenueLine && lx == Cells;
                west |= lz == AvenueLine && lx == 0;
                if (!(north || south || east || west))
                {
                    continue;
                }

                var halfAlongX = north || south ? HalfWidthOfLine(lx) : 0f;
                var halfAlongZ = east || west ? HalfWidthOfLine(lz) : 0f;
                junctions.Add(new Junction(new Vector3(x, 0f, z), halfAlongX, halfAlongZ, north, east, south, west));
            }
        }

        return junctions;
    }
}
