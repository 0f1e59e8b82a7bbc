using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Vehicles;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// In the quarry levels whose task lies away from the stream, a machine driven on past its work ran over the bank into
/// the stream bed and tipped there on its side: the level neither failed nor could go on, and only a restart helped.
/// </summary>
[Collection("Game")]
public sealed class QuarryStreamBankTests
{
    [Theory]
    [InlineData(QuarryWetGround.Index, 50f)]
    [InlineData(QuarryClearStones.Index, -10f)]
    public void AMachineDrivenAtTheStreamStopsOnTheQuarryFloor(int scene, float x)
    {
        var play = new LevelPlay(scene, new StartThenDrive(new Vector2(x, QuarrySite.StreamNorth)));
        var machine = play.Host.Registry.Of<CarController>().Cast<CarController>().First().Owner;

        play.RunUntil(() => machine.Transform.Position.Z > QuarrySite.StreamSouth, maxFrames: 60 * 40);

        var at = machine.Transform.Position;
        Assert.True(at.Z < QuarrySite.StreamSouth && at.Y > QuarrySite.Ground - 0.5f, $"the machine ended at {at}");
        Assert.True(at.Z > QuarrySite.StreamSouth - 8, $"the machine never reached the bank: {at}");
    }
}
