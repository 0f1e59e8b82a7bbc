/*
 * Checks what a physics ray hits, using boxes whose faces sit at round coordinates so that
 * expected distances can be worked out by hand. The tests build a scene, cast rays through the
 * host's physics and compare the object, distance and normal reported. The first two cast straight
 * after the build, without a step. The last one steps, casts, changes the scene and casts again
 * with no step between, so the second ray can't rely on a step to pick up the change.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Platform.Tests.Physics.PhysicsFixture;

namespace Rivercross.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The camera is at z -10. The marker is 1 deep around z -5, so its front face is at -5.5, 4.5
    /// away; with triggers left out the ray goes on to the wall, 2 deep around z 0, whose front
    /// face at -1 is 9 away.
    /// </summary>
    [Theory]
    [InlineData(true, "marker", 4.5f)]
    [InlineData(false, "wall", 9f)]
    public void ARayThroughTheScreenCentreHitsWhatIsInFront(bool hitTriggers, string expected, float distance)
    {
        var host = NewHost();
        Camera cam = null!;
        host.Build(() =>
        {
            var c = host.Create("camera");
            c.Transform.Position = new Vector3(0, 1, -10);
            cam = c.AddComponent<Camera>();
            Box(host, "wall", new Vector3(0, 1, 0), new Vector3(4, 4, 2));
            Box(host, "marker", new Vector3(0, 1, -5), new Vector3(1, 1, 1), trigger: true);
            // Closer to the camera than the other two, but it spans x 2.5 to 3.5 and the central
            // ray runs along x 0.
            Box(host, "aside", new Vector3(3, 1, -7), new Vector3(1, 1, 1));
        });
        var ray = cam.ScreenPointToRay(new Vector2(host.ScreenWidth / 2f, host.ScreenHeight / 2f));
        Assert.True(host.Physics.Raycast(ray, out var hit, 100f, hitTriggers));
        Assert.Equal(expected, hit.Object!.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 1, -10 + distance), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void RaysSkipWhatTheyStartInsideAndWhatIsNotLive()
    {
        var host = NewHost();
        SceneObject near = null!;
        host.Build(() =>
        {
            // The room surrounds the origin, where the rays below start, so a ray that counted its
            // starting box would not report "near".
            Box(host, "room", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            near = Box(host, "near", new Vector3(0, 0, 5), Vector3.One);
            Box(host, "far", new Vector3(0, 0, 10), Vector3.One);
        });
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.Object!.Name);
        Assert.True(MathUtil.IsFinite(hit.Normal));
        near.SetActive(false);
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("far", hit.Object!.Name);
        // The front face of "far" is at z 9.5, beyond the limit of 5.
        Assert.False(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5f));
        // A mask of 0 has no layer bit set, so nothing can match even within range.
        Assert.False(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, layerMask: 0));
    }

    /// <summary>
    /// Things moved, turned or switched on by code between steps are hit where they are now by a ray in the same
    /// frame, after a first ray of the frame has already brought the world up to date.
    /// </summary>
    [Theory]
    [InlineData("static moved")]
    [InlineData("kinematic under a turning parent")]
    [InlineData("activated")]
    [InlineData("enabled")]
    public void ARayInTheSameFrameSeesWhatCodeJustChanged(string change)
    {
        var host = NewHost();
        SceneObject pivot = null!, card = null!;
        host.Build(() =>
        {
            pivot = host.Create("pivot");
            bool kinematic = change.StartsWith("kinematic");
            card = Box(host, "card", Vector3.Zero, new Vector3(1, 1, 0.2f), kinematic: kinematic);
            // The local position is set after parenting, so it is measured from the pivot: the
            // card sits 5 along z and swings round when the pivot turns.
            card.Transform.SetParent(pivot.Transform, keepWorldPose: false);
            card.Transform.LocalPosition = new Vector3(0, 0, 5);
            if (change == "activated") card.SetActive(false);
            if (change == "enabled") card.GetComponent<BoxCollider>()!.Enabled = false;
        });
        host.Step(2);
        var down = new Vector3(0, 10, 0);
        // This ray does two jobs: it makes physics read the scene before the change, and it
        // records whether the card could be hit at its first place.
        bool before = host.Physics.Raycast(down + new Vector3(0, 0, 5), -Vector3.UnitY, out _);
        switch (change)
        {
            case "static moved": card.Transform.Position = new Vector3(3, 0, 0); break;
            // Just the parent is touched here; the card's own local pose stays as it was, yet its
            // world position changes.
            case "kinematic under a turning parent": pivot.Transform.Rotate(Vector3.UnitY, -90f, world: true); break;
            case "activated": card.SetActive(true); break;
            case "enabled": card.GetComponent<BoxCollider>()!.Enabled = true; break;
        }
        // Read after the change, so the next ray is aimed at wherever the card has ended up.
        var now = card.Transform.Position;
        Assert.True(host.Physics.Raycast(down + now, -Vector3.UnitY, out var hit));
        Assert.Equal("card", hit.Object!.Name);
        // The card is 1 high around y 0, so its top is at 0.5 and a ray from y 10 travels 9.5.
        Assert.Equal(9.5f, hit.Distance, 3);
        if (change.StartsWith("static") || change.StartsWith("kinematic"))
        {
            Assert.True(before);
            Assert.False(host.Physics.Raycast(down + new Vector3(0, 0, 5), -Vector3.UnitY, out _), "nothing is left at the old place");
        }
        else Assert.False(before);
    }
}
