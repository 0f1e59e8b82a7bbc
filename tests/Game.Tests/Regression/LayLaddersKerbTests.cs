using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The craft machine drifts a little to one side over the long run up to the span; held straight on the gas it
/// used to hang a track over the deck's edge by the ramp's top and stay there, with no slab laid. Kerbs along the
/// ramp and the deck now turn it back along the bridge.
/// </summary>
[Collection("Game")]
public sealed class LayLaddersKerbTests
{
    [Theory]
    [InlineData(RiverLayLadders.Index)]
    [InlineData(RailroadLayLadders.Index)]
    public void HeldStraightOnTheGasTheMachineLaysEverySlab(int scene)
    {
        var play = new LevelPlay(scene, new StartThenHold(Key.Up));
        play.RunUntil(() => TimeController.Percentage >= 100, maxFrames: 60 * 120);
        Assert.Equal(100f, TimeController.Percentage);
    }
}
