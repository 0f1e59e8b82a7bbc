/*
 * Checks ploughing and spraying with the same field of 286 tiles. Field builds the level, a
 * tractor and either implement, and WorkAt lowers the implement and sets it down on a spot. A
 * touched tile changes its material and loses its collider, and the shown percentage follows the
 * count. The tests cover the rounding near the end, repeated passes, a raised plough, the
 * sprayer's jets and the delay before the success dialog.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Farm;

[Collection("Game")]
public sealed class FarmTaskTests
{
    // a floating tractor whose lowered implement is set down on heaps of tiles: 285 tiles on one spot, one on another
    sealed class Field
    {
        public readonly FrameFixture Level;
        public Tractor Tractor = null!;
        public TractorImplement Implement = null!;
        public readonly List<SceneObject> Tiles = new();
        public readonly Material Worked = new("worked", Color.Green);
        public static readonly Vector3 Heap = new(-80, 0, -80), Single = new(80, 0, -80), Away = new(0, 0, -200);

        public Field(bool spray)
        {
            // Progress is static, so each field clears what an earlier test left before the level
            // is built.
            StaticState.Reset();
            Level = new FrameFixture(sceneIndex: spray ? FarmSpray.Index : FarmPlough.Index, configure: f => Build(f, spray));
            Level.StartLevel();
        }

        void Build(LevelFrame frame, bool spray)
        {
            var host = frame.Host;
            for (int k = 0; k < 286; k++)
            {
                var t = host.Create("tile" + k);
                t.Tag = "farm";
                // Stacking 285 tiles on one spot lets a single landing count them all, and the
                // last one stays apart so that the final step can be tested alone.
                t.Transform.Position = k < 285 ? Heap : Single;
                t.AddComponent<MeshRenderer>();
                t.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2, 0.2f, 2); });
                Tiles.Add(t);
            }
            // With gravity off the tractor stays where WorkAt puts it. It starts at Away, far from
            // both spots.
            Tractor = TractorPrefab.Build(host, "tractor", Away, 0, t => t.Body.UseGravity = false);
            Implement = spray ? SprayerPrefab.Build(host, Tractor) : PloughPrefab.Build(host, Tractor);
            var button = host.Create("implementButton");
            var empty = host.Create("noAction");
            // Both tasks get the same Worked material, so one check of the tiles serves ploughing
            // and spraying.
            if (spray)
                Implement.Root.AddComponent<SprayFarm>(s =>
                {
                    s.newMaterial = Worked; s.plough = Implement.Root; s.mainCam = frame.MainCamera; s.bull = Tractor.Root;
                    s.btn = button; s.emptyObj = empty; s.carCam = frame.CarCamera; s.carUICam = frame.Joystick2;
                    s.waterParticles = Implement.Effects;
                });
            else
                Implement.Root.AddComponent<ploughFarm>(p =>
                {
                    p.newMaterial = Worked; p.plough = Implement.Root; p.mainCam = frame.MainCamera; p.bull = Tractor.Root;
                    p.btn = button; p.emptyObj = empty; p.dustParticle = Implement.Effects[0];
                });
        }

        /// <summary>Sets the lowered implement down on a spot and lets the physics see it there.</summary>
        public void WorkAt(Vector3 spot)
        {
            Implement.Root.SendMessage("dropPlough");
            // Measured after lowering, because that changes the implement's height. Subtracting it
            // from the spot brings the implement, not the tractor, to 0.1 above the tiles.
            var offset = Implement.Root.Transform.Position - Tractor.Root.Transform.Position;
            Tractor.Root.Transform.Position = spot - offset + new Vector3(0, 0.1f, 0);
            Level.Host.Step(3);
        }

        /// <summary>
        /// Counts disabled colliders, which gives a tally that does not depend on the rounded
        /// percentage.
        /// </summary>
        public int Counted => Tiles.Count(t => !t.GetComponent<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoHundredEightyFiveTilesShowNinetyNineAndTheNextOneAHundred(bool spray)
    {
        var field = new Field(spray);
        field.WorkAt(Field.Heap);

        Assert.Equal(285, field.Counted);
        // 285 of 286 is 99.65 per cent and must show as 99, since 100 is kept for the finished
        // field.
        Assert.Equal(99f, TimeController.Percentage);
        Assert.Equal(LevelOutcome.None, field.Level.Dialogs.Outcome);

        field.WorkAt(Field.Single);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.All(field.Tiles, t => Assert.Same(field.Worked, t.GetComponent<MeshRenderer>()!.Material));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATileCountsOnceWhenTheImplementComesBackOverIt(bool spray)
    {
        var field = new Field(spray);
        field.WorkAt(Field.Single);
        // Moving away ends the contact, so the return is a new arrival on the same tile rather
        // than one long stay.
        field.WorkAt(Field.Away);
        field.WorkAt(Field.Single);

        Assert.Equal(1, field.Counted);
        // One tile of 286 is about 0.35 per cent, which shows as 0, so the line above has to prove
        // that it was counted.
        Assert.Equal(0f, TimeController.Percentage);
    }

    [Fact]
    public void TheRaisedPloughPassesOverTheTiles()
    {
        var field = new Field(spray: false);
        // Taken while the plough is still raised. Only X and Z are used below, so the tractor
        // keeps its ride height and the plough its carried height over the tile.
        var offset = field.Implement.Root.Transform.Position - field.Tractor.Root.Transform.Position;
        // the tractor stands on the ground over the single tile, its plough still carried
        field.Tractor.Root.Transform.Position = Field.Single - new Vector3(offset.X, 0, offset.Z) + new Vector3(0, TractorPrefab.RideHeight, 0);
        field.Level.Host.Step(3);

        Assert.Equal(0, field.Counted);
    }

    [Fact]
    public void LoweringTheSprayerStartsTheJetsAndHandsTheDialogsTheEmptyObject()
    {
        var field = new Field(spray: true);
        var task = field.Implement.Root.GetComponent<SprayFarm>()!;
        // Lowering alone has to start the jets and hide the button; no tile is touched here.
        field.Implement.Root.SendMessage("dropPlough");

        Assert.All(field.Implement.Effects, j => Assert.True(j.ActiveSelf));
        Assert.Same(task.emptyObj, field.Level.Dialogs.joyStick1);
        Assert.False(task.btn.ActiveSelf);
        // The sprayer goes down to the same local height as the plough, whose constant is used for
        // both.
        Assert.Equal(ploughFarm.LoweredY, field.Implement.Root.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The dialog is due about 0.5 seconds after ploughing and 3 seconds after spraying; each pair
    /// of times lies 0.05 to either side.
    /// </summary>
    [Theory]
    [InlineData(false, 0.45f, 0.55f)]
    [InlineData(true, 2.95f, 3.05f)]
    public void TheLastTileStopsTheTractorAndTheSuccessDialogFollows(bool spray, float before, float after)
    {
        var field = new Field(spray);
        field.WorkAt(Field.Heap);
        field.WorkAt(Field.Single);
        // The tractor must already stand still when WorkAt returns, well before the dialog opens.
        Assert.True(field.Tractor.Body.IsKinematic);

        field.Level.Seconds(before);
        Assert.Equal(LevelOutcome.None, field.Level.Dialogs.Outcome);
        field.Level.Seconds(after - before);
        Assert.Equal(LevelOutcome.Success, field.Level.Dialogs.Outcome);
    }
}
