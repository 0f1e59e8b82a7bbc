/*
 * Plays the excavator and sand-to-mixer levels with their scripted drivers and accepts a win only
 * within three quarters of each level's own limit.
 */
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class QuarryPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(QuarryExcavator.Index)]
    [InlineData(QuarrySandToMixer.Index)]
    public void TheDriverWinsWellInsideTheLimit(int scene)
    {
        var play = LevelPlay.WithItsDriver(scene);

        play.AssertAutoplayWins(output, runFor: 210, within: play.Timer.Limit * 0.75);
    }
}
