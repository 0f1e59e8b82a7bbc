using System.Numerics;
using Rivercross.Desktop.Rendering;

namespace Rivercross.Desktop.Tests.Rendering;

public class FrustumTests
{
    // A camera at the origin looking along +Z: 90 degrees wide and high, 1 to 50 deep.
    static readonly Frustum View = new(ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Perspective(90f, 1f, 1f, 50f));

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]     // straight ahead
    [InlineData(0, 0, -10, 0.5f, false)]   // behind
    [InlineData(0, 0, 60, 0.5f, false)]    // beyond far
    [InlineData(0, 0, 60, 15f, true)]      // beyond far, but big enough to reach back in
    [InlineData(20, 0, 10, 0.5f, false)]   // off to the right
    [InlineData(10.5f, 0, 10, 1f, true)]   // just over the right edge, its radius reaches in
    [InlineData(0, -20, 10, 0.5f, false)]  // below
    public void Spheres_wholly_outside_are_skipped(float x, float y, float z, float radius, bool touches)
    {
        Assert.Equal(touches, View.Touches(new Vector3(x, y, z), radius));
    }

    [Theory]
    [InlineData(-1, -1, 9, 1, 1, 11, true)]        // straight ahead
    [InlineData(-1, -1, -12, 1, 1, -9, false)]     // behind
    [InlineData(11.5f, -0.1f, 1, 14, 0.1f, 11.4f, false)] // off to the right, though its sphere would reach in
    [InlineData(9, -1, 9, 13, 1, 11, true)]        // across the right edge
    [InlineData(-100, -2, 0, 100, -1, 100, true)]  // a wide flat square of ground under the view
    [InlineData(-100, -2, -100, 100, -1, 0.5f, false)] // the same ground behind the near plane
    public void Boxes_wholly_outside_are_skipped(float x0, float y0, float z0, float x1, float y1, float z1, bool touches)
    {
        Assert.Equal(touches, View.TouchesBox(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
    }
}
