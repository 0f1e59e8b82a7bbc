using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class LayLaddersPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(RiverLayLadders.Index, "LevelOpen", 6)]
    [InlineData(RailroadLayLadders.Index, "LevelOpen2", 6)]
    public void TheDriverTakesTheBundleAndLaysAllTwelveSlabs(int scene, string key, int unlocked)
    {
        var driver = AutoplayRegistry.For(scene)!;
        var play = new LevelPlay(scene, driver);
        var laying = play.Host.Registry.Of<fixSlaps>().Cast<fixSlaps>().Single();
        var stack = laying.slapsBundle;
        float fullHeight = stack.Transform.LocalScale.Y;
        double next = 0;
        while (play.Dialogs.Outcome == LevelOutcome.None && play.Host.Time.Time < 350)
        {
            play.Host.Step();
            if (play.Host.Time.Time >= next)
            {
                next += 5;
                var p = laying.Transform.Position;
                output.WriteLine($"{play.Host.Time.Time:F0}s at ({p.X:F1}, {p.Y:F1}, {p.Z:F1}) {TimeController.Percentage}% {driver.Status}");
            }
        }

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"won after {used:F1} s of the {play.Timer.Limit} s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.True(fixRods.isPicked);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(fullHeight - 0.3f, stack.Transform.LocalScale.Y, 4);
        Assert.Equal(unlocked, play.Host.Settings.GetInt(key, 0));
        Assert.True(used < play.Timer.Limit / 2, $"the level took {used:F1} s");
    }
}
