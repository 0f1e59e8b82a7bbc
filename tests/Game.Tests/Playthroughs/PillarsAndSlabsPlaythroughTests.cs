using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Physics;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class PillarsAndSlabsPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index, "LevelOpen")]
    [InlineData(RailroadPillarsAndSlabs.Index, "LevelOpen2")]
    public void TheDriverPlacesAllSevenPiecesWithTheSlidersAndTheSwitch(int scene, string key)
    {
        var driver = AutoplayRegistry.For(scene)!;
        var play = new LevelPlay(scene, driver);

        play.RunUntilEnded(550);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"won after {used:F1} s of the {play.Timer.Limit} s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(2, play.Host.Settings.GetInt(key, 0));
        Assert.True(used < play.Timer.Limit / 2, $"the level took {used:F1} s");
    }

    [Fact]
    public void DrivingTheCraneIntoTheRiverFailsTheLevel()
    {
        var play = new LevelPlay(RiverPillarsAndSlabs.Index, new StartThenDrive(new Vector2(-1203.5f, -560)));
        var crane = play.Host.Registry.Of<craneAnimations>().Cast<craneAnimations>().Single().Owner;
        var watch = crane.AddComponent<WaterWatch>();
        double failedAt = double.NaN;

        play.RunUntil(() =>
        {
            if (double.IsNaN(failedAt) && play.Dialogs.Outcome == LevelOutcome.Failed) failedAt = play.Host.Time.Time;
            return !double.IsNaN(failedAt);
        }, maxFrames: 60 * 120);

        Assert.Equal(LevelOutcome.Failed, play.Dialogs.Outcome);
        Assert.InRange(failedAt - watch.EnteredAt, 0.3 - 1e-6, 0.3 + 1.5 / 60);
        Assert.True(crane.GetComponent<RigidBody>()!.IsKinematic);
    }
}
