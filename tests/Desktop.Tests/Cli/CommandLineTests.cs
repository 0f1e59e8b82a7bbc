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
        var expected = new LaunchOptions
        {
            Scene = "gallery", Width = 640, Height = 360, SizeGiven = true, Fullscreen = true, Touch = true,
            DataDir = "/tmp/x", Frames = 12, Screenshot = "a.png", Autoplay = true, Log = true,
        };
        Assert.Equal(expected, spaced.Options);
        Assert.Equal(expected, joined.Options);
    }

    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("unexpected argument \"gallery\"", "gallery")]
    [InlineData("option --scene needs a value", "--scene")]
    [InlineData("option --scene needs a value", "--scene", "--log")]
    [InlineData("option --frames: \"ten\" is not a whole number", "--frames", "ten")]
    [InlineData("option --frames: \"0\" is not a whole number", "--frames", "0")]
    [InlineData("option --width: \"-5\" is not a whole number", "--width=-5")]
    [InlineData("option --height: \"1.5\" is not a whole number", "--height", "1.5")]
    [InlineData("option --log takes no value", "--log=yes")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "a.png")]
    [InlineData("--fullscreen needs a window", "--fullscreen", "--headless")]
    public void Bad_command_lines_are_refused_with_the_reason(string reason, params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.False(r.Ok);
        Assert.StartsWith(reason, r.Error);
    }

    [Fact]
    public void A_negative_number_is_taken_as_a_value_not_as_an_option()
    {
        // "-5" does not start with "--", so it is the value of --width, and then out of range
        var r = CommandLine.Parse(["--width", "-5"]);
        Assert.Contains("\"-5\"", r.Error);
    }
}
