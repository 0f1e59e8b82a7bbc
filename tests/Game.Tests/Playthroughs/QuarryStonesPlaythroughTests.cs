using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Physics;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class QuarryStonesPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverPushesEveryStoneOutAndTheTimersStoneRuleEndsTheLevel()
    {
        var driver = AutoplayRegistry.For(QuarryClearStones.Index)!;
        var play = new LevelPlay(QuarryClearStones.Index, driver);

        play.RunUntilEnded(200);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"{play.Dialogs.Outcome} after {used:F1} s of {play.Timer.Limit} s ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.All(play.Host.Registry.Of<stoneRemover>().Cast<stoneRemover>(), s => Assert.False(s.Enabled));
        Assert.True(play.Host.Find("bulldozer")!.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(used < 150, $"the level took {used:F1} s");
    }
}
