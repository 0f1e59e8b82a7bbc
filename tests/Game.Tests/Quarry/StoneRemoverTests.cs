/*
 * Checks how stones leaving a work area raise the level's progress, and when that ends the level
 * in success. Each test builds a Site, which clears the static state, sets up two trigger volumes
 * and ten stones and starts the level; the test then moves stones by setting their positions and
 * reads the outcome from TimeController's static members. Each move is followed by two frames, so
 * that physics can report the trigger change before an assert reads the result.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Quarry;

/// <summary>
/// The progress is static, so tests that touch it share one collection, which xUnit does not run in
/// parallel with itself.
/// </summary>
[Collection("Game")]
public sealed class StoneRemoverTests
{
    // ten kinematic stones in a work area named "frame", beside a second volume of another name
    sealed class Site
    {
        public readonly FrameFixture Level;
        public readonly List<SceneObject> Stones = new();
        static readonly Vector3 Area = new(-60, 0, -60), Other = new(60, 0, -60);

        public Site()
        {
            StaticState.Reset();
            Level = new FrameFixture(sceneIndex: 21, configure: f => Build(f.Host));
            Level.StartLevel();
        }

        void Build(Host host)
        {
            Volume(host, stoneRemover.WorkArea, Area);
            Volume(host, "gravelBay", Other);
            for (int k = 0; k < 10; k++)
            {
                var s = host.Create("stone" + k);
                // Stones 0 to 8 stand in the work area at x -64.5 to -56.5; stone 9 starts at x
                // 64.5 in the other volume.
                s.Transform.Position = (k == 9 ? Other : Area) + new Vector3(k - 4.5f, 0, 0);
                s.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
                s.AddComponent<BoxCollider>();
                s.AddComponent<stoneRemover>();
                Stones.Add(s);
            }
        }

        static void Volume(Host host, string name, Vector3 at)
        {
            var v = host.Create(name);
            v.Transform.Position = at;
            v.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(20, 4, 20); });
        }

        /// <summary>
        /// Both volumes end at z -50 (centre -60, half size 10), so the default z of 40 is clear of
        /// them.
        /// </summary>
        public void MoveOut(int k, float z = 40)
        {
            var p = Stones[k].Transform.Position;
            Stones[k].Transform.Position = new Vector3(p.X, p.Y, z);
            Level.Host.Step(2);
        }

        public void MoveBack(int k)
        {
            Stones[k].Transform.Position = Area;
            Level.Host.Step(2);
        }
    }

    [Fact]
    public void TenStonesOutMakeAHundredAndTheTimerOpensTheSuccessDialog()
    {
        var site = new Site();
        site.Level.Host.Step(2);
        // Stone 9 must enter the work area first, as leaving the other volume counts for nothing.
        site.Stones[9].Transform.Position = new Vector3(-60, 0, -60);
        site.Level.Host.Step(2);
        for (int k = 0; k < 9; k++) site.MoveOut(k);
        Assert.Equal(90f, TimeController.Percentage);
        Assert.Equal(9, TimeController.stoneCounter);

        // The tenth stone takes the counter from 9 back to 0, while the dialog waits for a timer
        // that runs out within 0.3 seconds.
        site.MoveOut(9);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(0, TimeController.stoneCounter);
        Assert.Equal(LevelOutcome.None, site.Level.Dialogs.Outcome);
        site.Level.Seconds(0.3f);
        Assert.Equal(LevelOutcome.Success, site.Level.Dialogs.Outcome);
    }

    [Fact]
    public void AStoneCountsOnceAndOnlyWhenItLeavesTheWorkArea()
    {
        var site = new Site();
        site.Level.Host.Step(2);
        site.MoveOut(9);
        Assert.Equal(0f, TimeController.Percentage);

        // The first exit disables the stone's component, so the second exit leaves the progress at
        // 10.
        site.MoveOut(0);
        site.MoveBack(0);
        site.MoveOut(0);

        Assert.Equal(10f, TimeController.Percentage);
        Assert.Equal(1, TimeController.stoneCounter);
        Assert.False(site.Stones[0].GetComponent<stoneRemover>()!.Enabled);
    }
}
