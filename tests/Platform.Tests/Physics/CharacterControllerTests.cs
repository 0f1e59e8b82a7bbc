/*
 * Tests a character controller that walks by itself through small scenes. A Walker component calls
 * SimpleMove once per frame with a fixed speed and keeps the grounded result, so a test only steps
 * the host and looks at where the walker ended up. Scene builds one shared course with a wall, a
 * low kerb, a high block and a trigger zone, and the speed passed in decides which of them is met.
 * The last test builds its own ground to start in exact contact with it.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using static Rivercross.Platform.Tests.Physics.PhysicsFixture;

namespace Rivercross.Platform.Tests.Physics;

public class CharacterControllerTests
{
    sealed class Walker : Behaviour
    {
        public Vector3 Speed;
        public bool Grounded;
        /// <summary>
        /// Overwritten every frame, so Grounded tells only about the latest move.
        /// </summary>
        protected internal override void OnFrame() => Grounded = GetComponent<CharacterController>()!.SimpleMove(Speed);
    }

    static (Host host, SceneObject walker, EventRecorder rec, EventRecorder zone) Scene(Vector3 speed)
    {
        var host = NewHost();
        SceneObject walker = null!;
        EventRecorder rec = null!, zone = null!;
        host.Build(() =>
        {
            Ground(host);
            Box(host, "wall", new Vector3(0, 1.5f, 3), new Vector3(20, 3, 1));
            Box(host, "kerb", new Vector3(-4, 0.1f, 0), new Vector3(1, 0.2f, 6));
            Box(host, "block", new Vector3(4, 0.5f, 0), new Vector3(1, 1, 6));
            zone = Box(host, "zone", new Vector3(1.5f, 1, 2), new Vector3(1, 2, 1), trigger: true).AddComponent<EventRecorder>();
            walker = host.Create("walker");
            walker.Transform.Position = new Vector3(0, 0.05f, 0);
            // Half the height as the centre puts the capsule's lowest point at the object's own
            // position, so Position.Y can be read as the height of the feet.
            walker.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
            walker.AddComponent<Walker>(w => w.Speed = speed);
            rec = walker.AddComponent<EventRecorder>();
        });
        return (host, walker, rec, zone);
    }

    [Fact]
    public void SlidesAlongAWallStaysGroundedAndReportsWhatItTouches()
    {
        var (host, walker, rec, zone) = Scene(new Vector3(3, 0, 3));
        host.Step(60);
        var p = walker.Transform.Position;
        // The wall's near face is at z = 2.5; less the radius of 0.4, the walker can get no
        // further than about 2.1.
        Assert.InRange(p.Z, 2.0f, 2.1f);
        // Only the part of the speed that runs into the wall is lost; the X part carries on,
        // through the zone at x 1–2.
        Assert.True(p.X > 1.5f, $"it slides along the wall: {p}");
        Assert.InRange(p.Y, -0.01f, 0.06f);
        Assert.True(walker.GetComponent<Walker>()!.Grounded);
        // The normal points from the wall back to the walker, hence towards negative Z.
        Assert.Contains(rec.Hits, h => h.Other.Name == "wall" && h.Normal.Z < -0.9f);
        Assert.Contains(rec.Hits, h => h.Other.Name == "ground");
        Assert.Contains("enter:walker", zone.Events);
    }

    [Theory]
    [InlineData(-2f, true)]  // a 0.2 m kerb is climbed
    [InlineData(2f, false)]  // a 1 m block stops it
    public void ClimbsLowStepsButNotHighOnes(float speedX, bool climbs)
    {
        var (host, walker, _, _) = Scene(new Vector3(speedX, 0, 0));
        host.Step(120);
        var p = walker.Transform.Position;
        // The kerb's near side is at x = -3.5 and its top at 0.2, so this position is on top of
        // it, not in front.
        if (climbs) Assert.True(p.X < -3.6f && p.Y > 0.15f, $"stands on the kerb: {p}");
        else Assert.InRange(p.X, 3.0f, 3.15f);
    }

    [Theory]
    [InlineData("floor")]
    [InlineData("slope")]
    [InlineData("kerb")]
    public void AControllerStartingExactlyOnTheGroundWalks(string ground)
    {
        const float radius = 0.4f;
        var host = NewHost();
        SceneObject walker = null!;
        // Turning by -20 degrees about X leans the normal towards negative Z, so the surface rises
        // along +Z and the walker goes uphill.
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -20f * MathUtil.Deg2Rad);
        var normal = ground == "slope" ? Vector3.Transform(Vector3.UnitY, slope) : Vector3.UnitY;
        host.Build(() =>
        {
            if (ground == "slope")
            {
                var s = host.Create("slope");
                s.Transform.Rotation = slope;
                // The slab is 1 thick, so moving its centre half a unit against the normal brings
                // its top face through the origin.
                s.Transform.Position = -normal * 0.5f;
                s.AddComponent<BoxCollider>(c => c.Size = new Vector3(20, 1, 40));
            }
            else Ground(host);
            if (ground == "kerb") Box(host, "kerb", new Vector3(0, 0.1f, 2), new Vector3(4, 0.2f, 2));
            walker = host.Create("walker");
            // the bottom of the capsule touches the surface at the origin
            walker.Transform.Position = normal * radius - new Vector3(0, radius, 0);
            walker.AddComponent<CharacterController>(c => { c.Radius = radius; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
            walker.AddComponent<Walker>(w => w.Speed = new Vector3(0, 0, 2));
        });
        host.Step(30);
        var p = walker.Transform.Position;
        // An early check, so that a walker stuck in its starting contact is told apart from one
        // stopped later on.
        Assert.True(p.Z > 0.6f, $"walks off from the start: {p}");
        Assert.True(walker.GetComponent<Walker>()!.Grounded);
        host.Step(90);
        p = walker.Transform.Position;
        Assert.True(walker.GetComponent<Walker>()!.Grounded);
        // Height of the ground below the walker. Zero also fits the kerb case, since the kerb ends
        // at z = 3 and the walker must be beyond 3.5 by now.
        float surface = ground == "slope" ? p.Z * MathF.Tan(20f * MathUtil.Deg2Rad) : 0f;
        Assert.True(p.Z > (ground == "slope" ? 2.2f : 3.5f), $"keeps walking: {p}");
        // On the slope the round bottom touches uphill of its lowest point, which leaves the feet
        // 0.4 / cos 20° - 0.4, about 0.026, above the surface; the upper limit has room for that.
        Assert.InRange(p.Y - surface, -0.01f, 0.08f);
    }
}
