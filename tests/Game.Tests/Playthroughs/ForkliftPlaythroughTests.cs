/*
 * Plays the four forklift levels with their autoplay drivers and expects each to be won in under
 * half its time limit.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class ForkliftPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(RiverLadders.Index, "LevelOpen", 5)]
    [InlineData(RiverSteelRods.Index, "LevelOpen", 7)]
    [InlineData(RailroadLadders.Index, "LevelOpen2", 5)]
    [InlineData(RailroadSteelRods.Index, "LevelOpen2", 7)]
    public void TheDriverDeliversEveryBundleWellInsideTheLimitAndUnlocksTheNextLevel(int scene, string key, int unlocked)
    {
        var play = LevelPlay.WithItsDriver(scene);
        int limit = LevelTable.TimeLimit(scene);

        // Both numbers are integers, so the half is rounded down: a limit of 301 would allow 150
        // seconds.
        play.AssertAutoplayWins(output, runFor: limit, within: limit / 2, unlocks: (key, unlocked));

        Assert.Equal(100f, TimeController.Percentage);
    }
}
