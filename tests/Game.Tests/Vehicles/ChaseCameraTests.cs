/*
 * Checks that ChaseCamera settles behind its target, eases round when the target turns and answers
 * a restart request. Rig builds a car and a camera that takes its distance and height from the
 * car's ChaseCameraSettings, and leaves the stepping to the tests.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Vehicles;

[Collection("Game")]
public sealed class ChaseCameraTests
{
    static (Host Host, ChaseCamera Chase, SceneObject Target) Rig()
    {
        // The restart flag is static and outlives a host, so it is cleared before each rig is
        // built.
        StaticState.Reset();
        var host = new Host(new HostOptions { RethrowErrors = true });
        ChaseCamera chase = null!;
        SceneObject target = null!;
        host.Build(() =>
        {
            target = host.Create("car");
            target.Transform.Position = new Vector3(5, 1, 5);
            target.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
            var settings = target.AddComponent<ChaseCameraSettings>(s => { s.Distance = 10; s.Height = 4; });
            chase = host.Create("carCam").AddComponent<ChaseCamera>(c =>
            {
                c.Apply(settings);
                c.Target = target.Transform;
                // The camera learns of a restart only through this delegate, which ties it to
                // GameDialogs.restartcar.
                c.TakeRestartRequest = GameDialogs.TakeRestartRequest;
            });
        });
        return (host, chase, target);
    }

    [Fact]
    public void TheCameraRidesBehindItsTargetAtTheGivenDistanceAndHeight()
    {
        var (host, chase, _) = Rig();
        host.Step();

        var p = chase.Transform.Position;
        // At a yaw of 90 degrees the car faces +x, so 10 behind is 5 - 10 = -5, and the height is
        // 1 + 4 = 5.
        Assert.Equal(-5f, p.X, 3);
        Assert.Equal(5f, p.Y, 3);
        Assert.Equal(5f, p.Z, 3);
        Assert.True(chase.Transform.Forward.X > 0.9f);
    }

    [Fact]
    public void ItSwingsRoundAfterATurningTargetWithoutJumping()
    {
        var (host, chase, target) = Rig();
        host.Step();
        target.Transform.Rotation = MathUtil.FromEuler(0, 0, 0);

        host.Step();
        var early = chase.Transform.Position;
        host.Step(240);
        var late = chase.Transform.Position;

        // Facing +z, the car now wants the camera at (5, 5, -5). One frame may move it less than 2
        // units from x = -5, and four seconds must bring it there to one decimal.
        Assert.True(early.X < -3f, "the first frame after the turn stays near the old place");
        Assert.Equal(5f, late.X, 1);
        Assert.Equal(-5f, late.Z, 1);
    }

    [Fact]
    public void ARestartRequestIsAnsweredOnceAndSwitchesTheCameraOn()
    {
        var (host, chase, _) = Rig();
        host.Step();
        GameDialogs.restartcar = true;

        host.Step();

        Assert.False(GameDialogs.restartcar);
        Assert.True(chase.Enabled);
    }
}
