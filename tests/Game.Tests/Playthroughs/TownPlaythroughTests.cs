/*
 * Plays the town's bus and truck levels to a win with their scripted drivers, and loses the bus
 * level by running someone over. The wins also check how they were reached, through the lives
 * left, the stop at the crossing and the truck's place in the bay. The losing run uses the nested
 * RunDown driver, which picks a new target on each frame.
 */
using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class TownPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheBusDriverServesAllFourStopsWithoutAScratchWellInsideTheLimit()
    {
        var play = LevelPlay.WithItsDriver(TownBus.Index);
        var rules = play.Host.Registry.Of<heicalcollision>().Cast<heicalcollision>().Single();
        // Latched by the sink below: once the line has been seen, later lines cannot clear it.
        bool heldAtCrossing = false;
        // the per-frame lines would push the crossing's line out of the log's memory
        play.Host.Log.AddSink(line => heldAtCrossing |= line == "Car Collided with the box!");

        play.AssertAutoplayWins(output, runFor: 300, within: 150);

        Assert.Equal(TownSiteLevel.Lives, rules.lifeCount);
        Assert.True(heldAtCrossing);
    }

    [Fact]
    public void TheTruckDriverEndsInTheYardsBayWellInsideTheLimit()
    {
        var play = LevelPlay.WithItsDriver(TownTruckDelivery.Index);
        var snap = play.Host.Registry.Of<Detection>().Cast<Detection>().Single();

        play.AssertAutoplayWins(output, runFor: 250, within: 120);

        Assert.True(snap.status, "the truck never stood in the bay");
        var bay = play.Host.Find("TownSite/Parking")!.Transform.Position;
        var at = snap.Transform.Position;
        // Compares X and Z exactly and leaves height out, so stopping merely near the bay's centre
        // is not enough.
        Assert.Equal(new Vector2(bay.X, bay.Z), new Vector2(at.X, at.Z));
    }

    [Fact]
    public void RunningDownAWalkerFailsTheBusLevel()
    {
        var play = new LevelPlay(TownBus.Index, new RunDown());
        play.RunUntilEnded(90);

        Assert.Equal(LevelOutcome.Failed, play.Dialogs.Outcome);
        // Single also asserts that the scene holds exactly one rules component, the one whose text
        // and crash view are checked.
        var rules = play.Host.Registry.Of<heicalcollision>().Cast<heicalcollision>().Single();
        Assert.Equal("You have killed a Civilian", rules.levelFailText.Text);
        // the view has gone to the bus's crash view
        Assert.Same(rules.Transform.GetChild(heicalcollision.CrashViewChild), play.Host.FindWithTag("MainCamera")!.GetComponent<SpectatorView>()!.Cube);
    }

    // starts the level and drives flat out at the nearest civilian, on the pavement if need be
    sealed class RunDown : ScriptedDriver
    {
        protected override IEnumerable<InputFrame> Play(Host host)
        {
            foreach (var f in StartLevel(host)) yield return f;
            var driver = host.Registry.LiveOf<VehicleDriver>().First();
            while (true)
            {
                var p = driver.Transform.Position;
                // Chosen again each frame, because the bus and the walkers move and another
                // civilian may have become the nearest.
                var target = host.FindAllWithTag("civilian").OrderBy(c => Vector3.Distance(c.Transform.Position, p)).First().Transform.Position;
                // The route is one straight leg from the bus to the target, rebuilt each frame,
                // and the empty obstacle list gives the driving helper nothing to avoid.
                var drive = new TownDriving(host, driver, [new Vector2(p.X, p.Z), new Vector2(target.X, target.Z)]) { Obstacles = [] };
                yield return drive.Drive(8f);
            }
        }
    }
}
