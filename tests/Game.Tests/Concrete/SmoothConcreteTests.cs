/*
 * Tests how smoothConcrete finds patches, counts them and ends its level. The first two tests use
 * a small fixture with a motionless roller and patches in front of it, and read the count from the
 * static TimeController.Percentage, two points to a patch. The last one plays the real level with
 * a driver that only taps start, and sets the percentage directly instead of rolling over the
 * patches.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Concrete;

public sealed class SmoothConcreteTests : GameTest
{
    /// <summary>
    /// Shared instances, because the tests tell by reference which material a patch carries.
    /// </summary>
    static readonly Material Rough = new("rough", Color.Gray), Smooth = new("smooth", Color.White);

    // a roller standing still with its probe along +z, and patches placed on that line
    static (Host host, smoothConcrete probe) Fixture(params float[] patchZ)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        smoothConcrete probe = null!;
        host.Build(() =>
        {
            var roller = host.Create("roller");
            roller.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            // The offset lifts the probe to height 3, the height at which the patches are placed;
            // change one and the other has to follow.
            probe = roller.AddComponent<smoothConcrete>(s => { s.frontoffSets = new Vector3(0, 3, 0); s.newMaterial = Smooth; });
            for (int i = 0; i < patchZ.Length; i++)
            {
                var p = host.Create("patch" + i);
                p.Tag = "rod";
                p.Transform.Position = new Vector3(0, 3, patchZ[i]);
                p.AddComponent<MeshRenderer>(r => r.Material = Rough);
                // The box is 1 deep along z, so a patch at 4 reaches from 3.5 to 4.5.
                p.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2, 2, 1); });
                // The first child, which the tests look up as GetChild(0), is switched off when
                // the patch is hit.
                host.Create("rough", p);
            }
        });
        return (host, probe);
    }

    [Fact]
    public void APatchCountsOnceAndTakesTheSmoothMaterialHalfASecondLater()
    {
        var (host, _) = Fixture(4f);
        host.Step(60);

        var patch = host.FindWithTag("rod")!;
        // The roller faces the same patch for all 60 frames, yet the count stays at one patch's
        // two points.
        Assert.Equal(2f, TimeController.Percentage);
        Assert.False(patch.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Same(Smooth, patch.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(1, host.Log.Count("it is working...."));
    }

    [Fact]
    public void TwoPatchesHitWithinHalfASecondBothCountButOnlyTheLaterTurnsSmooth()
    {
        var (host, _) = Fixture(3f, 6f);
        host.Step(60);

        var first = host.Find("patch0")!;
        var second = host.Find("patch1")!;
        Assert.Equal(4f, TimeController.Percentage);
        // The second hit takes over the pending change of material, so the first patch stays rough
        // although it was counted and its child is hidden.
        Assert.Same(Rough, first.GetComponent<MeshRenderer>()!.Material);
        Assert.False(first.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Same(Smooth, second.GetComponent<MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(48, false)]
    public void FortyNinePatchesFinishTheLevelAndFortyEightDoNot(int patches, bool finished)
    {
        var play = new Playthroughs.LevelPlay(RiverSmoothDeck.Index, new StartOnly());
        // The roller is not there from the start, so wait for it, but for no more than 120 frames.
        play.RunUntil(() => play.Host.Registry.LiveOf<smoothConcrete>().Count > 0, maxFrames: 120);
        play.Host.Step(2);
        // Stands in for the rolling: 49 patches give 98, which ends the level and is then raised
        // to 100, while 48 give 96, which stays as it is.
        TimeController.Percentage = 2 * patches;
        play.Host.Step(90);

        Assert.Equal(finished ? LevelOutcome.Success : LevelOutcome.None, play.Dialogs.Outcome);
        Assert.Equal(finished ? 100f : 2f * patches, TimeController.Percentage);
        var roller = play.Host.Registry.Of<smoothConcrete>().Cast<smoothConcrete>().Single();
        // Finishing also freezes the roller; without it the body stays free.
        Assert.Equal(finished, roller.Owner.GetComponent<RigidBody>()!.IsKinematic);
    }
}
