/*
 * Checks the index order MeshCache.FrontFacing returns: it compares a triangle's winding with its
 * normals and swaps the last two corners when they agree.
 */
using System.Numerics;
using Rivercross.Desktop.Rendering;
using Rivercross.Platform.Rendering;

namespace Rivercross.Desktop.Tests.Rendering;

public class FrontFacingTests
{
    // One triangle in the z = 0 plane whose (b - a) x (c - a) points along -Z.
    static Mesh Triangle(Vector3 normal) => new()
    {
        Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
        Normals = [normal, normal, normal],
        Triangles = [0, 1, 2],
    };

    [Fact]
    public void Triangles_following_the_mesh_convention_are_reordered_for_the_gpu()
    {
        // (0, 1, 0) x (1, 0, 0) is (0, 0, -1), the same way as the normal, so corners 1 and 2
        // change places.
        Assert.Equal([0, 2, 1], MeshCache.FrontFacing(Triangle(-Vector3.UnitZ)));
    }

    [Fact]
    public void Triangles_wound_the_other_way_are_kept()
    {
        Assert.Equal([0, 1, 2], MeshCache.FrontFacing(Triangle(Vector3.UnitZ)));
    }

    [Fact]
    public void A_trailing_partial_triangle_is_dropped()
    {
        var m = Triangle(-Vector3.UnitZ);
        // One whole triangle and a single index left over.
        m.Triangles = [0, 1, 2, 0];
        Assert.Equal(3, MeshCache.FrontFacing(m).Length);
    }
}
