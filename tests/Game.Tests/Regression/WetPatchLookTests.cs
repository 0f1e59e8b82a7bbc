using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The spray shows wet only the last patch it hits within half a second; in "Wet the ground" the others lost their dry
/// look and showed nothing, so from the cab they looked like bare sand still to be wetted.
/// </summary>
[Collection("Game")]
public sealed class WetPatchLookTests
{
    [Fact]
    public void EveryPatchTheSprayHitsLooksWetThoughItHitSeveralAtOnce()
    {
        var play = new LevelPlay(QuarryWetGround.Index, new Rivercross.Game.Tests.Level.TestInput());
        play.Host.Step();
        var spray = play.Host.Registry.Of<wetSand>().Cast<wetSand>().Single();
        var hit = Enumerable.Range(0, 3).Select(k => play.Host.Find("QuarrySite/patches/patch" + k)!).ToArray();

        foreach (var patch in hit) Messages.CallOn(spray, "OnParticleHit", patch, true);
        play.Host.RunFrame(0.6f);

        foreach (var patch in hit)
        {
            var shown = patch.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled && r.Owner.Name != "dry").ToList();
            Assert.True(shown.Count > 0, $"{patch.Name} shows nothing");
            Assert.All(shown, r => Assert.Equal("wet-patch", r.Material!.Name));
        }
        Assert.True(play.Host.Find("QuarrySite/patches/patch3")!.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.Enabled);
    }
}
