/*
 * Drives an on-screen joystick with scripted touches, pointer moves and keys, and checks its axis,
 * its knob, its events and the object it moves. Scene builds the stick and a target called walker,
 * then records the hub's events as text. The tests queue input first and then step the host frame
 * by frame, so the number of steps decides whether a check sees the stick held or released.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.TouchControls;
using Rivercross.Platform.Tests.Interface;

namespace Rivercross.Platform.Tests.TouchControls;

public class JoystickTests
{
    // A 100 × 100 base at (50, 50) (centre 100, 100 on an 800 × 480 screen) with a knob, moving "walker" at 2 units/s.
    static (UiFixture F, Joystick Stick, List<string> Events) Scene(bool readKeys = false)
    {
        var f = new UiFixture();
        Joystick stick = null!;
        var events = new List<string>();
        f.Host.Build(() =>
        {
            var walker = f.Host.Create("walker");
            var b = f.Element("stick", 50, 50, 100, 100);
            var knob = f.Host.Create("knob", b).AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(40, 40));
            stick = b.AddComponent<Joystick>(j =>
            {
                j.JoystickName = "Move_Turn_Joystick";
                j.Knob = knob;
                j.ReadKeys = readKeys;
                j.Action = JoystickAction.Move;
                j.Target = walker;
                j.Speed = 2f;
            });
        });
        // The handlers are added before the first step, so the list holds the events from the very
        // first move.
        var hub = JoystickHub.Of(f.Host);
        hub.Move += e => events.Add(FormattableString.Invariant($"move {e.JoystickName} {e.Axis.X:0.##} {e.Axis.Y:0.##}"));
        hub.MoveEnd += e => events.Add($"end {e.JoystickName}");
        return (f, stick, events);
    }

    /// <summary>
    /// The axis is the offset from the centre divided by the radius of 50: y = 75 gives -25 / 50 =
    /// -0.5. For (200, 200) the raw axis (2, 2) is scaled back to length 1, about 0.7071 each way.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 1, 0)]      // full right
    [InlineData(100, 75, 0, -0.5f)]   // half down
    [InlineData(200, 200, 0.7071f, 0.7071f)] // beyond the rim: clamped to the unit circle
    public void DraggingGivesAxisValuesAndReleaseEndsTheMove(float x, float y, float ax, float ay)
    {
        var (f, stick, events) = Scene();
        f.Input.TouchDown(3, new Vector2(100, 100)).WaitFrames(1).TouchMove(3, new Vector2(x, y)).WaitFrames(1).TouchUp(3);
        // Two steps stop short of the release, so the axis can be read while the finger is still
        // down; the third step below handles TouchUp.
        f.Host.Step(2);
        Assert.Equal(ax, stick.Axis.X, 3);
        Assert.Equal(ay, stick.Axis.Y, 3);
        // The knob moves by axis times radius, so it stops at the rim even when the finger is
        // beyond it.
        Assert.Equal(ax * 50, stick.Knob!.AnchoredPosition.X, 1);
        Assert.Equal(ay * 50, stick.Knob.AnchoredPosition.Y, 1);
        f.Host.Step(1);
        Assert.Equal(Vector2.Zero, stick.Axis);
        Assert.Equal("end Move_Turn_Joystick", events[^1]);
        Assert.Single(events, e => e.StartsWith("end"));
        Assert.StartsWith("move Move_Turn_Joystick", events[0]);
    }

    [Fact]
    public void TheDirectActionMovesTheTargetAlongTheAxes()
    {
        var (f, _, _) = Scene();
        f.Input.PointerDownAt(new Vector2(100, 100)).WaitFrames(1).PointerMoveTo(new Vector2(100, 150)).Wait(1f).PointerUp();
        // 90 frames are 1.5 s, longer than the one-second hold, so a walker that kept going after
        // the release would pass 2.
        f.Host.Step(90);
        var p = f.Host.Find("walker")!.Transform.Position;
        Assert.Equal(0, p.X, 3);
        Assert.Equal(2f, p.Z, 3); // one second at full forward deflection
    }

    [Fact]
    public void AWalkerWithACharacterControllerFallsToTheGroundAndWalksOnIt()
    {
        var (f, _, _) = Scene();
        f.Host.Build(() =>
        {
            var ground = f.Host.Create("ground");
            // A box one unit high centred at -0.5 has its top at y = 0.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(40, 1, 40));
            var walker = f.Host.Find("walker")!;
            walker.Transform.Position = new Vector3(0, 1, 0);
            // A centre at 0.9 with a height of 1.8 puts the feet at the object's own position, so
            // a standing walker has Y near 0.
            walker.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        });
        f.Input.PointerDownAt(new Vector2(100, 100)).WaitFrames(1).PointerMoveTo(new Vector2(100, 150)).Wait(1.5f).PointerUp();
        f.Host.Step(120);
        var p = f.Host.Find("walker")!.Transform.Position;
        Assert.InRange(p.Y, -0.02f, 0.08f);
        // 1.5 s at 2 units/s is at most about 3 units.
        Assert.InRange(p.Z, 2.5f, 3.1f);
        Assert.True(f.Host.Find("walker")!.GetComponent<CharacterController>()!.IsGrounded);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void OnlyAJoystickThatReadsKeysFollowsThem(bool readKeys, float expectedX)
    {
        var (f, stick, events) = Scene(readKeys);
        f.Input.HoldKey(Key.D, 0.2f);
        // The key is held for 0.2 s, or 12 frames: 5 steps fall inside the hold, and the next 20
        // run past its end.
        f.Host.Step(5);
        Assert.Equal(expectedX, stick.Axis.X);
        f.Host.Step(20);
        Assert.Equal(Vector2.Zero, stick.Axis);
        // A stick that ignores keys never began a move, so it must not report an end either.
        Assert.Equal(readKeys ? 1 : 0, events.Count(e => e.StartsWith("end")));
    }
}
