/*
 * Lets the autoplay driver collect the slab bundle and lay it, then checks the pick-up flag, the
 * percentage and how far the stack has shrunk.
 */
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
        var play = LevelPlay.WithItsDriver(scene);
        var laying = play.Host.Registry.Of<fixSlaps>().Cast<fixSlaps>().Single();
        var stack = laying.slapsBundle;
        // Must be read before play starts, as laying slabs lowers the stack's Y scale; the end
        // check expects a total drop of 0.3.
        float fullHeight = stack.Transform.LocalScale.Y;
        double next = 0;

        play.AssertAutoplayWins(output, runFor: 350, within: play.Timer.Limit / 2, unlocks: (key, unlocked), everyFrame: () =>
        {
            // Writes a progress line on the first frame and then about every 5 seconds of game
            // time, though the callback runs on each frame.
            if (play.Host.Time.Time < next) return;
            next += 5;
            var p = laying.Transform.Position;
            output.WriteLine($"{play.Host.Time.Time:F0}s at ({p.X:F1}, {p.Y:F1}, {p.Z:F1}) {TimeController.Percentage}%");
        });

        Assert.True(fixRods.isPicked);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(fullHeight - 0.3f, stack.Transform.LocalScale.Y, 4);
    }
}
