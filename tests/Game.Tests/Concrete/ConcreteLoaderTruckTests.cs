/*
 * Follows the concrete truck through both halves of its mission in the level that PourLevel loads
 * and starts: filling at the plant, then pouring at the bridge. StepUntil runs frames until a
 * visible change and returns the game time, which is checked against the expected delays. The pour
 * test sets up the filled state by hand, so it does not need the filling to run first.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Concrete;

public sealed class ConcreteLoaderTruckTests : GameTest
{
    [Fact]
    public void TheTruckStandsFrozenUnderTheHopperWhileFillingAndProgressReadsFiftyOnceFull()
    {
        var level = new PourLevel();
        level.ArriveAtPlant();
        var task = level.Task;
        Assert.True(level.Body.IsKinematic);
        Assert.True(task.fillBtn.ActiveSelf);
        // While the fill is offered, the dialogs' joyStick1 slot holds the button itself; once
        // filling starts, the slot goes to emptyObj.
        Assert.Same(task.fillBtn, level.Dialogs.joyStick1);

        task.fillTruck();
        Assert.False(task.fillBtn.ActiveSelf);
        Assert.Same(task.emptyObj, level.Dialogs.joyStick1);
        var parked = task.Transform.Position;
        // The key stays down for the whole filling, so the unchanged position below shows that the
        // truck ignores input and not merely that none was given.
        level.Input.Keys.Add(Key.W);
        double t0 = level.Host.Time.Time;
        // StepUntil also returns when its time runs out, so a truck that is never released comes
        // back at about 10 s and falls outside the range.
        double free = level.StepUntil(() => !level.Body.IsKinematic, seconds: 10);

        // 1 s delay + 5 s of tweens + 0.3 + 0.5 s of the filled sequence
        Assert.InRange(free - t0, 6.8 - 0.05, 6.8 + 0.05);
        Assert.Equal(parked, task.Transform.Position);
        Assert.Equal(50f, TimeController.Percentage);
        Assert.True(task.truckCon2.ActiveSelf);
        Assert.False(task.truckCon.ActiveSelf);
        Assert.False(task.conTruckParticle.ActiveSelf);
        Assert.True(task.bridgeDes.ActiveSelf);
    }

    [Fact]
    public void APourRunsOnItsTimeLineAndEndsInTheSuccessDialog()
    {
        var level = new PourLevel();
        var task = level.Task;
        // This and the active truckCon2 are the state that a finished filling leaves behind.
        TimeController.Percentage = 50;
        task.truckCon2.SetActive(true);
        double t0 = level.Host.Time.Time;
        task.unFillTruck();

        // Each wait carries on from the frame where the last one stopped, so the waits must stay
        // in the order of the events. One that came too early would be noticed late and could miss
        // its range.
        double dumper = level.StepUntil(() => task.truckDumper.Transform.LocalEulerAngles != Vector3.Zero);
        double door = level.StepUntil(() => task.backDoor.Transform.LocalEulerAngles != Vector3.Zero);
        double effect = level.StepUntil(() => task.conRoadParticle.ActiveSelf);
        // Taken before the form starts to fill, so the next wait ends at the first change of
        // scale.
        var formStart = task.bridgeCon.Transform.LocalScale;
        double filling = level.StepUntil(() => task.bridgeCon.Transform.LocalScale != formStart);
        double emptied = level.StepUntil(() => TimeController.Percentage == 100);
        double dialog = level.StepUntil(() => level.Dialogs.Outcome != LevelOutcome.None);

        const double frame = 1.0 / 60;
        // Dumper at 0 s, door at 1.5, effect at 3, filling from 4.5 to 9.5, dialog at 10. The two
        // or three spare frames cover changes that are only seen after a whole step.
        Assert.InRange(dumper - t0, 0, 2 * frame);
        Assert.InRange(door - t0, 1.5, 1.5 + 2 * frame);
        Assert.InRange(effect - t0, 3.0, 3.0 + 2 * frame);
        Assert.InRange(filling - t0, 4.5, 4.5 + 3 * frame);
        Assert.InRange(emptied - t0, 9.5, 9.5 + 3 * frame);
        Assert.InRange(dialog - t0, 10.0, 10.0 + 3 * frame);
        Assert.Equal(LevelOutcome.Success, level.Dialogs.Outcome);
        Assert.False(task.conRoadParticle.ActiveSelf);
        // The fallback is 0, so reading 3 proves that the value was stored.
        Assert.Equal(3, level.Host.Settings.GetInt("LevelOpen", 0));
    }

    [Fact]
    public void PausingWhileTheFillButtonIsOfferedHidesItAndResumingShowsItAgain()
    {
        var level = new PourLevel();
        level.ArriveAtPlant();
        var button = level.Task.fillBtn;

        level.Dialogs.Dia_Paused(true);
        Assert.False(button.ActiveSelf);
        level.Dialogs.Btn_Resume();
        Assert.True(button.ActiveSelf);
    }
}
