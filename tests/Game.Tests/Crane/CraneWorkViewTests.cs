/*
 * Checks in both crane levels that dropWait moves the chase camera to its working distance and
 * height, and that a second call brings back the crane's own values. Two frames are stepped after
 * each switch before the settings are read.
 */
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Crane;

[Collection("Game")]
public sealed class CraneWorkViewTests
{
    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index)]
    [InlineData(RailroadPillarsAndSlabs.Index)]
    public void WorkingLiftsTheChaseCameraAndDrivingBringsItBack(int scene)
    {
        var level = new CraneLevel(scene);
        var chase = level.Host.Registry.LiveOf<ChaseCamera>().Single();
        var own = level.Task.crain.GetComponent<ChaseCameraSettings>()!;
        level.Host.Step(2);
        Assert.Equal((own.Distance, own.Height), (chase.Distance, chase.Height));

        level.Task.dropWait();
        level.Host.Step(2);
        Assert.Equal((CraneWorkView.WorkDistance, CraneWorkView.WorkHeight), (chase.Distance, chase.Height));
        Assert.True(CraneWorkView.WorkHeight > own.Height && CraneWorkView.WorkDistance > own.Distance);
        // the camera really climbs, not only its setting
        var drivingY = own.Height + level.Task.crain.Transform.Position.Y;
        // The settings change within two frames, but the camera follows them gradually, so it gets
        // 240 frames before its real height is compared.
        level.Host.Step(240);
        Assert.True(level.Host.FindWithTag("MainCamera")!.Transform.Position.Y > drivingY + 4f);

        level.Task.dropWait();
        level.Host.Step(2);
        Assert.Equal((own.Distance, own.Height), (chase.Distance, chase.Height));
    }
}
