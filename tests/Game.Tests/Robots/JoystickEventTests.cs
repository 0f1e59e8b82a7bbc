/*
 * Pins how the height limiter corrects a hook's local position while its joystick is being pushed.
 * Rig builds a one-scene host with a key-driven joystick, a robot and a hook as the robot's child,
 * and steps it once, so the tests begin after the first frame. Each test then changes the keys
 * held in its TestInput and steps again, because input only takes effect in a following frame.
 */
using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.TouchControls;
using LimitedMover = Rivercross.Game.Missions.Transport.JoystickEvent;

namespace Rivercross.Game.Tests.Robots;

public sealed class JoystickEventTests : GameTest
{
    const float X = LimitedMover.RestX, Z = LimitedMover.RestZ;

    // a joystick pushed by keys, and the height limiter on a hook standing off its rest point
    static (Host Host, SceneObject Hook, LimitedMover Limiter) Rig(TestInput input, string joystickName, Vector3 hookAt)
    {
        // Both stay null until the host runs the registered scene builder, so Rig hands them out
        // only after loading and stepping.
        SceneObject hook = null!;
        LimitedMover limiter = null!;
        var scenes = new SceneRegistry();
        scenes.Register(0, "joystick", h =>
        {
            var stick = h.Create("stick");
            stick.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(150, 150));
            stick.AddComponent<Joystick>(j => { j.JoystickName = joystickName; j.ReadKeys = true; });
            var robot = h.Create("robot");
            // The robot stands off the origin, so a correction written in world space instead of
            // local space would miss the expected position.
            robot.Transform.Position = new Vector3(3, 7, -2);
            hook = h.Create("hook", robot);
            hook.Transform.LocalPosition = hookAt;
            limiter = robot.AddComponent<LimitedMover>(e => { e.character = hook; e.huk = hook; });
        });
        var host = new Host(new HostOptions { Scenes = scenes, InputSource = input, RethrowErrors = true });
        host.LoadScene(0);
        host.Step();
        return (host, hook, limiter);
    }

    /// <summary>
    /// Reaching a limit already counts: from (0.4, 1.2, 2) the height stays 1.2, yet x and z still
    /// go to the rest point. Beyond the limits, 1.5 comes back to 1.2 and -0.8 to -0.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, Key.W, true, 1.2f)]
    [InlineData(1.2f, Key.S, true, 1.2f)]
    [InlineData(-0.8f, Key.W, true, -0.5f)]
    [InlineData(-0.5f, Key.S, true, -0.5f)]
    // within the limits the joystick leaves the hook alone
    [InlineData(0.3f, Key.W, false, 0.3f)]
    // a push straight sideways has a vertical value of 0: never corrected, even out of the limits
    [InlineData(1.5f, Key.D, false, 1.5f)]
    [InlineData(-0.8f, Key.A, false, -0.8f)]
    public void AMoveWithAVerticalPushPutsTheHookBackAtTheLimitItPassed(float startY, Key key, bool corrected, float expectedY)
    {
        var input = new TestInput();
        var off = new Vector3(0.4f, startY, 2f);
        var (host, hook, _) = Rig(input, LimitedMover.LimitedJoystick, off);

        input.Keys.Add(key);
        host.Step();

        Assert.Equal(corrected ? new Vector3(X, expectedY, Z) : off, hook.Transform.LocalPosition);
    }

    [Fact]
    public void OtherJoysticksTheMoveEndAndADisabledLimiterChangeNothing()
    {
        var input = new TestInput();
        var off = new Vector3(0.4f, 2f, 2f);
        var (host, hook, _) = Rig(input, "Walk_Joystick", off);
        input.Keys.Add(Key.W);
        host.Step();
        Assert.Equal(off, hook.Transform.LocalPosition);

        var input2 = new TestInput();
        // The hook starts at 0.5, within the limits, so the pushing frame corrects nothing. It is
        // moved out only once the keys are cleared, which leaves the end of the move as the event
        // under test.
        var (host2, hook2, limiter) = Rig(input2, LimitedMover.LimitedJoystick, new Vector3(0, 0.5f, 0));
        input2.Keys.Add(Key.W);
        host2.Step();
        input2.Keys.Clear();
        hook2.Transform.LocalPosition = off;
        host2.Step();
        Assert.Equal(off, hook2.Transform.LocalPosition);

        // The hook is still out of the limits and W would normally correct it, so only the
        // disabled component explains an unchanged position.
        limiter.Enabled = false;
        input2.Keys.Add(Key.W);
        host2.Step();
        Assert.Equal(off, hook2.Transform.LocalPosition);
    }
}
