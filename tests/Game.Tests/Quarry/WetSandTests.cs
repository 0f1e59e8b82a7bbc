/*
 * Checks how spray drops turn dry patches wet, add to the progress and end the level in success.
 * Site builds a row of patches and a nozzle that emits only on demand, then starts the level.
 * Tests call Drop to hit one patch at a time and let time run before asserting, because the change
 * of look and the success dialog both come with a delay.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Quarry;

[Collection("Game")]
public sealed class WetSandTests
{
    // a spray nozzle on the fixture's car that drops one straight, fast drop at a time onto a row of patches
    sealed class Site
    {
        public readonly FrameFixture Level;
        public readonly List<SceneObject> Patches = new();
        public SceneObject Nozzle = null!;
        public wetSand Spray = null!;

        public Site()
        {
            StaticState.Reset();
            Level = new FrameFixture(sceneIndex: 20, configure: f => Build(f.Host, f.Options.Car));
            Level.StartLevel();
        }

        void Build(Host host, SceneObject car)
        {
            // Patches are 2 wide and 3 apart, so a straight drop over one cannot touch its
            // neighbour. Each begins with its own renderer, the wet look, off and its child's, the
            // dry look, on.
            for (int k = 0; k < 49; k++)
            {
                var p = host.Create("patch" + k);
                p.Tag = "rod";
                p.Transform.Position = new Vector3(-100 + k * 3, 0, -50);
                p.Transform.LocalScale = new Vector3(2, 0.1f, 2);
                p.AddComponent<MeshRenderer>(r => r.Enabled = false);
                p.AddComponent<MeshCollider>(c => c.Mesh = Primitives.Box(1, 1, 1));
                host.Create("dry", p).AddComponent<MeshRenderer>();
                Patches.Add(p);
            }
            Nozzle = host.Create("nozzle", car);
            // Turned 90 degrees about X, the nozzle points straight down at the patches.
            Nozzle.Transform.Rotation = MathUtil.FromEuler(90, 0, 0);
            Nozzle.AddComponent<ParticleSystem>(p => { p.PlayOnAwake = false; p.EmissionRate = 0; p.ConeAngle = 0; p.StartSpeed = 30; p.CollisionEnabled = true; });
            Spray = Nozzle.AddComponent<wetSand>();
        }

        /// <summary>One drop onto a patch; it lands within a few frames.</summary>
        public void Drop(int patch)
        {
            // At speed 30 a drop covers the 1.5 down to the patch in about 0.05 seconds, or 3
            // frames at 60 a second, so the 6 frames stepped below are enough.
            Nozzle.Transform.Position = Patches[patch].Transform.Position + new Vector3(0, 1.5f, 0);
            Nozzle.GetComponent<ParticleSystem>()!.Emit(1);
            Level.Host.Step(6);
        }

        public bool Wet(int k) => Patches[k].GetComponent<MeshRenderer>()!.Enabled;
        /// <summary>
        /// Relies on the dry look being the patch's first child.
        /// </summary>
        public bool Dry(int k) => Patches[k].Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.Enabled;
    }

    [Theory]
    [InlineData(48, 96f, LevelOutcome.None)]
    [InlineData(49, 100f, LevelOutcome.Success)]
    public void FortyNinePatchesCompleteTheLevelAndFortyEightDoNot(int wetted, float progress, LevelOutcome outcome)
    {
        var site = new Site();
        for (int k = 0; k < wetted; k++) site.Drop(k);
        site.Level.Seconds(1.2f);

        Assert.Equal(progress, TimeController.Percentage);
        Assert.Equal(outcome, site.Level.Dialogs.Outcome);
    }

    [Fact]
    public void TheSuccessDialogOpensASecondAfterNinetyEight()
    {
        var site = new Site();
        for (int k = 0; k < 49; k++) site.Drop(k);
        // The last drop lands during Drop's own 0.1 seconds, so at most 0.9 seconds have passed
        // here and at least 1.1 after the next wait, on either side of the one-second delay.
        site.Level.Seconds(0.8f);
        Assert.Equal(LevelOutcome.None, site.Level.Dialogs.Outcome);
        site.Level.Seconds(0.3f);
        Assert.Equal(LevelOutcome.Success, site.Level.Dialogs.Outcome);
    }

    [Fact]
    public void TwoPatchesWithinHalfASecondBothShowTheLaterPatchWet()
    {
        var site = new Site();
        site.Drop(0);
        site.Drop(1);
        // The drops fall about 0.1 seconds apart, before the first patch's delayed change. Both
        // lose the dry look, but only the patch last held in selectedPatch gains the wet one.
        site.Level.Seconds(0.6f);

        Assert.False(site.Dry(0));
        Assert.False(site.Dry(1));
        Assert.True(site.Wet(1));
        Assert.False(site.Wet(0));
        Assert.Same(site.Patches[1], site.Spray.selectedPatch);
    }

    [Fact]
    public void AWettedPatchCountsOnceAndLetsTheSprayThrough()
    {
        var site = new Site();
        site.Drop(0);
        // The wait lets the patch finish turning wet, which also disables its collider; the two
        // later drops then leave the progress at 2.
        site.Level.Seconds(0.6f);
        site.Drop(0);
        site.Drop(0);

        Assert.Equal(2f, TimeController.Percentage);
        Assert.False(site.Patches[0].GetComponent<MeshCollider>()!.Enabled);
        Assert.True(site.Wet(0));
    }
}
