/*
 * Plays the taxi level to a win with the scripted driver, and stages a fatal accident to check the
 * failure sequence. The accident run first lets BoardThenDriveOn walk to the taxi. The test then
 * puts a civilian in the lane and times the gap between the fail text and the dialog.
 */
using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Rendering;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class TownTaxiPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverWalksToTheTaxiAndDeliversAllThreePassengersWellInsideTheLimit()
    {
        var play = LevelPlay.WithItsDriver(TownTaxi.Index);

        play.AssertAutoplayWins(output, runFor: 350, within: 200);

        var taxi = play.Host.Find("taxi")!;
        // A full count of lives means the win came without a penalty.
        Assert.Equal(TownSiteLevel.Lives, taxi.GetComponent<heicalcollision>()!.lifeCount);
    }

    /// <summary>Walks to the taxi, then drives straight on down the lane.</summary>
    sealed class BoardThenDriveOn : ScriptedDriver
    {
        /// <summary>
        /// Tells the test when the walk is over; it turns true as the first frame of driving is
        /// requested.
        /// </summary>
        public bool Boarded;

        protected override IEnumerable<InputFrame> Play(Host host)
        {
            foreach (var f in StartLevel(host)) yield return f;
            foreach (var f in TaxiDriver.WalkToTheTaxi(host)) yield return f;
            Boarded = true;
            while (true) yield return InputFrame.Holding(Key.W);
        }
    }

    [Fact]
    public void RunningDownACivilianEndsTheLevelInFailureAfterTheCrashView()
    {
        var player = new BoardThenDriveOn();
        var play = new LevelPlay(TownTaxi.Index, player);
        play.RunUntil(() => player.Boarded, maxFrames: 60 * 20);
        Assert.True(player.Boarded);

        // a civilian stands in the taxi's lane ahead
        var taxi = play.Host.Find("taxi")!;
        var civilian = play.Host.FindWithTag("civilian")!;
        // Switched off before the move, so the civilian's own script does not walk it out of the
        // lane.
        civilian.GetComponent<CharterScript>()!.Enabled = false;
        // The point is 25 units along the taxi's own forward axis, whichever way it faces; Y is
        // then set to 0 to drop the taxi's height.
        civilian.Transform.Position = taxi.Transform.TransformPoint(new Vector3(0, 0, 25)) with { Y = 0 };
        var rules = taxi.GetComponent<heicalcollision>()!;
        double hitAt = double.NaN;
        play.RunUntil(() =>
        {
            // Keeps only the first time the text is seen. If it never appears, hitAt stays NaN and
            // the range check below fails.
            if (double.IsNaN(hitAt) && rules.levelFailText.Text == "You have killed a Civilian") hitAt = play.Host.Time.Time;
            return play.Dialogs.Outcome != LevelOutcome.None;
        }, maxFrames: 60 * 20);

        Assert.Equal(LevelOutcome.Failed, play.Dialogs.Outcome);
        // The dialog must follow the hit by four seconds, with a tenth of a second allowed for
        // whole frames.
        Assert.InRange(play.Host.Time.Time - hitAt, 4.0, 4.1);
        Assert.True(civilian.GetComponent<AnimationPlayer>()!.IsPlaying("death"));
        Assert.True(taxi.GetComponent<Platform.Physics.RigidBody>()!.IsKinematic);
        // Game time stands still once the level has ended.
        Assert.Equal(0f, play.Host.Time.TimeScale);
    }
}
