/*
 * Plays the wet-ground level to a win with the scripted driver, then walks the scene to prove that
 * the patches themselves, not just the percentage, were dealt with.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class QuarryWetPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverWetsEveryPatchWellInsideTheLimit()
    {
        var play = LevelPlay.WithItsDriver(QuarryWetGround.Index);

        play.AssertAutoplayWins(output, runFor: 200, within: 150);

        Assert.Equal(100f, TimeController.Percentage);
        var patches = play.Host.Walk().Where(o => o.Tag == "rod").ToList();
        Assert.Equal(49, patches.Count);
        // A finished patch has lost its own collider and its first child's renderer; the object
        // itself stays in the scene.
        Assert.All(patches, p => Assert.False(p.GetComponent<MeshCollider>()!.Enabled));
        Assert.All(patches, p => Assert.False(p.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.Enabled));
    }
}
