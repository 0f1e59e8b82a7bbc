/*
 * Taps the start button of a real level through scripted input, then steps up to thirty frames
 * until a live TimeController shows that the level has begun.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Regression;

/// <summary>A touchpad tap, pressed and let go between two frames, did nothing on the start button.</summary>
public sealed class StartButtonTapTests : GameTest
{
    [Fact]
    public void ATapWithinOneFrameOnStartStartsTheLevel()
    {
        var input = new ScriptedInput();
        var host = new Host(new HostOptions { Scenes = SceneTable.Create(), RethrowErrors = true, InputSource = input });
        host.LoadScene(TownTaxi.Index);
        host.Step(3);
        // No controller may be live yet, or the last check would pass without the tap.
        Assert.Empty(host.Registry.LiveOf<TimeController>());
        input.Tap("LSB");
        for (int i = 0; i < 30 && host.Registry.LiveOf<TimeController>().Count == 0; i++) host.Step();
        Assert.NotEmpty(host.Registry.LiveOf<TimeController>());
    }
}
