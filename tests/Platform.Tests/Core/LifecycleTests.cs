/*
 * Pins down when the host calls a behaviour's callbacks and how sequences, delayed calls and
 * messages run. Small nested behaviours append a mark to a list whenever they are called, and the
 * tests compare those lists after building a scene and stepping a known number of frames. Objects
 * are made inside `host.Build`, whose callback finishes before the creation callbacks run. Waits
 * are counted at 60 frames to the second.
 */
using System.Collections;
using Rivercross.Platform.Core;
using Rivercross.Platform.Timing;

namespace Rivercross.Platform.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public List<string> Calls = new();
        /// <summary>
        /// Read at the moment of each call, so a mark shows whether the label had been set by then.
        /// </summary>
        public string Label = "";
        protected internal override void OnCreated() => Calls.Add(Label + "created");
        protected internal override void OnEnabled() => Calls.Add(Label + "enabled");
        protected internal override void OnStart() => Calls.Add(Label + "start");
        protected internal override void OnFrame() => Calls.Add(Label + "frame");
        protected internal override void OnPhysicsStep() => Calls.Add(Label + "step");
        protected internal override void OnLateFrame() => Calls.Add(Label + "late");
        protected internal override void OnGui() => Calls.Add(Label + "gui");
        protected internal override void OnDisabled() => Calls.Add(Label + "disabled");
        protected internal override void OnDestroyed() => Calls.Add(Label + "destroyed");
    }

    /// <summary>
    /// Creation and enabling happen as Build ends, without a frame. The first frame adds the start
    /// call ahead of one physics step, and the second frame repeats the rest without it. Destroy
    /// takes effect at once here, disabling before destroying.
    /// </summary>
    [Fact]
    public void CallbacksRunInFrameOrderAndStartRunsOnce()
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        Recorder r = null!;
        host.Build(() => r = host.Create("a").AddComponent<Recorder>());
        Assert.Equal(new[] { "created", "enabled" }, r.Calls);
        host.Step(2);
        Assert.Equal(new[] { "created", "enabled", "start", "step", "frame", "late", "gui", "step", "frame", "late", "gui" }, r.Calls);
        r.Owner.Destroy();
        Assert.True(r.Owner.IsDestroyed);
        Assert.Equal(new[] { "disabled", "destroyed" }, r.Calls.TakeLast(2));
    }

    [Fact]
    public void FieldsSetInTheBuilderAreSeenWhenCreated()
    {
        var host = new Host();
        var seen = "";
        host.Build(() =>
        {
            var r = host.Create("a").AddComponent<Recorder>();
            r.Label = "x:";
            // Taken while the builder is still running, when no callback has been made. This is
            // what lets a builder add a component first and set its fields later.
            seen = string.Join(",", r.Calls);
        });
        Assert.Equal("", seen);
        Assert.Equal("x:created", host.Find("a")!.GetComponent<Recorder>()!.Calls[0]);
    }

    /// <summary>
    /// The two cases differ. A disabled behaviour on an active object is still created, but gets
    /// nothing more until it is enabled. A behaviour under an inactive parent is not even created
    /// until that parent is activated, and then gets both calls immediately, with no step in
    /// between.
    /// </summary>
    [Fact]
    public void InactiveObjectsAndDisabledBehavioursGetNoCalls()
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        Recorder off = null!, hidden = null!;
        host.Build(() =>
        {
            off = host.Create("off").AddComponent<Recorder>(b => b.Enabled = false);
            var parent = host.Create("parent");
            hidden = host.Create("child", parent).AddComponent<Recorder>();
            parent.SetActive(false);
        });
        host.Step(3);
        Assert.Equal(new[] { "created" }, off.Calls);
        Assert.Empty(hidden.Calls);
        off.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "created", "enabled", "start", "step", "frame", "late", "gui" }, off.Calls);
        host.FindIncludingInactive("parent")!.SetActive(true);
        Assert.Equal(new[] { "created", "enabled" }, hidden.Calls);
    }

    sealed class Thrower : Behaviour
    {
        public int Frames;
        /// <summary>
        /// The count goes up before the throw, so it shows how many frames called the method
        /// although none completed.
        /// </summary>
        protected internal override void OnFrame() { Frames++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void AThrowingBehaviourIsLoggedWithItsClassAndObjectAndTheFrameGoesOn()
    {
        // RethrowErrors is left unset here, since the test needs the host to log the exception and
        // carry on.
        var host = new Host();
        Thrower t = null!; Recorder r = null!;
        // The thrower is created first, so the recorder's frame calls show that a failure does not
        // stop the behaviours after it.
        host.Build(() => { t = host.Create("bad").AddComponent<Thrower>(); r = host.Create("good").AddComponent<Recorder>(); });
        host.Step(2);
        Assert.Equal(2, t.Frames);
        Assert.Equal(2, r.Calls.Count(c => c == "frame"));
        Assert.Equal(2, host.Log.Count("InvalidOperationException in Thrower on \"bad\": boom"));
    }

    sealed class Seq : Behaviour
    {
        public List<string> Marks = new();
        public IEnumerator Run()
        {
            // Runs inside the StartSequence call itself, since a sequence advances to its first
            // yield without waiting for a frame.
            Marks.Add("a");
            yield return new Wait(0.5f);
            Marks.Add("b");
            // Yielding null waits for the next frame, which keeps "b" and "c" one step apart.
            yield return null;
            Marks.Add("c");
        }
        public IEnumerator WithArg(int n)
        {
            Marks.Add("n" + n);
            yield break;
        }
        public void Called() => Marks.Add("called");
    }

    [Fact]
    public void SequencesWaitInGameTimeAndFreezeAtTimeScaleZero()
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        Seq s = null!;
        host.Build(() => s = host.Create("s").AddComponent<Seq>());
        host.Step();
        s.StartSequence(s.Run());
        Assert.Equal(new[] { "a" }, s.Marks);
        host.Time.TimeScale = 0;
        // 120 frames would cover the half-second wait four times over, but at time scale zero none
        // of them count towards it.
        host.Step(120);
        Assert.Equal(new[] { "a" }, s.Marks);
        host.Time.TimeScale = 1;
        // The wait needs 30 frames: 29 leave it pending and the next one releases it.
        host.Step(29);
        Assert.Equal(new[] { "a" }, s.Marks);
        host.Step(1);
        Assert.Equal(new[] { "a", "b" }, s.Marks);
        host.Step(1);
        Assert.Equal(new[] { "a", "b", "c" }, s.Marks);
    }

    [Fact]
    public void SequencesAreDroppedWhenTheirObjectIsDeactivatedAndStartByName()
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        Seq s = null!;
        host.Build(() => s = host.Create("s").AddComponent<Seq>());
        host.Step();
        s.StartSequence("Run");
        s.StartSequence("WithArg", 7);
        // Deactivating drops the waiting Run sequence, and activating again does not resume it.
        // The 60 frames that follow are twice its wait, so a surviving sequence would have added
        // "b".
        s.Owner.SetActive(false);
        s.Owner.SetActive(true);
        host.Step(60);
        Assert.Equal(new[] { "a", "n7" }, s.Marks);
        s.Invoke("Called", 0.25f);
        // 0.25 s is 15 frames, so the call is still due after 14 and has been made after 16.
        host.Step(14);
        Assert.DoesNotContain("called", s.Marks);
        host.Step(2);
        Assert.Contains("called", s.Marks);
    }

    [Fact]
    public void MessagesGoUpwardsThroughAncestorsAndMissingReceiversAreSilent()
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        Seq top = null!;
        SceneObject leaf = null!;
        host.Build(() =>
        {
            var root = host.Create("root");
            top = root.AddComponent<Seq>();
            leaf = host.Create("mid", root).AddChild("leaf");
        });
        // Only the root carries a receiver, two levels above the leaf, so the message has to pass
        // through "mid" to reach it.
        leaf.SendMessageUpwards("Called");
        leaf.SendMessageUpwards("NoSuchMethod");
        // The plain send does not climb to ancestors, and the leaf has no receiver, so "called" is
        // still expected just once. Neither unanswered message throws, even with RethrowErrors on.
        leaf.SendMessage("Called");
        Assert.Equal(new[] { "called" }, top.Marks);
    }
}
