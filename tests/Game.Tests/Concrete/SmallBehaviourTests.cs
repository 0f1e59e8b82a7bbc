/*
 * Checks three small scene behaviours, each on a bare Host holding only the objects it needs: tyre
 * spinners switched by a shared flag, a boat that travels to a target, and a bullet with a limited
 * life. Scenes are made inside Build, then stepped by counted frames, sixty to the second, so the
 * distances and times expected follow from the frame counts.
 */
using System.Numerics;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Concrete;

public sealed class SmallBehaviourTests : GameTest
{
    static Host NewHost() => new(new HostOptions { RethrowErrors = true });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSpinnersTurnTheirTyresOnlyWhileTheFlagIsSet(bool rotate)
    {
        var host = NewHost();
        SceneObject loaderTyre = null!, rollerDrum = null!;
        host.Build(() =>
        {
            var loader = host.Create("loader");
            var t = new SceneObject[4];
            // Each tyre carries its own spinner; the component on the parent only switches the
            // four it is given.
            for (int i = 0; i < 4; i++) { t[i] = host.Create("tyre" + i, loader); t[i].AddComponent<tyrerotate>(); }
            loader.AddComponent<rotateLoadersTyres>(r => { r.tyre1 = t[0]; r.tyre2 = t[1]; r.tyre3 = t[2]; r.tyre4 = t[3]; });
            loaderTyre = t[0];
            var roller = host.Create("roller");
            var d = host.Create("drum", roller); d.AddComponent<rollerTryeRotate>();
            var a = host.Create("axle", roller); a.AddComponent<rollerTryeRotate>();
            roller.AddComponent<rotateRollerTyre>(r => { r.tyre1 = d; r.tyre2 = a; });
            rollerDrum = d;
        });
        // The flag is static, shared by the loader and the roller, and has to be set before the
        // first step for the switches to see it there.
        PedalButton.rotate = rotate;
        // the switches may run before or after the spinners in a frame, so measure from the second frame on
        host.Step();
        var tyreFrom = loaderTyre.Transform.LocalRotation;
        var drumFrom = rollerDrum.Transform.LocalRotation;
        host.Step(3);

        Assert.Equal(rotate, loaderTyre.GetComponent<tyrerotate>()!.Enabled);
        Assert.Equal(rotate, rollerDrum.GetComponent<rollerTryeRotate>()!.Enabled);
        // three frames at 10 and 5 degrees each, or nothing at all
        Assert.Equal(rotate ? 30f : 0f, Turned(tyreFrom, loaderTyre.Transform.LocalRotation), 2);
        Assert.Equal(rotate ? 15f : 0f, Turned(drumFrom, rollerDrum.Transform.LocalRotation), 2);
    }

    [Fact]
    public void TheBoatReachesItsTargetAfterAsManySecondsAsItIsFarAndStaysOnIt()
    {
        var host = NewHost();
        SceneObject boat = null!;
        host.Build(() =>
        {
            var goal = host.Create("goal");
            goal.Transform.Position = new Vector3(3, 0, 4);
            boat = host.Create("boat");
            boat.AddComponent<enem>(e => e.Target = goal.Transform);
        });
        // The target is 5 units away (3, 0, 4), so the trip takes 300 frames. After 294 the boat
        // is still about 0.1 short, more than the 0.05 asked for.
        host.Step(60 * 5 - 6);
        Assert.True(Vector3.Distance(boat.Transform.Position, new Vector3(3, 0, 4)) > 0.05f);
        host.Step(120);
        // This is well over a second past arrival, and the exact match shows that the boat neither
        // overshoots nor drifts.
        Assert.Equal(new Vector3(3, 0, 4), boat.Transform.Position);
    }

    [Fact]
    public void ABulletVanishesTwoSecondsOfRealTimeAfterItWasMadeEvenWhilePaused()
    {
        var host = NewHost();
        SceneObject bullet = null!;
        host.Build(() => { bullet = host.Create("bullet"); bullet.AddComponent<Bullet>(); });
        host.Step(30);
        var z = bullet.Transform.Position.Z;
        Assert.True(z > 0);
        host.Time.TimeScale = 0;
        // Half a second has passed before the pause and one second passes during it. At 1.5 s the
        // bullet must still exist, without having moved.
        host.Step(60);
        Assert.Equal(z, bullet.Transform.Position.Z);
        Assert.False(bullet.IsDestroyed);
        // Brings the total to 125 frames, about 2.08 s, just past the limit although game time
        // stood still at half a second.
        host.Step(35);
        Assert.True(bullet.IsDestroyed);
    }

    /// <summary>
    /// Gives the angle between two rotations in degrees, from 0 to 180, without its direction. The
    /// dot product of unit quaternions is the cosine of half the angle: 0.966 means 15, so 30. Abs
    /// is needed because q and -q are the same rotation, and Min keeps a rounding error above 1
    /// from making Acos return NaN.
    /// </summary>
    static float Turned(Quaternion from, Quaternion to)
    {
        float d = MathF.Abs(Quaternion.Dot(from, to));
        return 2f * MathF.Acos(MathF.Min(1f, d)) * MathUtil.Rad2Deg;
    }
}
