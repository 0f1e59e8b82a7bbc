/*
 * Checks the option parser on command lines it accepts: an empty argument list yields the default
 * options, and an option written with a space or with an equals sign yields the same result.
 */
using Rivercross.Desktop.Cli;

namespace Rivercross.Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var r = CommandLine.Parse([]);
        Assert.True(r.Ok);
        Assert.Equal(new LaunchOptions(), r.Options);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var spaced = CommandLine.Parse(["--scene", "gallery", "--width", "640", "--height", "360", "--fullscreen", "--touch",
            "--data-dir", "/tmp/x", "--frames", "12", "--screenshot", "a.png", "--autoplay", "--log"]);
        var joined = CommandLine.Parse(["--scene=gallery", "--width=640", "--height=360", "--fullscreen", "--touch",
            "--data-dir=/tmp/x", "--frames=12", "--screenshot=a.png", "--autoplay", "--log"]);
        // SizeGiven has no option of its own, so the parser has to set it when a width or height
        // is passed.
        var expected = new LaunchOptions
        {
            Scene = "gallery", Width = 640, Height = 360, SizeGiven = true, Fullscreen = true, Touch = true,
            DataDir = "/tmp/x", Frames = 12, Screenshot = "a.png", Autoplay = true, Log = true,
        };
        Assert.Equal(expected, spaced.Options);
        Assert.Equal(expected, joined.Options);
    }
}
