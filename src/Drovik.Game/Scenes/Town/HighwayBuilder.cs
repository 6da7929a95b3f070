/*
 * Lays out the ring highway from positions given as a distance s along the ring and a lateral
 * offset from its centre line, which RingHighway.PointAt turns into world points. Build samples
 * the ring once and passes the samples to Pave and Barriers, which make one straight piece per
 * pair of neighbours; Dressing and Lanes work out their own distances. The junction distances from
 * JunctionDistances tie the parts together, deciding where the median opens, where lamps are left
 * out, where gantries stand and where lanes break. The avenue ends in ctx.HighwayMouths must be
 * filled before Build runs, or the highway gets no links to the town.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The ring highway: two carriageways with lane dashes, a median barrier open at the four avenue junctions, an
/// outer guard rail, lamps, exit gantries, and its lanes with the slip moves to and from the avenues.
/// </summary>
public static class HighwayBuilder
{
    private const float RoadY = 0.02f;
    /// <summary>
    /// Markings lie 15 mm above the asphalt so that the two surfaces do not flicker through each
    /// other.
    /// </summary>
    private const float MarkY = 0.035f;
    /// <summary>
    /// Measured to each side of a junction's middle, so the opening in the median is 32 m long.
    /// </summary>
    private const float JunctionGapM = 16f;
    /// <summary>
    /// Lanes stop this far from a junction's middle and links of about 28 m carry on across. It is
    /// smaller than JunctionGapM, so the links begin and end inside the median opening.
    /// </summary>
    private const float LaneGapM = 14f;

    public static void Build(TownContext ctx)
    {
        var samples = RingHighway.SampleDistances(60f, 6f);
        // The full length closes the ring: pieces are made between neighbouring samples, so
        // without it the stretch after the last sample would have no road, median or rail.
        samples.Add(RingHighway.LengthM);
        Pave(ctx, samples);
        Barriers(ctx, samples);
        Dressing(ctx);
        Lanes(ctx);
    }

    /// <summary>
    /// OutsideGaps and Lanes step through these in order, so they must rise along the ring.
    /// </summary>
    private static float[] JunctionDistances() => Enumerable.Range(0, 4).Select(RingHighway.MidSideS).ToArray();

    private static bool NearJunction(float s, float margin)
    {
        foreach (var j in JunctionDistances())
        {
            var d = MathF.Abs(s - j);
            // Takes the shorter way round the ring. On a ring of 4000 m, 3990 and 10 differ by
            // 3980, which becomes 20. Both distances must lie within one lap for this to hold.
            d = MathF.Min(d, RingHighway.LengthM - d);
            if (d < margin)
            {
                return true;
            }
        }

        return false;
    }

    private static void Pave(TownContext ctx, List<float> samples)
    {
        var m = ctx.Materials;
        const float median = RingHighway.MedianHalfWidthM;
        const float edge = RingHighway.HalfWidthM;
        for (var i = 0; i + 1 < samples.Count; i++)
        {
            var s0 = samples[i];
            var s1 = samples[i + 1];
            var mid = RingHighway.PointAt((s0 + s1) / 2f, 0f);
            var length = s1 - s0;
            var road = ctx.Meshes.At(mid, m.Asphalt);
            // Dividing the length by the dash period keeps the texture at the same scale on long
            // and short pieces alike.
            Ribbon(road, s0, s1, -edge, -median, RoadY, Vector4.One, length / TownMaterials.DashPeriodM);
            Ribbon(road, s0, s1, median, edge, RoadY, Vector4.One, length / TownMaterials.DashPeriodM);
            Ribbon(ctx.Meshes.At(mid, m.Solid), s0, s1, -median, median, RoadY, TownColors.ConcreteDark, 1f);
        }

        // Lane dashes between the two lanes of each carriageway.
        var marks = RingHighway.MedianHalfWidthM + RingHighway.InnerShoulderM + RingHighway.LaneWidthM;
        for (var s = 0f; s < RingHighway.LengthM; s += TownMaterials.DashPeriodM)
        {
            var mid = RingHighway.PointAt(s, 0f);
            var b = ctx.Meshes.At(mid, m.Solid, TownLayers.LampsAndMarkings);
            foreach (var lateral in new[] { -marks, marks })
            {
                // A dash is a straight chord between two points on the ring, short enough to pass
                // for a curve in the bends.
                b.Strip(RingHighway.PointAt(s, lateral), RingHighway.PointAt(s + 3.5f, lateral), 0.09f, MarkY, TownColors.Marking);
            }
        }
    }

    /// <summary>A band of the ring between two lateral offsets, u across, flat at height <paramref name="y"/>.</summary>
    public static void Ribbon(MeshBuilder b, float s0, float s1, float latA, float latB, float y, Vector4 color, float vLength)
    {
        // The corners run across at s0 and back at s1. The callers here pass the smaller lateral
        // first; swapping the two would turn the band face down.
        var a = RingHighway.PointAt(s0, latA) + new Vector3(0f, y, 0f);
        var bb = RingHighway.PointAt(s0, latB) + new Vector3(0f, y, 0f);
        var c = RingHighway.PointAt(s1, latB) + new Vector3(0f, y, 0f);
        var d = RingHighway.PointAt(s1, latA) + new Vector3(0f, y, 0f);
        // The lower limit keeps the texture span above zero when a piece has next to no length.
        b.Quad(a, bb, c, d, color, new Vector2(1f, MathF.Max(vLength, 0.01f)));
    }

    private static void Barriers(TownContext ctx, List<float> samples)
    {
        var m = ctx.Materials;
        for (var i = 0; i + 1 < samples.Count; i++)
        {
            var s0 = samples[i];
            var s1 = samples[i + 1];
            var mid = (s0 + s1) / 2f;
            var center = RingHighway.PointAt(mid, 0f);

            // Median barrier, open at the junctions.
            foreach (var (from, to) in OutsideGaps(s0, s1))
            {
                Wall(ctx, from, to, 0f, 0.6f, 0.85f, TownColors.Concrete, "Median");
            }

            // Outer guard rail on posts.
            var rail = RingHighway.HalfWidthM + 0.3f;
            // The rail is drawn from 0.55 to 1.05 m, but its collider starts at the ground, so a
            // low car cannot slide under it. It does not go through OutsideGaps and so runs on
            // past the junctions.
            Wall(ctx, s0, s1, rail, 0.25f, 1.05f, TownColors.MetalLight, "Rail", visualBottom: 0.55f);
            var post = ctx.Meshes.At(center, m.Solid, TownLayers.StreetFurniture);
            // Stops short of s1, because the next piece sets its first post there.
            for (var s = s0; s < s1; s += 6f)
            {
                post.Block(RingHighway.PointAt(s, rail) + new Vector3(0f, 0.35f, 0f), new Vector3(0.16f, 0.7f, 0.16f), TownColors.Metal);
            }
        }
    }

    /// <summary>The parts of [s0, s1] away from the junction gaps.</summary>
    private static IEnumerable<(float From, float To)> OutsideGaps(float s0, float s1)
    {
        // "from" marks how far the piece has been dealt with, and each gap that touches it pushes
        // the mark to the gap's end. With a junction at 500, the piece 470 to 530 gives 470 to 484
        // and 516 to 530, while 490 to 510 gives nothing. Distances are not wrapped here, so a gap
        // must not straddle the start of the ring.
        var from = s0;
        foreach (var j in JunctionDistances())
        {
            var gapStart = j - JunctionGapM;
            var gapEnd = j + JunctionGapM;
            if (gapEnd <= from || gapStart >= s1)
            {
                continue;
            }

            if (gapStart > from)
            {
                yield return (from, gapStart);
            }

            from = MathF.Max(from, gapEnd);
        }

        // Drops slivers of 0.3 m or less, and also the case where the last gap ends beyond s1 and
        // the difference is negative.
        if (s1 - from > 0.3f)
        {
            yield return (from, s1);
        }
    }

    private static void Wall(TownContext ctx, float s0, float s1, float lateral, float width, float height, Vector4 color, string name, float visualBottom = 0f)
    {
        var a = RingHighway.PointAt(s0, lateral);
        var b = RingHighway.PointAt(s1, lateral);
        var center = (a + b) / 2f;
        var length = Vector3.Distance(a, b);
        var yaw = TownSpots.YawOf(b - a);
        var mesh = ctx.Meshes.At(center, ctx.Materials.Solid);
        var visualHeight = height - visualBottom;
        // The drawn block is 5 cm longer than the chord, so neighbouring pieces overlap and hide
        // the seams; the collider keeps the exact length and always starts at the ground.
        mesh.TurnedBlock(center + new Vector3(0f, visualBottom + visualHeight / 2f, 0f), new Vector3(width, visualHeight, length + 0.05f), yaw, color);
        ctx.Colliders.Turned(name, center + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, length), Rotations.Yaw(yaw), TownLayers.SolidObstacle);
    }

    private static void Dressing(TownContext ctx)
    {
        var m = ctx.Materials;
        // Lamps on the median every 64 m, away from the junction gaps.
        for (var s = 20f; s < RingHighway.LengthM; s += 64f)
        {
            // Poles start at 0.85 m, the top of the median barrier, so one standing in an opening
            // would hang in the air. The extra 4 m keeps them clear of the barrier's ends.
            if (NearJunction(s, JunctionGapM + 4f))
            {
                continue;
            }

            var p = RingHighway.PointAt(s, 0f, out var dir);
            // The direction of the ring turned a quarter in the ground plane: (0, 0, 1) gives (1,
            // 0, 0).
            var right = new Vector3(dir.Z, 0f, -dir.X);
            var pole = ctx.Meshes.At(p, m.Solid, TownLayers.LampsAndMarkings);
            pole.Prism(p + new Vector3(0f, 0.85f, 0f), 0.14f, 9f, 5, TownColors.Metal);
            foreach (var side in new[] { -1f, 1f })
            {
                // The arm is 3.2 m long and centred 1.6 m out, so it starts at the pole. Its
                // length lies along the block's X axis, hence the 90 degrees added to the yaw.
                var arm = p + right * side * 1.6f + new Vector3(0f, 9.6f, 0f);
                pole.TurnedBlock(arm, new Vector3(3.2f, 0.12f, 0.18f), TownSpots.YawOf(right) + 90f, TownColors.Metal);
                ctx.Meshes.At(p, m.Glow, TownLayers.LampsAndMarkings)
                    .Block(p + right * side * 3f + new Vector3(0f, 9.45f, 0f), new Vector3(0.9f, 0.22f, 0.5f), TownColors.LampGlow);
            }
        }

        // An exit gantry before each junction, for both directions.
        foreach (var j in JunctionDistances())
        {
            // The -1 side meets its gantry 180 m before the junction when s rises, the +1 side
            // when s falls.
            foreach (var (offset, lateralSide) in new[] { (-180f, -1f), (180f, 1f) })
            {
                var s = j + offset;
                var p = RingHighway.PointAt(s, 0f, out var dir);
                var center = RingHighway.PointAt(s, lateralSide * RingHighway.HalfWidthM / 2f);
                var yaw = TownSpots.YawOf(dir);
                var b = ctx.Meshes.At(p, m.Solid, TownLayers.Default);
                foreach (var edge in new[] { 0.9f, RingHighway.HalfWidthM + 0.9f })
                {
                    var leg = RingHighway.PointAt(s, lateralSide * edge);
                    b.Prism(leg, 0.22f, 7.2f, 4, TownColors.Metal);
                    ctx.Colliders.Box(leg + new Vector3(0f, 3.6f, 0f), new Vector3(0.5f, 7.2f, 0.5f), TownLayers.SolidObstacle);
                }

                // Centred on half the road's half-width, the beam runs from 0.9 m beyond the
                // centre line to the outer leg. Only the legs are solid.
                b.TurnedBlock(center + new Vector3(0f, 7f, 0f), new Vector3(RingHighway.HalfWidthM + 1.8f, 0.3f, 0.3f), yaw + 90f, TownColors.Metal);
                b.TurnedBlock(center + new Vector3(0f, 6.1f, 0f) - dir * 0.2f, new Vector3(6.5f, 1.8f, 0.15f), yaw + 90f, ColorBytes.Rgb(0x1f, 0x7a, 0x4a));
                b.TurnedBlock(center + new Vector3(0f, 6.1f, 0f) - dir * 0.3f, new Vector3(4.5f, 0.35f, 0.05f), yaw + 90f, TownColors.Marking);
            }
        }
    }

    /// <summary>Highway lanes between the junctions, straight-on links across each junction, and the slip moves
    /// to and from the avenue there.</summary>
    private static void Lanes(TownContext ctx)
    {
        var js = JunctionDistances();
        for (var k = 0; k < 4; k++)
        {
            var from = js[k] + LaneGapM;
            // The last stretch crosses the start of the ring, so a lap is added to keep "to" above
            // "from". With junctions at 500 and 3500 on a 4000 m ring it runs from 3514 to 4486,
            // and PointAt has to accept distances past one lap.
            var to = (k == 3 ? js[0] + RingHighway.LengthM : js[k + 1]) - LaneGapM;
            for (var lane = 0; lane < RingHighway.LanesEachWay; lane++)
            {
                var cw = RingHighway.LaneOffset(lane, clockwise: true);
                var ccw = RingHighway.LaneOffset(lane, clockwise: false);
                ctx.Navigation.Road(Sample(from, to, cw));
                var back = Sample(from, to, ccw);
                // Sample returns points with s rising, and the order of the points is the
                // direction of travel, so the other carriageway is turned round.
                back.Reverse();
                ctx.Navigation.Road(back);
            }
        }

        foreach (var j in js)
        {
            // Takes the mouth nearest in a straight line; it is null only when the list is empty,
            // and then the junction still gets its links straight across.
            var mouth = ctx.HighwayMouths.OrderBy(m => Vector3.Distance(m.Center, RingHighway.PointAt(j, 0f))).FirstOrDefault();
            // Across the junction from any lane to any lane of the same carriageway.
            for (var from = 0; from < RingHighway.LanesEachWay; from++)
            {
                // Every pairing of lanes is linked, so a car can change lane here; two lanes each
                // way make four links per carriageway. The ends use the same gap and lane offsets
                // as the lanes, so that they meet.
                for (var to = 0; to < RingHighway.LanesEachWay; to++)
                {
                    ctx.Navigation.Road(RingHighway.PointAt(j - LaneGapM, RingHighway.LaneOffset(from, true)), RingHighway.PointAt(j + LaneGapM, RingHighway.LaneOffset(to, true)));
                    ctx.Navigation.Road(RingHighway.PointAt(j + LaneGapM, RingHighway.LaneOffset(from, false)), RingHighway.PointAt(j - LaneGapM, RingHighway.LaneOffset(to, false)));
                }
            }

            if (mouth == null)
            {
                continue;
            }

            for (var lane = 0; lane < RingHighway.LanesEachWay; lane++)
            {
                // "In" is where a lane reaches the junction and "Out" where it goes on. The two
                // carriageways run opposite ways, so their sides of the junction are swapped.
                var cwIn = RingHighway.PointAt(j - LaneGapM, RingHighway.LaneOffset(lane, true));
                var cwOut = RingHighway.PointAt(j + LaneGapM, RingHighway.LaneOffset(lane, true));
                var ccwIn = RingHighway.PointAt(j + LaneGapM, RingHighway.LaneOffset(lane, false));
                var ccwOut = RingHighway.PointAt(j - LaneGapM, RingHighway.LaneOffset(lane, false));
                foreach (var end in mouth.Ends)
                {
                    if (end.Outgoing)
                    {
                        // Into town: off either carriageway.
                        ctx.Navigation.Road(new[] { cwIn, end.Point });
                        ctx.Navigation.Road(new[] { ccwIn, end.Point });
                    }
                    else
                    {
                        // Out of town: onto either carriageway.
                        ctx.Navigation.Road(new[] { end.Point, cwOut });
                        ctx.Navigation.Road(new[] { end.Point, ccwOut });
                    }
                }
            }
        }
    }

    private static List<Vector3> Sample(float from, float to, float lateral)
    {
        var points = new List<Vector3>();
        var distances = RingHighway.SampleDistances(80f, 10f);
        points.Add(RingHighway.PointAt(from, lateral));
        // A second copy one lap further on covers stretches that cross the start of the ring: a
        // sample at 80 also counts as 4080 on a 4000 m ring. Sorting keeps the points in travel
        // order.
        foreach (var raw in distances.Concat(distances.Select(d => d + RingHighway.LengthM)).OrderBy(d => d))
        {
            // The exact ends are added separately, so samples within 1 m of them are left out to
            // avoid tiny links.
            if (raw > from + 1f && raw < to - 1f)
            {
                points.Add(RingHighway.PointAt(raw, lateral));
            }
        }

        points.Add(RingHighway.PointAt(to, lateral));
        return points;
    }
}
