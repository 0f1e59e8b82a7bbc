/*
 * Plays the deck-smoothing level to a win with the scripted driver, then searches the scene for
 * patches left rough.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class SmoothDeckPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverSmoothsEveryPatchInsideTheLimitAndUnlocksTheNextLevel()
    {
        var play = LevelPlay.WithItsDriver(RiverSmoothDeck.Index);

        play.AssertAutoplayWins(output, runFor: 300, within: 200, unlocks: ("LevelOpen", 4));

        Assert.Equal(100f, TimeController.Percentage);
        // A patch counts as rough while its first child is active, so this checks the scene
        // independently of the percentage.
        var rough = play.Host.Walk().Where(o => o.Tag == "rod" && o.Transform.GetChild(0).Owner.ActiveSelf).ToList();
        Assert.Empty(rough);
    }
}
