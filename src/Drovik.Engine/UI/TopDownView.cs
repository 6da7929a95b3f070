using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>
/// A top-down view of the ground (x, z): <see cref="Centre"/> in the middle, the direction of
/// <see cref="Heading"/> (radians from north, +Z, towards east, +X) pointing up, and <see cref="HalfSizeM"/>
/// metres from the middle to the top edge. View coordinates run right and up, 1 at the top edge.
/// </summary>
public readonly record struct TopDownView(Vector2 Centre, float Heading, float HalfSizeM)
{
    /// <summary>The world direction (x, z) shown upwards.</summary>
    public Vector2 Up => new(MathF.Sin(Heading), MathF.Cos(Heading));

    /// <summary>The world direction (x, z) shown to the right.</summary>
    public Vector2 Right => new(MathF.Cos(Heading), -MathF.Sin(Heading));

    /// <summary>View coordinates (right, up; 1 at the top edge) of a world point (x, z).</summary>
    public Vector2 ToView(Vector2 world)
    {
        var d = (world - Centre) / MathF.Max(HalfSizeM, 1e-6f);
        return new Vector2(Vector2.Dot(d, Right), Vector2.Dot(d, Up));
    }

    /// <summary>The world point (x, z) at view coordinates <paramref name="view"/>.</summary>
    public Vector2 ToWorld(Vector2 view) => Centre + (Right * view.X + Up * view.Y) * HalfSizeM;
}
