/*
 * Loads levels from the full scene table and compares the text of the "keys" object with how each
 * level is played: on foot, at the wheel or both.
 */
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Regression;

/// <summary>The start panel's key line told the levels that start on foot to drive with the arrows.</summary>
public sealed class WalkingLevelKeyLineTests : GameTest
{
    [Theory]
    [InlineData(TownTaxi.Index, true, true)]
    [InlineData(TownPizza.Index, true, true)]
    [InlineData(HarbourRobots.Index, true, false)]
    [InlineData(TownBus.Index, false, true)]
    public void TheKeyLineNamesTheKeysTheLevelIsPlayedWith(int scene, bool walks, bool drives)
    {
        var host = new Host(new HostOptions { Scenes = SceneTable.Create(), RethrowErrors = true });
        host.LoadScene(scene);
        host.Step(2);
        var line = host.FindIncludingInactive("keys")!.GetComponent<TextMesh>()!.Text;
        // Comparing with the flag checks absence too: HarbourRobots has drives = false, so its
        // line fails if it mentions driving.
        Assert.Equal(walks, line.Contains("W / S walk   A / D turn"));
        Assert.Equal(drives, line.Contains("Arrows/WASD drive"));
    }
}
