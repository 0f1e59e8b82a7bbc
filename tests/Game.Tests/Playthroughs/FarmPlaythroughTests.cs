/*
 * Lets the autoplay driver work the ploughing and spraying fields and checks both the win and the
 * number of tiles covered.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class FarmPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(FarmPlough.Index)]
    [InlineData(FarmSpray.Index)]
    public void TheDriverWorksTheWholeFieldWellInsideTheLimit(int scene)
    {
        var play = LevelPlay.WithItsDriver(scene);

        play.AssertAutoplayWins(output, runFor: 230, within: 150);

        // A tile counts as worked once its box collider is disabled, so farm objects without a
        // collider are left out.
        int worked = play.Host.Walk().Count(o => o.Tag == "farm" && o.GetComponent<Platform.Physics.BoxCollider>() is { Enabled: false });
        output.WriteLine($"{worked} tiles worked");
        Assert.Equal(100f, TimeController.Percentage);
        Assert.True(worked >= 286, $"{worked} tiles");
    }
}
