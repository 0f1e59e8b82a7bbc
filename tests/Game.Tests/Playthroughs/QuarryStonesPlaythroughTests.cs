/*
 * Plays the stone-clearing level to its end with the scripted driver, then inspects the finished
 * scene for full progress, stopped stone removers and a halted bulldozer.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Physics;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class QuarryStonesPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverPushesEveryStoneOutAndTheTimersStoneRuleEndsTheLevel()
    {
        var play = LevelPlay.WithItsDriver(QuarryClearStones.Index);

        play.AssertAutoplayWins(output, runFor: 200, within: 150);

        Assert.Equal(100f, TimeController.Percentage);
        Assert.All(play.Host.Registry.Of<stoneRemover>().Cast<stoneRemover>(), s => Assert.False(s.Enabled));
        // A kinematic body no longer answers to forces, so the bulldozer cannot roll on after the
        // win.
        Assert.True(play.Host.Find("bulldozer")!.GetComponent<RigidBody>()!.IsKinematic);
    }
}
