/*
 * Checks the wedge mesh triangle by triangle: its winding and its stored normal must both point
 * away from the solid.
 */
using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Tests.Engine.Rendering;

public class PrimitivesTests
{
    [Fact]
    public void Every_face_of_the_ramp_wedge_faces_outwards()
    {
        // A face seen from inside is culled, which once left the test ramp without its slope.
        var mesh = Primitives.Wedge;
        // Must lie inside the wedge, since the direction from here to a triangle's centre serves
        // as outwards.
        var center = new Vector3(0f, -0.1f, 0.1f);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // The cross product's direction follows the vertex order, so swapping two indices
            // flips its sign.
            var wound = Vector3.Cross(b - a, c - a);
            var outwards = (a + b + c) / 3f - center;
            Assert.True(Vector3.Dot(wound, outwards) > 0f, $"triangle {i / 3} faces in");
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], wound) > 0f, $"triangle {i / 3} normal disagrees with its winding");
        }
    }
}
