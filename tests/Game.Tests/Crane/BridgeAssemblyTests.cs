/*
 * Plays the crane's bridge-building task by contact and checks what each contact changes.
 * CraneLevel.Touch moves the hook into a piece or a drop area and steps the physics, so taking and
 * placing run through the collision path. A piece goes from its place to the hook, then to the
 * active area, where it is hidden and a ready-made copy is shown instead. Results are read from
 * the task's fields, the static TimeController.Percentage, the dialogs, the log and the saved
 * settings. The remaining tests cover refused contacts, the dialog's delay, the arrows and the
 * switch between driving and working.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Crane;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the progress they read is static.
/// </summary>
[Collection("Game")]
public sealed class BridgeAssemblyTests : GameTest
{
    /// <summary>
    /// Pieces in the order the task accepts them, each with the total progress after its placement.
    /// Six steps add 14 each, up to 84, and the last adds 16 so that the sum ends on exactly 100.
    /// </summary>
    static readonly (string Piece, float Progress)[] Order =
    [
        ("gpilor1", 14), ("gslap1", 28), ("gpilor2", 42), ("gslap2", 56), ("gpilor3", 70), ("gslap3", 84), ("gslap4", 100),
    ];

    /// <summary>
    /// Both levels must behave alike, except for the setting that has to read 2 once the bridge is
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index, LevelOutcome.Success, "LevelOpen")]
    [InlineData(RailroadPillarsAndSlabs.Index, LevelOutcome.Success, "LevelOpen2")]
    public void SevenPlacementsInOrderRaiseTheProgressAndOnlyTheLastSlabEndsTheLevel(int scene, LevelOutcome outcome, string key)
    {
        var level = new CraneLevel(scene);
        var areasUsed = new List<string>();
        foreach (var (name, progress) in Order)
        {
            var piece = level.Piece(name);
            // The tag has to be read before the touch, because taking the piece overwrites it with
            // "done".
            Assert.True(piece.Tag is "block" or "slap", $"{name} is not pickable in its turn");
            level.Touch(piece);
            Assert.Same(piece, level.Task.pickedBlock);
            Assert.Equal("done", piece.Tag);
            Assert.Same(level.Task.Transform, piece.Transform.Parent);

            // ActiveArea throws unless exactly one area is switched on, so each round checks that
            // too. The name is noted before the touch, since a placement can switch the work to
            // another area.
            var area = level.ActiveArea;
            areasUsed.Add(area.Name);
            level.Touch(area);
            Assert.Equal(progress, TimeController.Percentage);
            Assert.False(piece.ActiveSelf);
            Assert.Null(piece.Transform.Parent);
            // The last digit of the name picks the copy: "gpilor3" gives '3' - '1' = 2, the third
            // entry of bBlocks.
            var shown = name.StartsWith("gpilor") ? level.Task.bBlocks[name[^1] - '1'] : level.Task.bSlaps[name[^1] - '1'];
            Assert.True(shown.ActiveSelf);

            // Forty frames outlast the half second the dialog waits, so a dialog opened by an
            // earlier piece would be caught here as well.
            level.Host.Step(40);
            Assert.Equal(name == "gslap4" ? outcome : LevelOutcome.None, level.Play.Dialogs.Outcome);
        }
        // the first slab moves the work to the second area and the third slab to the third; the second slab moves nothing
        Assert.Equal(["bridgeCube1", "bridgeCube1", "bridgeCube2", "bridgeCube2", "bridgeCube2", "bridgeCube2", "bridgeCube3"], areasUsed);
        Assert.True(level.Host.Log.Contains("bridge...."));
        Assert.Equal(2, level.Host.Settings.GetInt(key, 0));
    }

    [Fact]
    public void TheLastSlabOpensTheDialogHalfASecondAfterItsPlacement()
    {
        var level = new CraneLevel();
        foreach (var (name, _) in Order)
        {
            level.Touch(level.Piece(name));
            // The last slab stays on the hook, so that its placement can be timed below.
            if (name != "gslap4") level.Touch(level.ActiveArea);
        }
        var area = level.ActiveArea;
        // The hook is set on the area by hand and given one frame. Touch would step four frames
        // and blur the count that follows.
        level.Task.Transform.Position = area.Transform.Position;
        level.Host.Step();
        Assert.True(level.Task.bSlaps[3].ActiveSelf);

        // half a second is thirty frames
        level.Host.Step(28);
        Assert.Equal(LevelOutcome.None, level.Play.Dialogs.Outcome);
        // Counted from the placing step, 28 more frames stay short of thirty and these two reach
        // it.
        level.Host.Step(2);
        Assert.Equal(LevelOutcome.Success, level.Play.Dialogs.Outcome);
    }

    /// <summary>
    /// With 0 the hook arrives empty; with 2 it carries the pillar and one extra child. Both must
    /// leave the area on and the progress at 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheDropAreaIgnoresAHookWithoutExactlyOnePiece(int carried)
    {
        var level = new CraneLevel();
        var pillar = level.Piece("gpilor1");
        if (carried > 0)
        {
            level.Touch(pillar);
            // Created as a child of the hook, the extra object raises its child count to two
            // without being a bridge piece.
            level.Host.Create("extra", level.Task.Owner);
        }
        var area = level.ActiveArea;
        level.Touch(area);

        Assert.Equal(0f, TimeController.Percentage);
        Assert.False(level.Task.bBlocks[0].ActiveSelf);
        Assert.True(area.ActiveSelf);
        // The refused pillar must stay on the hook; in the empty case it was never taken, so both
        // sides are false.
        Assert.Equal(carried > 0, pillar.Transform.Parent == level.Task.Transform);
    }

    [Fact]
    public void APieceIsTakenOnceAndTheNextOneOnlyInItsTurn()
    {
        var level = new CraneLevel();
        var slab = level.Piece("gslap1");
        // The slab is second in the order, so touching it first must leave the hook empty.
        level.Touch(slab);
        Assert.Null(level.Task.pickedBlock);
        Assert.NotSame(level.Task.Transform, slab.Transform.Parent);

        var pillar = level.Piece("gpilor1");
        level.Touch(pillar);
        // A second contact with the piece already taken must not attach anything more, hence the
        // child count of one.
        level.Touch(pillar);
        Assert.Equal(1, level.Task.Transform.ChildCount);
        Assert.False(level.Task.arrow.ActiveSelf);
    }

    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index)]
    [InlineData(RailroadPillarsAndSlabs.Index)]
    public void EveryArrowIsDrawnJustAboveItsMount(int scene)
    {
        var level = new CraneLevel(scene);
        var arrows = new[] { level.Task.arrow, level.Task.arrow2, level.Task.arrow3, level.Task.arrow4 };
        foreach (var arrow in arrows)
        {
            var mount = arrow.Transform.Parent!.Position;
            var shaft = arrow.Transform.Find("shape/shaft")!.Position;
            Assert.InRange(Vector3.Distance(shaft, mount), 0.5f, 3f);
            // The distance alone would accept a shaft beside or below its mount, so the height is
            // compared as well.
            Assert.True(shaft.Y > mount.Y, $"{arrow.Name}'s shaft at {shaft}, its mount at {mount}");
        }
    }

    [Fact]
    public void TheSwitchTwiceReturnsTheCraneToDriving()
    {
        var level = new CraneLevel();
        var task = level.Task;
        var body = task.crain.GetComponent<RigidBody>()!;
        Assert.True(task.waitHandler);

        // dropWait toggles: waitHandler is true while driving and false while working. The body
        // turns kinematic for work, which holds the crane still, and the sliders appear only then.
        task.dropWait();
        Assert.False(task.waitHandler);
        Assert.Equal(new Vector3(0, 0.8f, 6.6f), task.craneWait.Transform.LocalPosition);
        Assert.True(body.IsKinematic);
        Assert.False(task.crainUICam.ActiveSelf);
        Assert.True(task.slider1.ActiveSelf && task.slider2.ActiveSelf);
        Assert.Same(task.emptyObj, level.Play.Dialogs.CarUICam);

        // The second call must restore each value the first one changed, including the exact local
        // position of craneWait.
        task.dropWait();
        Assert.True(task.waitHandler);
        Assert.Equal(new Vector3(0, 1.442097f, 6.602654f), task.craneWait.Transform.LocalPosition);
        Assert.False(body.IsKinematic);
        Assert.True(task.crainUICam.ActiveSelf);
        Assert.False(task.slider1.ActiveSelf || task.slider2.ActiveSelf);
        Assert.Same(task.crainUICam, level.Play.Dialogs.CarUICam);
    }
}
