/*
 * Plays the two pillars-and-slabs levels through with their scripted drivers, and sends a crane
 * into the river to check that this loses the level. The shared "Game" collection keeps xUnit from
 * running these beside other tests that use the static TimeController.Percentage.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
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
        var play = LevelPlay.WithItsDriver(scene);

        // Tied to the level's own limit, so a win that needs more than half of it fails.
        play.AssertAutoplayWins(output, runFor: 550, within: play.Timer.Limit / 2, unlocks: (key, 2));

        Assert.Equal(100f, TimeController.Percentage);
    }

    [Fact]
    public void DrivingTheCraneIntoTheRiverFailsTheLevel()
    {
        var play = new LevelPlay(RiverPillarsAndSlabs.Index, new StartThenDrive(new Vector2(-1203.5f, -560)));
        var crane = play.Host.Registry.Of<craneAnimations>().Cast<craneAnimations>().Single().Owner;

        play.AssertFailsAThirdOfASecondAfterTheWater(crane);
    }
}
