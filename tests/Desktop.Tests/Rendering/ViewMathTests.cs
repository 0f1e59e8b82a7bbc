using System.Numerics;
using Rivercross.Desktop.Rendering;

namespace Rivercross.Desktop.Tests.Rendering;

public class ViewMathTests
{
    // A camera at the origin looking along +Z with +Y up, as the scene data has it.
    static Matrix4x4 ViewProjection(bool ortho) =>
        ViewMath.View(Vector3.Zero, Quaternion.Identity) *
        (ortho ? ViewMath.Orthographic(5f, 16f / 9f, 0.5f, 100f) : ViewMath.Perspective(60f, 16f / 9f, 0.5f, 100f));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Right_is_right_and_up_is_up_without_mirroring(bool ortho)
    {
        var vp = ViewProjection(ortho);
        var (right, _) = ViewMath.Project(new Vector3(1, 0, 10), vp);
        var (up, _) = ViewMath.Project(new Vector3(0, 1, 10), vp);
        Assert.True(right.X > 0 && MathF.Abs(right.Y) < 1e-5f);
        Assert.True(up.Y > 0 && MathF.Abs(up.X) < 1e-5f);
    }

    [Theory]
    [InlineData(false, 0.5f, -1f)]
    [InlineData(false, 100f, 1f)]
    [InlineData(true, 0.5f, -1f)]
    [InlineData(true, 100f, 1f)]
    public void Near_and_far_map_to_the_ends_of_the_depth_range(bool ortho, float z, float depth)
    {
        var (ndc, inFront) = ViewMath.Project(new Vector3(0, 0, z), ViewProjection(ortho));
        Assert.True(inFront);
        Assert.Equal(depth, ndc.Z, 4);
    }

    [Fact]
    public void Behind_the_camera_is_not_in_front()
    {
        Assert.False(ViewMath.Project(new Vector3(0, 0, -5), ViewProjection(false)).InFront);
    }

    [Fact]
    public void A_turned_camera_sees_along_its_forward()
    {
        // turned 90 degrees about Y, the camera looks along +X; a point further along +X is straight ahead
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var vp = ViewMath.View(new Vector3(0, 0, 0), rot) * ViewMath.Perspective(60f, 1f, 0.5f, 100f);
        var (ahead, inFront) = ViewMath.Project(new Vector3(10, 0, 0), vp);
        Assert.True(inFront);
        Assert.Equal(0f, ahead.X, 4);
        // with +Z turned towards +X, the old -Z side (now the camera's right) lands on the right of the screen
        Assert.True(ViewMath.Project(new Vector3(10, 0, -1), vp).Ndc.X > 0);
    }

    [Fact]
    public void Matrices_for_raylib_carry_the_translation_in_the_last_column()
    {
        var m = ViewMath.ToRaylib(Matrix4x4.CreateTranslation(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(m.M14, m.M24, m.M34));
    }
}
