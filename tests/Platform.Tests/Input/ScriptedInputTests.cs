/*
 * Checks that scripted presses, waits and held keys reach behaviours through the host's input in
 * the intended frames and at the right screen point. Scene builds a world camera and a HUD camera
 * with one target each, plus a Probe that logs what it sees. A test queues steps on the
 * ScriptedInput, steps the host, then reads the probe's lists. Aiming is proved by casting a ray
 * back through the cameras, so it does not rest on fixed pixel values.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Tests.Input;

public class ScriptedInputTests
{
    const int HudLayer = 8;

    // Records, each frame, what the behaviours see of the input and what a ray through the pressing camera hits.
    sealed class Probe : Behaviour
    {
        public Camera World = null!, Hud = null!;
        public readonly List<(long Frame, bool Pointer, bool Up, int Touches)> Seen = new();
        public readonly List<string> Hits = new();

        protected internal override void OnFrame()
        {
            var input = Host.Input;
            // Logged before the early return below, so there is an entry for each frame and not
            // just for presses.
            Seen.Add((Host.Time.FrameCount, input.PointerHeld, input.KeyHeld(Key.Up), input.TouchCount));
            // Hits are recorded only in the frame the pointer goes down, so a long press still
            // adds one entry.
            if (!input.PointerDown) return;
            // The HUD camera is tried first because it draws on top, and the first hit ends the
            // search. Each ray uses its own camera's mask, so the world ray cannot strike the pad.
            foreach (var cam in new[] { Hud, World })
                if (Host.Physics.Raycast(cam.ScreenPointToRay(input.PointerPosition), out var hit, 1000f, true, cam.CullingMask))
                { Hits.Add(hit.Object!.Name); return; }
            Hits.Add("nothing");
        }
    }

    // A world camera looking down +Z at a heap off-centre, and an orthographic HUD camera far away, drawn later,
    // that alone shows the pad's layer.
    static (Host Host, ScriptedInput Input, Probe Probe) Scene()
    {
        var input = new ScriptedInput();
        var host = new Host(new HostOptions { InputSource = input, RethrowErrors = true });
        Probe probe = null!;
        host.Build(() =>
        {
            // The two masks are exact complements, so an object's layer decides which one of the
            // cameras shows it.
            var world = host.Create("mainCam").AddComponent<Camera>(c => c.CullingMask = ~(1 << HudLayer));
            world.Owner.Tag = "MainCamera";
            world.Transform.Position = new Vector3(0, 2, 0);
            var hud = host.Create("hudCam").AddComponent<Camera>(c => { c.Orthographic = true; c.Depth = 1; c.CullingMask = 1 << HudLayer; c.ClearColor = false; });
            hud.Transform.Position = new Vector3(500, 500, 0);
            var heap = host.Create("heap");
            heap.Transform.Position = new Vector3(3, 1, 12);
            heap.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 0.5f, 0.5f));
            var pad = host.Create("GasPad");
            pad.Layer = HudLayer;
            // Off the HUD camera's axis by (3, -2). A pointer left at the screen centre would miss
            // it, just as it would miss the heap in the world view.
            pad.Transform.Position = new Vector3(503, 498, 5);
            pad.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.4f, 0.4f, 0.1f); b.IsTrigger = true; });
            probe = host.Create("probe").AddComponent<Probe>(p => { p.World = world; p.Hud = hud; });
        });
        return (host, input, probe);
    }

    [Theory]
    [InlineData("heap")]
    [InlineData("GasPad")]
    public void PressingAnObjectPutsThePointerWhereARayThroughItsCameraHitsIt(string name)
    {
        var (host, input, probe) = Scene();
        input.Press(name);
        host.Step(3);
        // Three frames are run but a single hit is expected, which also shows that the press goes
        // down only once.
        Assert.Equal(new[] { name }, probe.Hits);
    }

    [Fact]
    public void AQueueOfStepsRunsFrameByFrameAndEachStepIsSeenInItsOwnFrame()
    {
        var (host, input, probe) = Scene();
        // The calls chain and queue up: nothing happens until the host steps, and each step waits
        // for the one before it.
        input.Press("heap").Wait(0.5f).HoldKey(Key.Up, 3f);
        // The script ends with frame 211, the last of the 180 frames from 32 on that hold the key,
        // so 250 frames are enough for it to finish.
        host.Step(250);
        Assert.True(input.IsDone);
        var pointerFrames = probe.Seen.Where(s => s.Pointer).Select(s => s.Frame).ToList();
        var upFrames = probe.Seen.Where(s => s.Up).Select(s => s.Frame).ToList();
        Assert.Equal(new[] { 1L }, pointerFrames);             // pressed for exactly the first frame
        Assert.Equal(Enumerable.Range(32, 180).Select(i => (long)i), upFrames);    // released in frame 2, then 0.5 s (30 frames), then 3 s held
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheTouchModeFeedsTheHeldPointerAsTouchZero(bool mirror, int touches)
    {
        var (host, input, probe) = Scene();
        input.MirrorPointerAsTouch = mirror;
        // 0.1 s is 6 frames, so the press is still held when the second frame is examined.
        input.PressAt(new Vector2(10, 10), seconds: 0.1f);
        host.Step(2);
        Assert.Equal(touches, probe.Seen[^1].Touches);
        // Mirroring adds a touch without taking the pointer away, so this holds in both cases.
        Assert.True(probe.Seen[^1].Pointer);
    }

    [Fact]
    public void AnObjectBehindTheCameraIsNotOnScreen()
    {
        var (host, _, _) = Scene();
        var behind = host.Create("behind");
        // Level with the world camera but 5 units behind it, as that camera looks along +Z.
        behind.Transform.Position = new Vector3(0, 2, -5);
        Assert.Null(ScriptedInput.ScreenPointOf(behind));
        // An object that is off screen gives null, but a name that matches nothing throws, so a
        // misspelt script fails loudly.
        Assert.Throws<InvalidOperationException>(() => ScriptedInput.ScreenPointOf(host, "missing"));
    }
}
