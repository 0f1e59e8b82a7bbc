/*
 * Tests the levelling of sand heaps by smoothSand inside a FrameFixture level. Site builds 14
 * heaps with matching patches and puts the behaviour on the car; its arguments decide how many
 * heaps start flat and which one, if any, stands ahead of the car. Each test then starts the
 * level, steps frames and reads heap scales, the shared TimeController.Percentage and the dialog
 * outcome. Changes to heap positions or blade width are made before StartLevel.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Missions;

[Collection("Game")]
public sealed class SmoothSandTests
{
    // the fixture's car stands at (10, 2, 20) facing +Z; the probe starts just in front of its box
    sealed class Site
    {
        public readonly FrameFixture Level;
        /// <summary>
        /// Assigned by Build, which the fixture calls back while it is being constructed.
        /// </summary>
        public smoothSand Leveller = null!;
        public readonly SceneObject[] Heaps = new SceneObject[14];
        public readonly Material Levelled = new("levelled", Color.Green);

        public Site(int flatHeaps, int? heapAhead = null, int sceneIndex = 12)
        {
            // Comes before the fixture is built, since the progress percentage is static and would
            // otherwise carry over from an earlier test.
            StaticState.Reset();
            Level = new FrameFixture(sceneIndex, configure: f => Build(f.Host, f.Options.Car, flatHeaps, heapAhead));
        }

        void Build(Host host, SceneObject car, int flatHeaps, int? heapAhead)
        {
            var patches = new SceneObject[14];
            for (int k = 0; k < 14; k++)
            {
                // With heapAhead null this is false for every k, so all the heaps stay out of the
                // car's way.
                bool ahead = k == heapAhead;
                var heap = host.Create(smoothSand.HeapName(k));
                // The heap ahead shares the car's X of 10 and stands 6 units further along Z; the
                // others line up behind it from X -40 down to -144, 8 apart.
                heap.Transform.Position = ahead ? new Vector3(10, 0, 26) : new Vector3(-40 - 8 * k, 0, -40);
                // Height 1 counts as flat from the start, while height 5 still has to be worked
                // down.
                heap.Transform.LocalScale = new Vector3(4, k < flatHeaps ? 1f : 5f, 4);
                // The box centre is half its height, so the base stays at the heap's origin and a
                // smaller Y scale lowers only the top.
                heap.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.8f, 1, 0.8f); c.Center = new Vector3(0, 0.5f, 0); });
                Heaps[k] = heap;
                patches[k] = host.Create("patch" + k);
                patches[k].AddComponent<MeshRenderer>();
            }
            Leveller = car.AddComponent<smoothSand>(s =>
            {
                s.Con = Heaps;
                s.patch = patches;
                s.frontoffSets = new Vector3(0, 0, 2.5f);
                s.newMaterial = Levelled;
                s.buldozer = car;
            });
        }
    }

    [Fact]
    public void AFlatHeapIsHiddenRepaintedAndCountedOnce()
    {
        var site = new Site(flatHeaps: 1);
        site.Level.StartLevel();
        site.Level.Seconds(1);

        Assert.False(site.Heaps[0].ActiveSelf);
        Assert.Same(site.Levelled, site.Level.Host.Find("patch0")!.GetComponent<MeshRenderer>()!.Material);
        // One heap is worth 7 percent; a full second of frames passes without it being counted
        // again.
        Assert.Equal(7f, TimeController.Percentage);
        Assert.False(site.Leveller.check1);
        Assert.True(site.Leveller.check2);
    }

    [Fact]
    public void FourteenHeapsMakeNinetyEightAndTheSuccessDialogOpensASecondLater()
    {
        var site = new Site(flatHeaps: 14);
        site.Level.StartLevel();
        site.Level.Host.Step(3);
        // Fourteen heaps at 7 make only 98, yet the finished level must show 100.
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(LevelOutcome.None, site.Level.Dialogs.Outcome);

        site.Level.Seconds(1.05f);

        Assert.Equal(LevelOutcome.Success, site.Level.Dialogs.Outcome);
        Assert.True(site.Level.Car.GetComponent<RigidBody>()!.IsKinematic);
        // Scene 12 is the third level of its list, so winning it opens the fourth.
        Assert.Equal(4, site.Level.Host.Settings.GetInt("LevelOpen2", 0));
    }

    [Fact]
    public void ThirteenHeapsDoNotCompleteTheLevel()
    {
        var site = new Site(flatHeaps: 13);
        site.Level.StartLevel();
        site.Level.Seconds(3);

        // Thirteen times 7 is 91; the last heap, at height 5 and out of reach, stays visible.
        Assert.Equal(91f, TimeController.Percentage);
        Assert.Equal(LevelOutcome.None, site.Level.Dialogs.Outcome);
        Assert.True(site.Heaps[13].ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(3, 1.5f)]
    [InlineData(7, 0.5f)]
    [InlineData(13, 1.5f)]
    public void EachFrameOfContactLowersTheHeapByItsOwnStep(int heap, float step)
    {
        var site = new Site(flatHeaps: 0, heapAhead: heap);
        site.Level.StartLevel();
        // Read after the level has started, so that only the one frame below is measured.
        float before = site.Heaps[heap].Transform.LocalScale.Y;

        site.Level.Host.Step();

        Assert.Equal(before - step, site.Heaps[heap].Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void OfTwoHeapsUnderTheBladeCornersOnlyTheNearerComesDown()
    {
        var site = new Site(flatHeaps: 0);
        // Puts the corner probes at X 8 and 12. The heap boxes are 3.2 wide, 4 times 0.8, so once
        // moved they span 6.4 to 9.6 and 10.4 to 13.6 and leave the middle probe a gap at X 10.
        site.Leveller.bladeHalfWidth = 2f;
        // the middle probe runs between them; each corner probe meets one
        site.Heaps[2].Transform.Position = new Vector3(8, 0, 25);
        site.Heaps[3].Transform.Position = new Vector3(12, 0, 27);
        site.Level.StartLevel();
        float near = site.Heaps[2].Transform.LocalScale.Y;

        site.Level.Host.Step();

        Assert.Equal(near - smoothSand.Lowering(2), site.Heaps[2].Transform.LocalScale.Y, 4);
        Assert.Equal(5f, site.Heaps[3].Transform.LocalScale.Y, 4);
        Assert.Equal("con2", site.Leveller.hit.Object!.Name);
    }
}
