using System.Numerics;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The slabs of a curved kicker in its own frame (foot at the origin, rising along +Z). Each slab runs on under
/// its neighbours, so no end face is ever at the surface and a chassis brushing a crease only meets top faces;
/// the last keeps its lip edge.
/// </summary>
public static class KickerShape
{
    public const float SlabThicknessM = 0.4f;
    public const float OverlapM = 1f;

    public static List<Slab> Slabs(IReadOnlyList<(float LengthM, float SlopeDegrees)> sections, float widthM)
    {
        var slabs = new List<Slab>(sections.Count);
        var along = 0f;
        var height = 0f;
        for (var i = 0; i < sections.Count; i++)
        {
            var (length, slope) = sections[i];
            var rad = slope * MathF.PI / 180f;
            var back = OverlapM;
            var ahead = i + 1 < sections.Count ? OverlapM : 0f;
            var mid = length / 2f + (ahead - back) / 2f;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -rad);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var surface = new Vector3(0f, height + mid * MathF.Sin(rad), along + mid * MathF.Cos(rad));
            var run = length * MathF.Cos(rad);
            var rise = length * MathF.Sin(rad);
            slabs.Add(new Slab(surface - up * (SlabThicknessM / 2f), new Vector3(widthM, SlabThicknessM, length + back + ahead), rotation, along, run, height, height + rise));
            along += run;
            height += rise;
        }

        return slabs;
    }

    /// <summary>One slab: its centre, size and pitch, and the stretch of the run it covers (from, length) with the
    /// surface height at both ends.</summary>
    public readonly record struct Slab(Vector3 Center, Vector3 Size, Quaternion Rotation, float Along, float Run, float StartHeight, float EndHeight);
}
