/*
 * Plays the two concrete levels, once each with their own autoplay driver to a win and once with a
 * drive into the river. LevelPlay loads the scene and does the timing checks, while these tests
 * add the truck and the final percentage.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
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
        var play = LevelPlay.WithItsDriver(scene);
        // Single also fails the test if the scene holds no loader truck or more than one.
        var truck = play.Host.Registry.Of<concreteLoaderTruck>().Cast<concreteLoaderTruck>().Single();

        play.AssertAutoplayWins(output, runFor: 350, within: 250, unlocks: (key, unlocked));

        output.WriteLine($"truck at {truck.Transform.Position}");
        Assert.Equal(100f, TimeController.Percentage);
    }

    [Fact]
    public void DrivingIntoTheRiverFreezesTheTruckAndFailsAThirdOfASecondLater()
    {
        var play = new LevelPlay(RiverConcretePour.Index, new StartThenDrive(new Vector2(-1215, -560)));
        var truck = play.Host.Registry.Of<concreteLoaderTruck>().Cast<concreteLoaderTruck>().Single().Owner;

        // Adds its own water watch to the truck, so it has to be called before the truck gets wet.
        play.AssertFailsAThirdOfASecondAfterTheWater(truck);

        Assert.NotEqual(100f, TimeController.Percentage);
    }
}
