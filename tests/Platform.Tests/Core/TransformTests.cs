/*
 * Checks the transform conventions the rest of the platform relies on: the direction of rotations,
 * world and local poses under a parent, and look-ups by path, tag and sibling order. Each test
 * places objects in a fresh host and reads the results straight away, with no frame stepped.
 * Vectors are compared by distance through Near, because rotations leave small float errors.
 */
using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Unrotated forward is +Z. A positive turn about y swings it towards +X, and a positive turn
    /// about x tips it down towards -Y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerAnglesTurnForwardTheSceneDataWay(float x, float y, float z, float fx, float fy, float fz)
    {
        var host = new Host();
        var o = host.Create("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 120)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // The angles themselves are not compared, since different triples can describe one
        // rotation. The absolute value is needed because a quaternion and its negative are the
        // same rotation, with a dot product of -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndChildrenFollowTheirParent()
    {
        var host = new Host();
        var parent = host.Create("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = host.Create("c");
        child.Transform.Position = new Vector3(10, 0, 5);
        // SetParent keeps the world position and works out a new local one. The child is 5 along
        // world Z from the parent; undoing the parent's 90 degree yaw turns that into -5 on x, and
        // dividing by the scale of 2 gives -2.5.
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(10, 0, 5), child.Transform.Position);
        Near(new Vector3(-2.5f, 0, 0), child.Transform.LocalPosition);
        parent.Transform.Position = new Vector3(0, 1, 0);
        // Only the parent moved, so the child keeps its world offset of (0, 0, 5) from it.
        Near(new Vector3(0, 1, 5), child.Transform.Position);
        Assert.Same(child.Transform, parent.Transform.GetChild(0));
    }

    [Fact]
    public void FindsByNamePathTagAndSiblingOrder()
    {
        var host = new Host();
        var controllers = host.Create("controllers");
        var pause = controllers.AddChild("pause");
        pause.Tag = "pause";
        controllers.AddChild("settings").Tag = "pause";
        Assert.Same(pause, host.Find("controllers/pause"));
        Assert.Null(host.Find("other/pause"));
        Assert.Equal(2, host.FindAllWithTag("pause").Count);
        // "pause" was created first, at index 0; moving it last leaves "settings" there and puts
        // it at index 1.
        pause.Transform.SetAsLastSibling();
        Assert.Equal("pause", controllers.Transform.GetChild(1).Owner.Name);
        pause.SetActive(false);
        Assert.Null(host.Find("controllers/pause"));
        // Both children carry the tag, but the inactive one is skipped, so the look-up falls
        // through to "settings".
        Assert.Equal("settings", host.FindWithTag("pause")!.Name);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var host = new Host();
        var o = host.Create("o");
        o.Transform.Position = new Vector3(1, 2, 3);
        // The target differs only in z, 10 units ahead, so forward must be exactly +Z; the quarter
        // turn about y then brings it to +X.
        o.Transform.LookAt(new Vector3(1, 2, 13));
        Near(Vector3.UnitZ, o.Transform.Forward);
        o.Transform.Rotate(Vector3.UnitY, 90);
        Near(Vector3.UnitX, o.Transform.Forward);
    }
}
