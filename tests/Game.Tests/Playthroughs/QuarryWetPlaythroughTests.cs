using Rivercross.Game.Autoplay;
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
        var driver = AutoplayRegistry.For(QuarryWetGround.Index)!;
        var play = new LevelPlay(QuarryWetGround.Index, driver);

        play.RunUntilEnded(200);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"{play.Dialogs.Outcome} after {used:F1} s of {play.Timer.Limit} s ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.Equal(100f, TimeController.Percentage);
        var patches = play.Host.Walk().Where(o => o.Tag == "rod").ToList();
        Assert.Equal(49, patches.Count);
        Assert.All(patches, p => Assert.False(p.GetComponent<MeshCollider>()!.Enabled));
        Assert.All(patches, p => Assert.False(p.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.Enabled));
        Assert.True(used < 150, $"the level took {used:F1} s");
    }
}
