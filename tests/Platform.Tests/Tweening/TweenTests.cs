/*
 * Runs tweens on a host stepped at 60 frames per second and compares positions, scales and angles
 * with values worked out by hand. Each test starts tweens on the shared object obj, advances time
 * through Seconds and reads the transform or the tween's state. Listener counts the completions
 * that tweens call by method name. The last test leaves the host aside and samples the easing
 * curves directly.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Tweening;

namespace Rivercross.Platform.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// OnComplete names these methods as strings, so renaming one here means changing the strings
    /// in the tests as well.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public int Calls;
        public object? LastArg;
        public void Done() => Calls++;
        public void DoneWith(string arg) { Calls++; LastArg = arg; }
    }

    readonly Host host = new(new HostOptions { RethrowErrors = true });
    readonly SceneObject obj;

    public TweenTests() => obj = host.Create("mover");

    /// <summary>
    /// Rounds to whole frames: 0.1 s is 6 frames, 1.25 s is 75.
    /// </summary>
    void Seconds(float s) => host.Step((int)MathF.Round(s * 60f));

    [Fact]
    public void SpeedGivesTheDurationFromTheDistance()
    {
        // 4.37 units at 4 units/s take 1.0925 s: after 1 s the object is at 4, and 0.1 s later it
        // has arrived.
        var t = host.Tweens.MoveTo(obj, y: 4.37f).Local().Speed(4f).Ease(EaseType.Linear);
        Seconds(1f);
        Assert.Equal(4f, obj.Transform.LocalPosition.Y, 2);
        Assert.Equal(4.37f / 4f, t.Duration, 3);
        Seconds(0.1f);
        Assert.Equal(4.37f, obj.Transform.LocalPosition.Y, 4);
        Assert.True(t.IsDone);
    }

    [Fact]
    public void PingPongGoesToTheTargetAndBackWithoutEnd()
    {
        host.Tweens.ScaleTo(obj, new Vector3(5f, 0.1845299f, 6f)).Time(0.5f).Ease(EaseType.Linear).Loop(LoopType.PingPong);
        Seconds(0.5f);
        Assert.Equal(5f, obj.Transform.LocalScale.X, 3);
        Seconds(0.5f);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);
        Assert.Equal(1f, obj.Transform.LocalScale.Z, 3);
        // This brings the total to 2.25 s, or four and a half legs of 0.5 s: halfway up again from
        // 1 to 5, which is 3.
        Seconds(1.25f);
        Assert.Equal(3f, obj.Transform.LocalScale.X, 2);
        Assert.True(host.Tweens.IsTweening(obj));
    }

    [Fact]
    public void CompletionIsCalledOnceOnTheTargetWithItsArgument()
    {
        var truck = host.Create("truck");
        var listener = truck.AddComponent<Listener>();
        host.Tweens.ScaleTo(obj, Vector3.Zero).Time(0.5f).OnComplete("DoneWith", truck, "full");
        // The second tween runs on another object, because one of the same kind on obj would
        // replace the first. Two calls therefore mean one for each tween.
        host.Tweens.ScaleTo(host.Create("other"), Vector3.Zero).Time(0.5f).OnComplete("DoneWith", truck, "full");
        // Six times the duration, so a completion that repeated would show in the count.
        Seconds(3f);
        Assert.Equal(2, listener.Calls);
        Assert.Equal("full", listener.LastArg);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
    }

    [Fact]
    public void DefaultIsOneSecondEaseOutExponentialInWorldSpace()
    {
        var parent = host.Create("parent");
        parent.Transform.Position = new Vector3(0, 0, 100);
        obj.Transform.SetParent(parent.Transform);
        // Under a parent at z = 100, world zero is local z = -100. A target taken as local would
        // end at world z = 100 and fail the last check.
        obj.Transform.Position = Vector3.Zero;
        var t = host.Tweens.MoveTo(obj, new Vector3(10f, 0, 0));
        Seconds(0.5f);
        // A linear tween would be at 5 by now; easing out has covered most of the way.
        Assert.InRange(obj.Transform.Position.X, 8f, 10f);
        Seconds(0.5f);
        Assert.True(t.IsDone);
        Assert.Equal(new Vector3(10f, 0, 0), obj.Transform.Position);
    }

    [Fact]
    public void AnAxisTargetLeavesTheOtherAxesToWhoeverMovesThem()
    {
        obj.Transform.LocalPosition = new Vector3(1, 2, 3);
        host.Tweens.MoveTo(obj, y: 5f).Local().Time(1f);
        Seconds(0.5f);
        // X is changed while the tween runs. If the tween wrote back all three axes from its
        // start, X would return to 1.
        obj.Transform.LocalPosition = obj.Transform.LocalPosition with { X = 7f };
        Seconds(0.6f);
        Assert.Equal(new Vector3(7, 5, 3), obj.Transform.LocalPosition);
    }

    [Fact]
    public void TimeScaleZeroFreezesAndDelayWaitsInGameTime()
    {
        var t = host.Tweens.MoveTo(obj, x: 10f).Delay(1f).Time(1f).Ease(EaseType.Linear);
        Seconds(0.9f);
        Assert.Equal(0f, obj.Transform.Position.X);
        // Moved during the delay, so the start value must be read when the tween begins, not when
        // it is made.
        obj.Transform.Position = new Vector3(2f, 0, 0);
        host.Time.TimeScale = 0f;
        // Only 0.1 s of the delay is left, so five seconds would begin the tween if the delay ran
        // in real time.
        Seconds(5f);
        Assert.False(t.HasBegun);
        host.Time.TimeScale = 1f;
        Seconds(0.6f);
        // 0.9 + 0.6 s less the 1 s delay is half the tween: 2 + (10 - 2) / 2 = 6. A start from 0
        // would give 5.
        Assert.Equal(6f, obj.Transform.Position.X, 1);
        host.Time.TimeScale = 0f;
        Seconds(2f);
        Assert.Equal(6f, obj.Transform.Position.X, 1);
    }

    [Fact]
    public void ANewTweenOfTheSameKindReplacesTheOldOneWithoutItsCompletion()
    {
        var listener = obj.AddComponent<Listener>();
        var first = host.Tweens.MoveTo(obj, x: 10f).OnComplete("Done");
        var rotation = host.Tweens.RotateTo(obj, y: 90f);
        Seconds(0.2f);
        var second = host.Tweens.MoveTo(obj, x: -10f).Time(0.5f);
        // By now 1.2 s have passed, beyond the first tween's default second, so zero calls means
        // its completion was dropped and not just still to come.
        Seconds(1f);
        Assert.True(first.IsDone);
        Assert.Equal(0, listener.Calls);
        Assert.Equal(-10f, obj.Transform.Position.X, 4);
        Assert.Equal(90f, obj.Transform.EulerAngles.Y, 2);
        Assert.True(second.IsDone && rotation.IsDone);
    }

    [Fact]
    public void TweensOfDestroyedObjectsEndSilently()
    {
        var listener = host.Create("listener").AddComponent<Listener>();
        // The listener sits on an object that stays alive, so a completion could still reach it
        // after obj is gone.
        host.Tweens.MoveTo(obj, x: 1f).OnComplete("Done", listener.Owner);
        Seconds(0.5f);
        obj.Destroy();
        Seconds(1f);
        Assert.Equal(0, listener.Calls);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void RotateToTurnsEachAxisTheShortWayRound()
    {
        host.Tweens.RotateTo(obj, new Vector3(-32f, 0, 0)).Local().Time(5f).Ease(EaseType.Linear);
        Seconds(2.5f);
        // The angle may be read back as 344 instead of -16; Wrap180 brings both to the same value.
        // The long way round, through 328, would be at 164 here.
        Assert.Equal(-16f, MathUtil.Wrap180(obj.Transform.LocalEulerAngles.X), 1);
        Seconds(2.6f);
        Assert.Equal(-32f, MathUtil.Wrap180(obj.Transform.LocalEulerAngles.X), 2);
    }

    [Fact]
    public void RotateByTurnsAllTheWayRound()
    {
        // A full turn ends in the orientation it started from, so a tween that took the short way
        // would not move at all.
        host.Tweens.RotateBy(obj, y: 360f).Time(1f).Ease(EaseType.Linear);
        Seconds(0.5f);
        Assert.Equal(180f, obj.Transform.EulerAngles.Y, 1);
    }

    public static TheoryData<EaseType> AllEases()
    {
        var data = new TheoryData<EaseType>();
        // Taking the values from the enum means that a newly added ease is tested without a change
        // here.
        foreach (var e in Enum.GetValues<EaseType>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseRunsFromStartToEndWithoutJumps(EaseType ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Samples just inside both ends catch a curve that is right at exactly 0 and 1 but jumps
        // next to them.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.05f, 0.05f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.95f, 1.05f);
        float prev = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            // Only the change per thousandth is limited, so a curve may overshoot 0 or 1 on its
            // way, but a leap of more than 0.1 fails.
            Assert.InRange(v - prev, -0.1f, 0.1f);
            prev = v;
        }
    }
}
