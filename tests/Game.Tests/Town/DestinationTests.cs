/*
 * Checks how a level on foot ends: reaching the destination pays and succeeds, touching something
 * tagged fail loses. Walker builds the level with the goal behaviour, and Touch reports contacts
 * to it.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Town;

public sealed class DestinationTests : GameTest
{
    static (FrameFixture Level, CollisionDetection Goal, SceneObject Controls) Walker()
    {
        CollisionDetection goal = null!;
        SceneObject controls = null!;
        var level = new FrameFixture(28, configure: f =>
        {
            controls = f.Host.Create("controls");
            var cash = f.Host.Create("cash").AddComponent<TextMesh>();
            goal = f.Options.Car.AddComponent<CollisionDetection>(c => { c.controls = controls; c.playerCube = f.Host.Create("playerCube"); c.tmCash = cash; });
        });
        level.StartLevel();
        return (level, goal, controls);
    }

    /// <summary>
    /// Uses OnControllerHit, the callback for a character controller, and not the collision
    /// callback that Contact.Hit calls. Each call adds a new controller to fill in the hit.
    /// </summary>
    static void Touch(CollisionDetection goal, Collider c) =>
        Messages.CallOn(goal, "OnControllerHit", new ControllerHit { Collider = c, Controller = goal.Owner.AddComponent<CharacterController>() }, true);

    [Fact]
    public void ReachingTheDestinationTwicePaysOnceAndEndsTheLevelInSuccess()
    {
        var (level, goal, controls) = Walker();
        level.Host.Settings.SetInt("myCash", 250);
        var destination = Contact.Thing(level.Host, "destination");

        // The reward is 100: from 250 one payment gives 350, and a second would show as 450.
        Touch(goal, destination);
        Touch(goal, destination);

        Assert.Equal(350, level.Host.Settings.GetInt("myCash", 0));
        Assert.Equal("350", goal.tmCash.Text);
        // The flag is static, so it belongs to no single level and outlives this one.
        Assert.True(CollisionDetection.val);
        Assert.Equal(LevelOutcome.Success, level.Dialogs.Outcome);
        Assert.False(controls.ActiveSelf);
    }

    [Fact]
    public void TouchingAnythingTaggedFailEndsTheLevelInFailure()
    {
        var (level, goal, _) = Walker();
        // The name is arbitrary; the tag is what makes this contact a failure.
        Touch(goal, Contact.Thing(level.Host, "harbour", "fail"));

        Assert.Equal(LevelOutcome.Failed, level.Dialogs.Outcome);
        // A time scale of 0 means game time stands still once the level has failed.
        Assert.Equal(0f, level.Host.Time.TimeScale);
        Assert.Equal(0, level.Host.Settings.GetInt("myCash", 0));
    }
}
