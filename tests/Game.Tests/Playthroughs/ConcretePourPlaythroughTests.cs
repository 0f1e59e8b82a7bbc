using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Physics;
using System.Numerics;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class ConcretePourPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(RiverConcretePour.Index, "LevelOpen", 3)]
    [InlineData(RailroadConcretePour.Index, "LevelOpen2", 3)]
    public void TheDriverFillsAndPoursInsideTheLimitAndUnlocksTheNextLevel(int scene, string key, int unlocked)
    {
        var driver = AutoplayRegistry.For(scene)!;
        var play = new LevelPlay(scene, driver);

        play.RunUntilEnded(350);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"scene {scene}: {play.Dialogs.Outcome} after {used:F1} s of the 350 s limit ({driver.Status})");
        var truck = play.Host.Registry.Of<concreteLoaderTruck>().Cast<concreteLoaderTruck>().Single();
        output.WriteLine($"truck at {truck.Transform.Position}");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(unlocked, play.Host.Settings.GetInt(key, 0));
        Assert.True(used < 250, $"the level took {used:F1} s");
    }

    [Fact]
    public void DrivingIntoTheRiverFreezesTheTruckAndFailsAThirdOfASecondLater()
    {
        var play = new LevelPlay(RiverConcretePour.Index, new StartThenDrive(new Vector2(-1215, -560)));
        var truck = play.Host.Registry.Of<concreteLoaderTruck>().Cast<concreteLoaderTruck>().Single().Owner;
        var watch = truck.AddComponent<WaterWatch>();
        double failedAt = double.NaN;

        play.RunUntil(() =>
        {
            if (double.IsNaN(failedAt) && play.Dialogs.Outcome == LevelOutcome.Failed) failedAt = play.Host.Time.Time;
            return !double.IsNaN(failedAt);
        }, maxFrames: 60 * 120);

        Assert.Equal(LevelOutcome.Failed, play.Dialogs.Outcome);
        Assert.InRange(failedAt - watch.EnteredAt, 0.3 - 1e-6, 0.3 + 1.5 / 60);
        Assert.True(truck.GetComponent<RigidBody>()!.IsKinematic);
        Assert.NotEqual(100f, TimeController.Percentage);
    }
}
