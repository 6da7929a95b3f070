using System.Numerics;
using System.Runtime.CompilerServices;

namespace Drovik.Engine.Physics;

/// <summary>One point of a manifold: the midpoint between the two surfaces and their signed gap
/// (negative while the shapes overlap).</summary>
internal struct ManifoldPoint
{
    public Vector3 Position;
    public float Separation;
}

[InlineArray(ContactManifold.Capacity)]
internal struct ManifoldPoints
{
    private ManifoldPoint _first;
}

/// <summary>Up to four contact points between two shapes sharing one normal that points from the first shape to the
/// second.</summary>
internal struct ContactManifold
{
    public const int Capacity = 4;

    public Vector3 Normal;
    public int Count;
    public ManifoldPoints Points;

    public void Clear()
    {
        Count = 0;
        Normal = Vector3.UnitY;
    }

    public void Add(Vector3 position, float separation)
    {
        if (Count < Capacity)
        {
            Points[Count++] = new ManifoldPoint { Position = position, Separation = separation };
        }
    }

    /// <summary>Adds the contact between a surface point of the first shape and one of the second.</summary>
    public void AddSurfacePoints(Vector3 onFirst, Vector3 onSecond)
    {
        Add((onFirst + onSecond) * 0.5f, Vector3.Dot(onSecond - onFirst, Normal));
    }

    public readonly float MinSeparation
    {
        get
        {
            var min = float.MaxValue;
            for (var i = 0; i < Count; i++)
            {
                min = MathF.Min(min, Points[i].Separation);
            }

            return min;
        }
    }

    /// <summary>Swaps which shape is first: the normal turns round.</summary>
    public void Flip() => Normal = -Normal;
}
