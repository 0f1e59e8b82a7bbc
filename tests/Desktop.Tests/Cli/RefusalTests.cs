/*
 * Passes argument arrays to Program.Run together with a StringWriter for its errors, then checks
 * the returned code and how the message begins. The constructor makes a temporary folder with a
 * plain file in it and Dispose deletes it, so the cases about folders and files have real paths to
 * run into. Two further tests cover the accepting side: LaunchCheck.Problem makes missing folders
 * and reports nothing, and a short headless run returns 0 with no output.
 */
using Rivercross.Desktop.Cli;

namespace Rivercross.Desktop.Tests.Cli;

/// <summary>Whole command lines through the program: each bad one ends with exit 2 and a message naming what is wrong, before any window or run.</summary>
public sealed class RefusalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each row gets a folder of its own.
    /// The GUID keeps cases from meeting in one path and from finding what an interrupted run left
    /// behind.
    /// </summary>
    readonly string temp = Path.Combine(Path.GetTempPath(), "rc-cli-" + Guid.NewGuid().ToString("N"));

    public RefusalTests()
    {
        Directory.CreateDirectory(temp);
        // A plain file standing where a folder is wanted: "{t}/file/data" cannot be made because
        // its parent is not a folder, a failure that does not hang on the rights of the user who
        // runs the tests.
        File.WriteAllText(Path.Combine(temp, "file"), "not a folder");
    }

    /// <summary>
    /// Has to be recursive, since the folder holds at least the plain file and, after some cases,
    /// the data and screenshot folders made by the run.
    /// </summary>
    public void Dispose() => Directory.Delete(temp, true);

    // "{t}" stands for a fresh temporary folder holding a plain file named "file"
    [Theory]
    // every option that takes a value, without one
    [InlineData("option --scene needs a value", "--scene")]
    [InlineData("option --width needs a value", "--width")]
    [InlineData("option --height needs a value", "--height")]
    [InlineData("option --frames needs a value", "--frames")]
    [InlineData("option --data-dir needs a value", "--data-dir")]
    [InlineData("option --screenshot needs a value", "--screenshot")]
    [InlineData("option --soak needs a value", "--soak")]
    [InlineData("option --frames needs a value", "--frames", "--headless")]
    [InlineData("option --scene needs a value", "--scene", "--log")]
    // empty and blank values, which would otherwise quietly mean the default
    [InlineData("option --scene needs a value", "--scene", "")]
    [InlineData("option --scene needs a value", "--scene= ")]
    [InlineData("option --width needs a value", "--width=")]
    [InlineData("option --data-dir needs a value", "--data-dir", " ")]
    [InlineData("option --screenshot needs a value", "--screenshot=")]
    // malformed and out-of-range numbers
    [InlineData("option --width: \"-5\" is not a whole number from 160 to 16384", "--width", "-5")]
    [InlineData("option --width: \"abc\" is not a whole number", "--width", "abc")]
    [InlineData("option --width: \"1e9\" is not a whole number", "--width", "1e9")]
    [InlineData("option --width: \"16385\" is not a whole number", "--width", "16385")]
    [InlineData("option --width: \"159\" is not a whole number", "--width=159")]
    [InlineData("option --height: \"119\" is not a whole number from 120 to 16384", "--height", "119")]
    [InlineData("option --height: \"99999999999999999999\" is not a whole number", "--height", "99999999999999999999")]
    [InlineData("option --height: \"0x200\" is not a whole number", "--height", "0x200")]
    [InlineData("option --frames: \"0\" is not a whole number from 1 to", "--frames", "0")]
    [InlineData("option --frames: \"-1\" is not a whole number", "--frames", "-1")]
    [InlineData("option --frames: \"2147483648\" is not a whole number", "--frames", "2147483648")]
    [InlineData("option --frames: \"1.0\" is not a whole number", "--frames", "1.0")]
    [InlineData("option --frames: \"ten\" is not a whole number", "--frames=ten")]
    [InlineData("option --soak: \"0\" is not a whole number from 1 to 1440", "--soak", "0")]
    [InlineData("option --soak: \"1441\" is not a whole number", "--soak", "1441")]
    [InlineData("option --soak: \"ten\" is not a whole number", "--soak=ten")]
    // flags with values, duplicates, unknown options and stray words
    [InlineData("option --headless takes no value", "--headless=1")]
    [InlineData("option --width is given twice", "--width", "640", "--width", "800")]
    [InlineData("option --width is given twice", "--width=640", "--width", "640")]
    [InlineData("option --scene is given twice", "--scene", "12", "--scene=12")]
    [InlineData("option --log is given twice", "--log", "--log")]
    [InlineData("option --help is given twice", "-h", "--help")]
    [InlineData("unknown option --sceen", "--sceen", "12")]
    [InlineData("unknown option -w", "-w", "640")]
    [InlineData("unknown option --", "--")]
    [InlineData("unexpected argument \"12\"", "12")]
    [InlineData("unexpected argument \"640\"", "--width", "640", "640")]
    // combinations that cannot be met
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "{t}/a.png")]
    [InlineData("--fullscreen needs a window", "--fullscreen", "--headless")]
    [InlineData("--soak plays every level itself; drop --scene", "--soak", "10", "--scene", "12")]
    [InlineData("--soak plays every level itself; drop --frames", "--soak", "10", "--frames", "5")]
    [InlineData("--soak plays every level itself; drop --autoplay", "--autoplay", "--soak", "10")]
    // scenes the table does not have, or that no driver plays
    [InlineData("unknown scene \"99\"; known scenes: ", "--scene", "99", "--headless", "--frames", "1")]
    [InlineData("unknown scene \"-1\"", "--scene=-1", "--headless", "--frames", "1")]
    [InlineData("unknown scene \"12a\"", "--scene", "12a", "--headless", "--frames", "1")]
    [InlineData("no autoplay driver for scene gallery", "--scene", "gallery", "--autoplay", "--headless")]
    // places that cannot be used
    [InlineData("--data-dir: {t}/file is a file, not a folder", "--data-dir", "{t}/file", "--headless", "--frames", "1")]
    [InlineData("--data-dir: cannot make the folder {t}/file/data", "--data-dir", "{t}/file/data", "--headless", "--frames", "1")]
    [InlineData("--data-dir: cannot make the folder /proc/rivercross", "--data-dir", "/proc/rivercross", "--headless", "--frames", "1")]
    [InlineData("--data-dir: cannot make the folder {t}/file/data", "--soak", "1", "--data-dir", "{t}/file/data")]
    [InlineData("--screenshot: cannot make the folder {t}/file", "--screenshot", "{t}/file/a.png", "--frames", "1", "--data-dir", "{t}/d")]
    [InlineData("--screenshot: cannot write /proc/a.png", "--screenshot", "/proc/a.png", "--frames", "1", "--data-dir", "{t}/d")]
    [InlineData("--screenshot: {t} is a folder", "--screenshot", "{t}/", "--frames", "1", "--data-dir", "{t}/d")]
    [InlineData("--screenshot: {t}/a.jpg does not end in .png", "--screenshot", "{t}/a.jpg", "--frames", "1", "--data-dir", "{t}/d")]
    public void A_bad_command_line_exits_2_with_the_reason(string reason, params string[] args)
    {
        var errors = new StringWriter();
        // Attribute arguments are constants and cannot know the folder's name, so "{t}" is filled
        // in here and again in the expected reason: "{t}/a.jpg" becomes the temporary path
        // followed by "/a.jpg" in both.
        int code = Program.Run(args.Select(a => a.Replace("{t}", temp)).ToArray(), errors);
        Assert.Equal(Program.UsageError, code);
        // Only the start of the output is compared, so a reason may stop early: the row for "abc"
        // leaves out the range, and the one for scene "99" stops before the list of known scenes.
        // The expected complaint still has to come first.
        Assert.StartsWith($"rivercross: {reason.Replace("{t}", temp)}", errors.ToString());
    }

    [Fact]
    public void A_missing_screenshot_folder_is_made_and_a_missing_data_folder_too()
    {
        // Both paths lack two levels, "shots/deeper" and "new/data", so making just the last
        // folder would not be enough.
        var o = new LaunchOptions { Screenshot = Path.Combine(temp, "shots", "deeper", "a.png"), DataDir = Path.Combine(temp, "new", "data") };
        // Null means that nothing stands in the way of the launch. The call also has an effect: it
        // makes the folders that the next lines look for.
        Assert.Null(LaunchCheck.Problem(o));
        Assert.True(Directory.Exists(Path.Combine(temp, "shots", "deeper")));
        Assert.True(Directory.Exists(o.DataDir));
        // Whatever the check does to try the folder, no file may remain in it at any depth,
        // neither a.png nor a trial file.
        Assert.Empty(Directory.GetFiles(Path.Combine(temp, "shots", "deeper"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_good_headless_run_still_exits_0()
    {
        var errors = new StringWriter();
        // The frame count lets the run end by itself, and the data folder keeps what it saves
        // inside the temporary folder. That folder "d" does not exist yet and is no reason to
        // refuse.
        Assert.Equal(0, Program.Run(["--scene", "gallery", "--headless", "--frames", "3", "--data-dir", Path.Combine(temp, "d")], errors));
        // A good run must be silent here; even a mere warning would fail the test.
        Assert.Equal("", errors.ToString());
    }
}
