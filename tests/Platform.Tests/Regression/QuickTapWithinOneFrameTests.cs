/*
 * Checks that a press and release falling between two frames still reaches buttons and key
 * queries, and that it counts once. The tests queue input on the UI fixture, step its host and
 * then look at what was recorded frame by frame. Button events are stamped with the frame number,
 * while keys are sampled by a probe behaviour in its frame callback.
 */
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Tests.Interface;

namespace Rivercross.Platform.Tests.Regression;

// A touchpad tap presses and lets go between two frames, so the held state never shows it; it must still count.
public class QuickTapWithinOneFrameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the mouse fed as touch 0
    public void ATapReleasedBeforeTheFrameSawItClicksTheButton(bool asTouch)
    {
        var f = new UiFixture();
        f.Input.MirrorPointerAsTouch = asTouch;
        var clicks = new List<string>();
        var events = new List<string>();
        f.Host.Build(() =>
        {
            var b = f.Button("ok", 100, 100, 100, 50, clicks);
            b.PointerDown += () => events.Add("down " + f.Host.Time.FrameCount);
            b.PointerUp += () => events.Add("up " + f.Host.Time.FrameCount);
        });
        f.Host.Step(2);
        f.Input.Tap("ok");
        f.Host.Step(5);
        Assert.Equal(new[] { "ok" }, clicks);
        Assert.Equal(2, events.Count);
        // The second word of an entry is its frame number, so "down 3" must be followed by "up 4":
        // the release is held back exactly one frame.
        Assert.Equal(long.Parse(events[0].Split(' ')[1]) + 1, long.Parse(events[1].Split(' ')[1]));
    }

    [Fact]
    public void AKeyTappedWithinOneFrameGoesDownThenUpTheNextFrame()
    {
        var f = new UiFixture();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        f.Host.Build(() => f.Host.Create("probe").AddComponent<KeyProbe>(p => p.Seen = seen));
        f.Host.Step(1);
        f.Input.TapKey(Key.G);
        f.Host.Step(3);
        // The index of the first sample with a press, or -1 if there is none, which is checked
        // before it is used to index the list.
        int down = seen.FindIndex(s => s.Down);
        Assert.True(down >= 0, "the tap never showed as a press");
        Assert.True(seen[down].Held);
        Assert.Equal((false, false, true), seen[down + 1]);
        Assert.Single(seen, s => s.Down);
    }

    // A key held across frames is not doubled by also being reported tapped.
    [Fact]
    public void ATapOnAHeldKeyIsNotASecondPress()
    {
        var f = new UiFixture();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        f.Host.Build(() => f.Host.Create("probe").AddComponent<KeyProbe>(p => p.Seen = seen));
        // The whole script is written before any step, and its waits are used up as the host
        // steps. They add up to 4 frames, so 8 steps leave room for the final release to be seen.
        f.Input.KeyDown(Key.G).WaitFrames(2).TapKey(Key.G).WaitFrames(2).KeyUp(Key.G);
        f.Host.Step(8);
        Assert.Single(seen, s => s.Down);
        Assert.Single(seen, s => s.Up);
    }

    sealed class KeyProbe : Rivercross.Platform.Core.Behaviour
    {
        public List<(bool, bool, bool)> Seen = null!;
        /// <summary>
        /// Adds one sample per frame, in the order down, held, up, so neighbouring entries in the
        /// list are neighbouring frames.
        /// </summary>
        protected internal override void OnFrame() =>
            Seen.Add((Host.Input.KeyDown(Key.G), Host.Input.KeyHeld(Key.G), Host.Input.KeyUp(Key.G)));
    }
}
