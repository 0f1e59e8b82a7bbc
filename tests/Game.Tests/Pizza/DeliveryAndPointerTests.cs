/*
 * Covers the pizza hand-over and two pointer behaviours. The hand-over test moves a kinematic
 * figure in and out of a trigger box and times the resulting sequences against the success dialog.
 * The pointer tests share Table, which sets a thing under a camera looking straight down with the
 * pointer at the screen's centre; they then switch TestInput.Held and step frames to play out a
 * press, a move and a release.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Tests.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Pizza;

public sealed class DeliveryAndPointerTests : GameTest
{
    [Fact]
    public void EnteringTheBayTwiceStartsTwoHandOversAndTheFirstDialogFreezesTheSecond()
    {
        SceneObject man = null!, lady = null!;
        maincharacter rules = null!;
        var f = new FrameFixture(27, configure: frame =>
        {
            var h = frame.Host;
            var bay = h.Create("Parkingpizadelivery2");
            bay.Transform.Position = new Vector3(0, 1, 40);
            bay.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 2, 4); });
            man = h.Create("deliveryMan");
            man.Transform.Position = new Vector3(0, 1, 30);
            // Kinematic and without gravity, so the figure stays where the test puts it.
            man.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            man.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
            lady = h.Create("pizzalady");
            lady.SetActive(false);
            rules = man.AddComponent<maincharacter>(m =>
            {
                // Gives each public SceneObject field an object of its own, named after the field,
                // so the behaviour meets no null reference. The real pizzalady must be assigned
                // afterwards, or the loop would overwrite it.
                foreach (var field in typeof(maincharacter).GetFields())
                    if (field.FieldType == typeof(SceneObject)) field.SetValue(m, h.Create(field.Name));
                m.pizzalady = lady;
            });
        });
        f.Host.Step();

        man.Transform.Position = new Vector3(0, 1, 40);
        f.Seconds(2f);
        man.Transform.Position = new Vector3(0, 1, 30);
        f.Seconds(0.5f);
        // The second entry comes 2.5 seconds after the first, while the first hand-over is still
        // running.
        man.Transform.Position = new Vector3(0, 1, 40);
        f.Host.Step(2);
        Assert.Equal(2, CountHandOvers(f.Host, rules));
        Assert.True(lady.ActiveSelf);
        Assert.False(rules.arrowmen.ActiveSelf);

        // About 2.53 seconds have passed since the first entry, so this stops roughly 0.07 seconds
        // short of the end, and the next 0.2 seconds carry it past.
        f.Seconds(maincharacter.HandOverSeconds - 2.6f);
        Assert.Equal(LevelOutcome.None, f.Dialogs.Outcome);
        f.Seconds(0.2f);
        Assert.Equal(LevelOutcome.Success, f.Dialogs.Outcome);
        Assert.Equal(0f, f.Host.Time.TimeScale);

        // With the time scale at 0 the second hand-over makes no progress, so it is still pending
        // after these frames.
        f.Seconds(30f);
        Assert.Equal(1, CountHandOvers(f.Host, rules));
    }

    /// <summary>
    /// Sequences.Count covers the whole host, so it is used only while the owner's own hand-over is
    /// running; otherwise the result is 0.
    /// </summary>
    static int CountHandOvers(Host host, Behaviour owner) =>
        host.Sequences.IsRunning(owner, nameof(maincharacter.lvlcomplete2)) ? host.Sequences.Count : 0;

    // a thing on the ground under a camera looking straight down from 10 m: pressed at the screen's centre
    static (Host Host, TestInput Input, SceneObject Thing) Table(Action<SceneObject> attach)
    {
        var input = new TestInput();
        SceneObject thing = null!;
        var scenes = new SceneRegistry();
        scenes.Register(0, "table", h =>
        {
            var cam = h.Create("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0, 10, 0);
            cam.Transform.LookAt(Vector3.Zero);
            cam.AddComponent<Camera>(c => c.Orthographic = true);
            thing = h.Create("pizza");
            // Off centre on purpose: the box spans X -0.5 to 1.5 and Z -1.25 to 0.75, so it still
            // lies under the screen's centre, but a grab there has a non-zero offset.
            thing.Transform.Position = new Vector3(0.5f, 0, -0.25f);
            thing.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 0.2f, 2));
            // Runs last, so the behaviour under test is added to a thing that already has its
            // place and collider.
            attach(thing);
        });
        var host = new Host(new HostOptions { Scenes = scenes, InputSource = input, RethrowErrors = true });
        input.Pointer = new Vector2(host.ScreenWidth / 2f, host.ScreenHeight / 2f);
        host.LoadScene(0);
        host.Step();
        return (host, input, thing);
    }

    [Fact]
    public void DraggingKeepsTheGrabOffsetAndRaisesItsThreeEvents()
    {
        var (host, input, pizza) = Table(t => t.AddComponent<Drag7>());
        var drag = pizza.GetComponent<Drag7>()!;
        var events = new List<string>();
        drag.ActionDownEvent += () => events.Add("down");
        drag.ActionMoveEvent += () => events.Add("move");
        drag.ActionUpEvent += () => events.Add("up");

        input.Held = true;
        host.Step();
        // Taken after the press frame, when the drag has recorded how far the grab point lies from
        // the thing's origin.
        var offset = drag.offset;
        Assert.False(host.Services.CursorVisible);
        input.Pointer += new Vector2(40, -20);
        host.Step();
        // The pointer does not move again before the release, so this world point plus the offset
        // must still be the final position.
        var grabbed = Camera.Main(host)!.ScreenToWorldPoint(new Vector3(input.Pointer.X, input.Pointer.Y, 0));
        input.Held = false;
        host.Step();

        Assert.Equal(grabbed + offset, pizza.Transform.Position);
        // Rules out a drag that never moved the thing.
        Assert.NotEqual(new Vector3(0.5f, 0, -0.25f), pizza.Transform.Position);
        Assert.Equal(["down", "move", "up"], events);
        Assert.True(host.Services.CursorVisible);
    }

    [Fact]
    public void APressOnTheEatingPlateMarksTheMaskStartThenEndAndRaisesOnlyItsDownEvent()
    {
        var (host, input, pizza) = Table(t => t.AddComponent<EatScript>());
        var eat = pizza.GetComponent<EatScript>()!;
        int downs = 0;
        eat.ActionDownEvent += () => downs++;

        input.Held = true;
        // Five held frames must still raise a single down event, and the end mark comes with the
        // release.
        host.Step(5);
        input.Held = false;
        host.Step();

        var lines = host.Log.Lines.Where(l => l.StartsWith("Rect")).ToList();
        Assert.Equal(["Rect Start", "Rect End"], lines);
        Assert.Equal(1, downs);
        Assert.Same(eat.fsScript, pizza.GetComponent<FinalScene>());
    }
}
