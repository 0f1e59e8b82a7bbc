using Rivercross.Game.Autoplay;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// A player who let go of the gas (or changed gear to back up) watched the crane coast some fourteen metres on
/// over ten seconds, far past the piece it was meant to stop beside.
/// </summary>
[Collection("Game")]
public sealed class CraneStopsWhenTheGasIsLetGoTests
{
    const int GasFrames = 240;

    sealed class GasThenLetGo(bool changeGear) : ScriptedDriver
    {
        protected override IEnumerable<InputFrame> Play(Host host)
        {
            foreach (var f in StartLevel(host)) yield return f;
            for (int i = 0; i < GasFrames; i++) yield return InputFrame.Holding(Key.W);
            if (changeGear) yield return InputFrame.Holding(Key.G);
            while (true) yield return InputFrame.Idle;
        }
    }

    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index, false)]
    [InlineData(RiverPillarsAndSlabs.Index, true)]
    [InlineData(RailroadPillarsAndSlabs.Index, false)]
    public void TheCraneStandsWithinAFewMetresOfWhereTheGasWasLetGo(int scene, bool changeGear)
    {
        var play = new LevelPlay(scene, new GasThenLetGo(changeGear));
        play.RunUntil(() => play.Host.Registry.LiveOf<fixBlocks>().Count > 0, maxFrames: 200);
        var crane = play.Host.Registry.LiveOf<fixBlocks>().Single().crain;
        var body = crane.GetComponent<RigidBody>()!;
        play.RunUntil(() => body.Velocity.Length() > 4f, maxFrames: 600);
        Assert.True(body.Velocity.Length() > 4f, "the gas never got the crane going");
        play.RunUntil(() => body.Velocity.Length() < 3.5f, maxFrames: 120);
        var letGo = crane.Transform.Position;

        // three seconds later it stands, having run on less than half its own length
        play.Host.Step(180);
        Assert.True(body.Velocity.Length() < 0.05f, $"still rolling at {body.Velocity.Length():F2} m/s");
        float ran = System.Numerics.Vector3.Distance(crane.Transform.Position, letGo);
        Assert.InRange(ran, 0.5f, 4f);
    }
}
