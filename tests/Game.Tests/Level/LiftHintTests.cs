/*
 * Plays real levels and checks the HUD line that tells how the load is lifted. The fork and rack
 * levels run with their own autoplay driver, and the line must change once the load is picked up.
 * The crane levels use HoldKeys, which starts the level and then holds whatever keys the test
 * chooses, so the sliders can be watched. In each case the hint waits until the briefing strip has
 * gone, so tests call PastTheBriefing before they expect it on the screen. The last test measures
 * the hint against nearby buttons at several window shapes.
 */
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using System.Numerics;

namespace Rivercross.Game.Tests.Level;

/// <summary>The HUD says how the level's load is lifted, as the machine's state changes, and the crane's keys work its sliders.</summary>
[Collection("Game")]
public sealed class LiftHintTests
{
    /// <summary>Starts the level, then holds whatever keys the test puts in <see cref="Held"/>.</summary>
    sealed class HoldKeys : ScriptedDriver
    {
        public readonly HashSet<Key> Held = new();

        protected override IEnumerable<InputFrame> Play(Host host)
        {
            // The start sequence runs to its end first. After that Held is read anew for each
            // frame, so a test can change the set between steps and the next frame follows it.
            foreach (var f in StartLevel(host)) yield return f;
            while (true) yield return InputFrame.Holding(Held.ToArray());
        }
    }

    static HudHint Hint(Host host) => host.Registry.Of<HudHint>().Cast<HudHint>().Single();

    // the hint waits in the briefing's place until the briefing strip has left
    static void PastTheBriefing(Host host, HudHint hint)
    {
        Assert.NotNull(hint.briefing);
        // Gives up after 3600 frames, a minute of play, so a strip that never leaves fails the
        // assertion below instead of hanging the run.
        for (int i = 0; i < 60 * 60 && hint.briefing!.ActiveInHierarchy; i++)
        {
            host.Step();
            if (hint.briefing.ActiveInHierarchy) Assert.False(hint.panel.ActiveInHierarchy, "the hint shows under the briefing strip");
        }
        Assert.False(hint.briefing!.ActiveInHierarchy);
        // One more frame lets the hint take the place the strip has left.
        host.Step();
    }

    /// <summary>
    /// Asks for the chosen line, the visible panel and the drawn text to agree. The text must match
    /// unbroken, so this serves only the one-line layout; a narrow window splits it over two.
    /// </summary>
    static bool Showing(HudHint hint, string line) => hint.Shown == line && hint.panel.ActiveInHierarchy && hint.text.Text == line;

    [Theory]
    [InlineData(RiverLadders.Index, LiftHints.ForksEmpty, LiftHints.ForksLoaded)]
    [InlineData(RailroadSteelRods.Index, LiftHints.ForksEmpty, LiftHints.ForksLoaded)]
    [InlineData(RiverLayLadders.Index, LiftHints.RackEmpty, LiftHints.RackLoaded)]
    public void TheHintSaysTheLoadLiftsItselfAndChangesOncePickedUp(int scene, string empty, string loaded)
    {
        var play = LevelPlay.WithItsDriver(scene);
        // A live TimeController is the sign that the start tap has gone through and the level is
        // on.
        play.RunUntil(() => play.Host.Registry.LiveOf<TimeController>().Count > 0, maxFrames: 200);
        play.Host.Step(2);
        var hint = Hint(play.Host);
        // the driver is quicker than the briefing: the empty machine's line waits while the strip is up
        Assert.Equal(empty, hint.Line());
        Assert.False(hint.panel.ActiveInHierarchy);

        // The levels differ in which static reports the pick-up, so either one ends the wait.
        play.RunUntil(() => lifter.isPicked || fixRods.isPicked, maxFrames: 60 * 120);
        PastTheBriefing(play.Host, hint);
        play.Host.Step(2);

        Assert.True(Showing(hint, loaded), $"shown: {hint.Shown}");
        play.RunUntilEnded(LevelTable.TimeLimit(scene));
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        // The hint goes away once the level has ended.
        Assert.False(hint.panel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index)]
    [InlineData(RailroadPillarsAndSlabs.Index)]
    public void WorkingTheCraneTheHintNamesTheKeysAndTheKeysMoveRopeAndBoom(int scene)
    {
        var keys = new HoldKeys();
        var play = new LevelPlay(scene, keys);
        play.RunUntil(() => play.Host.Registry.LiveOf<TimeController>().Count > 0, maxFrames: 200);
        var task = play.Host.Registry.LiveOf<fixBlocks>().Single();
        var parts = task.crain.GetComponent<craneAnimations>()!;
        var hint = Hint(play.Host);
        play.Host.Step(2);
        PastTheBriefing(play.Host, hint);
        Assert.True(Showing(hint, LiftHints.CraneDriving), $"shown: {hint.Shown}");

        // while driving the sliders are hidden, and their keys do nothing
        float rope = parts.slider.Value, boom = parts.slider2.Value;
        // F and E are the keys that move rope and boom later, so half a second without change
        // shows that driving locks the sliders and not that the keys are wrong.
        keys.Held.UnionWith(new[] { Key.F, Key.E });
        play.Host.Step(30);
        Assert.Equal(rope, parts.slider.Value);
        Assert.Equal(boom, parts.slider2.Value);

        // Released before the switch to crane work, so the sliders don't move during the two steps
        // and the values read above still serve as the baseline.
        keys.Held.Clear();
        task.dropWait();
        play.Host.Step(2);
        Assert.True(Showing(hint, LiftHints.CraneWorking), $"shown: {hint.Shown}");

        // F pays out rope and the hook goes down with it; E runs the boom out
        keys.Held.UnionWith(new[] { Key.F, Key.E });
        play.Host.Step(60);
        Assert.True(parts.slider.Value > rope + 1f, $"rope {parts.slider.Value}");
        Assert.True(parts.slider2.Value > boom + 1f, $"boom {parts.slider2.Value}");
        // Hook and rope both follow the one slider: at 5 the hook sits at a local height of −3 and
        // the rope is scaled to 5.
        Assert.Equal(2f - parts.slider.Value, parts.huk.Transform.LocalPosition.Y, 3);
        Assert.Equal(parts.slider.Value, parts.rope.Transform.LocalScale.Y, 3);

        // R and Q take them back to their ends, no further
        keys.Held.Clear();
        keys.Held.UnionWith(new[] { Key.R, Key.Q });
        // Eight seconds is longer than the way back takes; exact equality with the minimum shows
        // that the keys stop at the end of the range.
        play.Host.Step(60 * 8);
        Assert.Equal(parts.slider.MinValue, parts.slider.Value);
        Assert.Equal(parts.slider2.MinValue, parts.slider2.Value);
    }

    // a HUD sprite's rect on the screen (origin bottom-left), through the orthographic camera that shows it
    static Rect OnScreen(Host host, SceneObject o)
    {
        var cam = host.Registry.LiveOf<Camera>().First(c => c.Orthographic && c.Shows(o.Layer));
        // Half the sprite's size in world units, scale included: a width of 200 at scale 0.5 gives
        // 50.
        var size = o.GetComponent<SpriteRenderer>()!.Size * new Vector2(o.Transform.LossyScale.X, o.Transform.LossyScale.Y) / 2f;
        var a = cam.WorldToScreenPoint(o.Transform.Position - o.Transform.Right * size.X - o.Transform.Up * size.Y);
        var b = cam.WorldToScreenPoint(o.Transform.Position + o.Transform.Right * size.X + o.Transform.Up * size.Y);
        // The two opposite corners can land in either order when the sprite is turned, so the
        // smaller and larger coordinates are sorted out here.
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge don't count as overlapping.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>
    /// The layout follows the window's shape, not its size: 1280 × 800, at 1.6 to 1, still needs
    /// two lines, while 800 × 480, at about 1.67, fits one.
    /// </summary>
    [Theory]
    [InlineData(800, 600, true)]
    [InlineData(1024, 768, true)]
    [InlineData(800, 480, false)]
    [InlineData(1280, 800, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(3840, 2160, false)]
    public void TheCraneHintStandsClearOfTheWorkAndCameraButtonsWhateverTheWindowsShape(int width, int height, bool twoLines)
    {
        // The host is made here directly to set the window size, and the class has no GameTest
        // base, so the statics are reset by hand before the scene loads.
        StaticState.Reset();
        var host = new Host(new HostOptions { Scenes = SceneTable.Create(), InputSource = new HoldKeys(), RethrowErrors = true, ScreenWidth = width, ScreenHeight = height });
        host.LoadScene(RiverPillarsAndSlabs.Index);
        for (int i = 0; i < 200 && host.Registry.LiveOf<TimeController>().Count == 0; i++) host.Step();
        var hint = Hint(host);
        PastTheBriefing(host, hint);
        host.Registry.LiveOf<fixBlocks>().Single().dropWait();
        host.Step(2);
        Assert.Equal(LiftHints.CraneWorking, hint.Shown);
        Assert.Equal(twoLines, hint.IsNarrow);
        Assert.Equal(twoLines ? 2 : 1, hint.text.Text.Split('\n').Length);

        // Each layout has its own backing sprite, and the one in use gives the area to keep clear.
        var backing = (hint.IsNarrow ? hint.narrow : hint.wide)!;
        Assert.True(backing.ActiveInHierarchy);
        var strip = OnScreen(host, backing);
        // The WORK button has a RectTransform that gives its screen rectangle directly, while the
        // cab-camera button is a sprite and goes through OnScreen. Both end up in screen
        // coordinates, so they can be compared with the strip.
        var work = host.Walk().First(o => o.Name == "craneMode").GetComponent<RectTransform>()!.ScreenRect;
        var cabCamera = OnScreen(host, host.Walk().First(o => o.Name == "cabCamera"));
        Assert.False(Overlap(strip, work), $"the hint {strip} runs under the WORK button {work}");
        Assert.False(Overlap(strip, cabCamera), $"the hint {strip} runs under the cab-camera button {cabCamera}");
        // no smaller than a small label on the reference screen
        Assert.True(hint.text.FontSize * hint.text.CharacterSize >= 12f, $"font {hint.text.FontSize}");
    }
}
