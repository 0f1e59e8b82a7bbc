/*
 * Checks generated meshes and painted textures by their geometry and pixels, not by comparing
 * stored data. Make turns a name into a mesh so that the theories can share one set of shapes, and
 * Faces turns its index list into corner triples. Winding is tested by signed volume, by direction
 * from the centre, and against the vertex normals. Together these catch a shape that is inside out
 * as a whole or in single faces.
 */
using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// A 2 by 2 square with a 1 by 1 corner missing, listed clockwise: area 3, so extruding it by 1
    /// gives volume 3.
    /// </summary>
    static readonly Vector2[] LShape = { new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0) };

    /// <summary>
    /// "mirrored" scales a box by -1 along x, which reverses its winding, so the combined mesh
    /// passes only if that part's triangles are turned back. The cone beside it is just moved and
    /// rotated.
    /// </summary>
    static Mesh Make(string kind) => kind switch
    {
        "box" => Primitives.Box(2, 3, 4),
        "cylinder" => Primitives.Cylinder(1, 2, 16),
        "cone" => Primitives.Cone(1, 2, 16),
        "sphere" => Primitives.Sphere(1.5f, 20, 12),
        "capsule" => Primitives.Capsule(0.5f, 3f, 16, 6),
        "ramp" => Primitives.Ramp(2, 1, 4),
        "torus" => Primitives.Torus(2, 0.4f, 24, 10),
        "extrusion" => Primitives.Extrude(LShape, 1f),
        "mirrored" => Primitives.Combine("pair", (Primitives.Box(1, 1, 1), Matrix4x4.CreateScale(-1, 1, 1)),
            (Primitives.Cone(1, 2, 12), Primitives.Place(new Vector3(5, 0, 0), new Vector3(30, 0, 0)))),
        _ => throw new ArgumentException(kind),
    };

    static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Faces(Mesh m)
    {
        // Three consecutive indices make one triangle, and their order is its winding, so it must
        // be kept.
        for (int i = 0; i < m.Triangles.Length; i += 3)
            yield return (m.Vertices[m.Triangles[i]], m.Vertices[m.Triangles[i + 1]], m.Vertices[m.Triangles[i + 2]]);
    }

    /// <summary>Volume by the divergence theorem: positive only when the faces of a closed mesh all wind outward.</summary>
    static float SignedVolume(Mesh m) => Faces(m).Sum(f => Vector3.Dot(f.A, Vector3.Cross(f.B, f.C))) / 6f;

    /// <summary>
    /// The volumes come from the sizes in Make: the box is 2 * 3 * 4 = 24, the ramp half of 2 * 1 *
    /// 4 = 4. The capsule's height of 3 includes its caps: a cylinder 2 long (1.571) plus a sphere
    /// of radius 0.5 (0.524) gives about 2.094.
    /// </summary>
    [Theory]
    [InlineData("box", 24f)]
    [InlineData("cylinder", 6.283f)]
    [InlineData("cone", 2.055f)]
    [InlineData("sphere", 13.7f)]
    [InlineData("capsule", 2.094f)]
    [InlineData("ramp", 4f)]
    [InlineData("torus", 6.317f)]
    [InlineData("extrusion", 3f)]
    [InlineData("mirrored", 3.05f)]
    public void ClosedMeshesWindOutwardAndHoldTheirVolume(string kind, float volume)
    {
        var m = Make(kind);
        Assert.Equal(volume, SignedVolume(m), volume * 0.08f);   // facets shave a little off round shapes
    }

    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void EveryFaceOfAConvexShapePointsAwayFromItsCentre(string kind)
    {
        // The face centre serves as the outward direction, which works because these shapes are
        // convex around the origin. A torus would fail, as its inner faces rightly point towards
        // the centre. A triangle with no area gives 0 and fails too.
        foreach (var (a, b, c) in Faces(Make(kind)))
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f) > 0, $"{kind} face at {(a + b + c) / 3f} faces inward");
    }

    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("ramp")]
    [InlineData("torus")]
    [InlineData("extrusion")]
    [InlineData("mirrored")]
    public void VertexNormalsAgreeWithTheirFaces(string kind)
    {
        var m = Make(kind);
        Assert.Equal(m.Vertices.Length, m.Normals.Length);
        for (int i = 0; i < m.Triangles.Length; i += 3)
        {
            var (a, b, c) = (m.Vertices[m.Triangles[i]], m.Vertices[m.Triangles[i + 1]], m.Vertices[m.Triangles[i + 2]]);
            // Left unnormalised, since just the sign of the dot product matters. Normals may lean,
            // as on smooth shapes, but must stay within 90 degrees of the face.
            var face = Vector3.Cross(b - a, c - a);
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, m.Normals[m.Triangles[i + k]]) > 0, $"{kind} triangle {i / 3}");
        }
    }

    [Fact]
    public void FlatShapesFaceTheirDocumentedSide()
    {
        // The plane faces up, +Y, and the quad faces -Z, towards a viewer who looks along +Z.
        foreach (var (a, b, c) in Faces(Primitives.Plane(4, 4, 3, 2))) Assert.True(Vector3.Cross(b - a, c - a).Y > 0);
        foreach (var (a, b, c) in Faces(Primitives.Quad(1, 1))) Assert.True(Vector3.Cross(b - a, c - a).Z < 0);
    }

    [Fact]
    public void PaintedSpritesAreClearOutsideTheirShape()
    {
        var dot = ProceduralTextures.Circle("dot", 32, Color.Red);
        Assert.Equal(1f, dot.Get(16, 16).A);
        Assert.Equal(0f, dot.Get(0, 0).A);
        var button = ProceduralTextures.RoundedRect("button", 64, 32, 10, Color.Blue, Color.White, 2);
        Assert.Equal(0f, button.Get(0, 0).A);
        Assert.Equal(Color.Blue, button.Get(32, 16));
        // The middle of an edge row lies inside the 2-pixel border and away from the rounded
        // corners, so it shows the border colour.
        Assert.Equal(Color.White, button.Get(32, 0));
        var checker = ProceduralTextures.Checker("check", 8, 2, Color.Black, Color.White);
        // The 2 is the number of cells along a side, so cells are 4 pixels wide and x 1 and x 5
        // lie in neighbouring ones. With cells 2 pixels wide both would have the same colour.
        Assert.NotEqual(checker.Get(1, 1), checker.Get(5, 1));
    }
}
