/*
 * Drops sand particles on a road target, a mixer and bare ground, and checks what detectCollision
 * does to progress, tags and layers. The constructor builds a small scene by hand and marks the
 * bucket as filled. PourOn then drops a load on one box and StepTo waits for the delayed effects.
 * Progress and bucket state are static, so they are reset before each test's scene is built.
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
public sealed class DetectCollisionTests
{
    readonly FrameFixture level;
    SceneObject rod = null!, mixer = null!, ground = null!, pile = null!, roadSand = null!, concrete = null!, destination = null!, indicator = null!;
    ParticleSystem pour = null!;

    public DetectCollisionTests()
    {
        // Must come first: xUnit makes a new instance per test, but static values would carry over
        // from the previous one.
        StaticState.Reset();
        level = new FrameFixture(sceneIndex: 19, configure: f =>
        {
            var h = f.Host;
            // The boxes are 3 wide and 10 apart, which leaves gaps of 7, so sand poured over one
            // cannot land on its neighbour.
            rod = Box(h, "roadTarget", "rod", 0);
            mixer = Box(h, "mixer", "mixer", 10);
            ground = Box(h, "ground", "Untagged", 20);
            pile = h.Create("sandPile");
            pile.Tag = "sand";
            roadSand = Layer(h, "roadSand");
            concrete = Layer(h, "concrete");
            destination = h.Create("destination");
            indicator = h.Create("sandIndicator");
            var emitter = h.Create("pour");
            pour = emitter.AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false;
                // With no start speed and no cone angle the grains fall straight down under
                // gravity alone.
                p.StartSpeed = 0;
                p.ConeAngle = 0;
                p.GravityModifier = 1;
                p.StartLifetime = 5;
                p.CollisionEnabled = true;
            });
            emitter.AddComponent<detectCollision>(d => { d.roadSand = roadSand; d.destination = destination; d.concrete = concrete; });
        });
        level.StartLevel();
        // Stands in for a bucket that has just been filled from this pile, so it is set once the
        // level has started.
        fillSand.sandColection = pile;
        fillSand.isfilled = true;
    }

    static SceneObject Box(Host h, string name, string tag, float x)
    {
        var o = h.Create(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(x, 0, 200);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(3, 1, 3));
        return o;
    }

    static SceneObject Layer(Host h, string name)
    {
        var o = h.Create(name);
        // A width of zero on X is how an empty layer looks; the tests read any growth as filling.
        o.Transform.LocalScale = new Vector3(0, 0.01f, 0.2514914f);
        return o;
    }

    // a handful of sand dropped from two metres over a target lands on it in one frame
    void PourOn(SceneObject target)
    {
        // The boxes are 1 high, so 2.5 above the centre is two metres above the top.
        pour.Transform.Position = target.Transform.Position + new Vector3(0, 2.5f, 0);
        pour.Emit(12);
        for (int i = 0; i < 90 && pour.ParticleCount > 0; i++) level.Host.Step();
        // A grain that misses lives for 5 seconds, far beyond the 90 frames allowed, so it is
        // caught here.
        Assert.Equal(0, pour.ParticleCount);
        level.Host.Step(3);
    }

    // frames until a game time (the success dialog stops game time, so the frames are counted too)
    void StepTo(double time)
    {
        for (int i = 0; i < 600 && level.Host.Time.Time < time; i++) level.Host.Step();
    }

    [Fact]
    public void SandOnTheRoadFillsItThenTheEmptyMixerTakesTheProgressBack()
    {
        PourOn(rod);

        Assert.False(destination.ActiveSelf);
        Assert.False(indicator.ActiveSelf);
        Assert.True(roadSand.Transform.LocalScale.X > 0);
        // The road layer has grown, yet progress is 0 because the concrete layer is still empty.
        Assert.Equal(0f, TimeController.Percentage);
        Assert.False(fillSand.isfilled);
    }

    [Fact]
    public void TheFirstLoadInTheMixerCountsFiftyUsesThePileAndReadiesTheSecondStageThreeSecondsLater()
    {
        PourOn(mixer);
        // Read three frames after the last grain has gone, about 0.05 seconds late; the bounds of
        // 2.9 and 3.1 leave room for that.
        double hitAt = level.Host.Time.Time;

        Assert.Equal(50f, TimeController.Percentage);
        Assert.Equal("cash", pile.Tag);
        Assert.True(concrete.Transform.LocalScale.X > 0);
        Assert.Equal("mixer", mixer.Tag);

        StepTo(hitAt + 2.9);
        Assert.Equal("mixer", mixer.Tag);
        StepTo(hitAt + 3.1);
        Assert.Equal("mixer2", mixer.Tag);
    }

    [Fact]
    public void TheSecondLoadFinishesTheMixerAndTheLevelThreeSecondsLater()
    {
        PourOn(mixer);
        // 200 frames are about 3.3 seconds, enough to pass the three-second wait and turn the
        // mixer into "mixer2".
        level.Host.Step(200);
        // A separate pile shows that the second load marks its own source, since the first is
        // already tagged "cash".
        var second = level.Host.Create("gravelPile");
        fillSand.sandColection = second;
        PourOn(mixer);
        double hitAt = level.Host.Time.Time;

        Assert.Equal("cash", mixer.Tag);
        Assert.Equal("cash", second.Tag);
        // The second load finishes the mixer without adding to the 50 from the first.
        Assert.Equal(50f, TimeController.Percentage);
        StepTo(hitAt + 2.9);
        Assert.Equal(LevelOutcome.None, level.Dialogs.Outcome);
        StepTo(hitAt + 3.1);
        Assert.Equal(LevelOutcome.Success, level.Dialogs.Outcome);
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 30f, true)]
    public void SandOnTheGroundIsLostOnlyWhileATargetIsEmpty(bool targetsStarted, float progressAfter, bool filledAfter)
    {
        // Without this both layers keep their zero width and count as empty; a width of 0.01 is
        // enough to count as started.
        if (targetsStarted)
        {
            roadSand.Transform.LocalScale = new Vector3(0.01f, 1, 0.25f);
            concrete.Transform.LocalScale = new Vector3(0.01f, 1, 0.25f);
        }
        // A starting value of 30 tells a reset to 0 apart from progress left alone.
        TimeController.Percentage = 30;

        PourOn(ground);

        Assert.Equal(progressAfter, TimeController.Percentage);
        Assert.Equal(filledAfter, fillSand.isfilled);
    }
}
