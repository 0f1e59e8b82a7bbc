/*
 * Turns the argument list into one LaunchOptions record, or into the message for the first problem
 * met. Parse walks the arguments once: it splits off an inline value, refuses repeats, and lets a
 * switch pick the local function that reads a text, a number or a bare flag. Those functions share
 * the loop index and an error variable, which is checked after each option. Rules that involve
 * several options are tested after the loop, so the order of the arguments does not matter to
 * them.
 */
using System.Globalization;

namespace Rivercross.Desktop.Cli;

/// <summary>Reads the command line: "--name value" or "--name=value"; anything unknown is an error.</summary>
public static class CommandLine
{
    /// <summary>The usage text printed by --help.</summary>
    public const string Usage = """
        Usage: rivercross [options]

          --scene N|KEY      open a scene by index or key (e.g. 3, gallery)
          --width PX         window width (default 1280)
          --height PX        window height (default 720)
          --fullscreen       start in fullscreen (F11 toggles)
          --touch            behave as a phone: the mouse is touch 0
          --data-dir DIR     folder for settings and logs
          --frames N         quit after N frames
          --screenshot FILE  write a PNG of the last frame
          --headless         run the frame loop with no window, 1/60 s per frame
          --autoplay         the level's scripted driver plays it; prints the result
          --bench            measure frame times of the gallery scene
          --soak MINUTES     play every level that has a driver back to back for MINUTES of real
                             time, drawn as fast as it goes (or --headless); report resident memory
                             per scene and its growth
          --list-scenes      print the keys of every scene and exit
          --log              echo the log to stdout
          --help             show this text
        """;

    /// <summary>Parses the arguments.</summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // The first equals sign splits, so "--data-dir=a=b" gives the value "a=b". The name
            // needs at least one character after its dashes: "--=x" stays whole and is refused as
            // an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; }

            string? error = null;
            // a blank value would quietly mean the default (the default data folder, no scene): refuse it
            string Value()
            {
                string? v = inline;
                // An inline value wins even when empty: "--scene=" is refused as blank and does
                // not reach for the next argument. Advancing i keeps the loop from reading a
                // consumed value as an option. Only two dashes stop the reading, so "--width -5"
                // passes "-5" on to the range check.
                if (v == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) v = args[++i];
                if (string.IsNullOrWhiteSpace(v))
                {
                    error = $"option {name} needs a value";
                    return "";
                }
                return v;
            }
            int Number(int min, int max)
            {
                string v = Value();
                // Return before parsing, or the "needs a value" message would be overwritten by
                // the one about the range.
                if (error != null) return 0;
                // Both bounds are inclusive, and a number too large for an int fails to parse, so
                // it gets the same message.
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
                    error = $"option {name}: \"{v}\" is not a whole number from {min} to {max}";
                return n;
            }
            bool Flag()
            {
                // A flag can only be switched on: "--touch=false" is refused, not read as true.
                if (inline != null) error = $"option {name} takes no value";
                return true;
            }

            // Both spellings of help count as one option, so "-h --help" is refused as a repeat.
            string canonical = name == "-h" ? "--help" : name;
            if (canonical.StartsWith("--", StringComparison.Ordinal) && !seen.Add(canonical))
                return new ParseResult(null, $"option {canonical} is given twice");

            switch (name)
            {
                case "--scene": o = o with { Scene = Value() }; break;
                // SizeGiven tells a size typed by the user from the default, even when the numbers
                // are equal.
                case "--width": o = o with { Width = Number(160, 16384), SizeGiven = true }; break;
                case "--height": o = o with { Height = Number(120, 16384), SizeGiven = true }; break;
                case "--fullscreen": o = o with { Fullscreen = Flag() }; break;
                case "--touch": o = o with { Touch = Flag() }; break;
                case "--data-dir": o = o with { DataDir = Value() }; break;
                case "--frames": o = o with { Frames = Number(1, int.MaxValue) }; break;
                case "--screenshot": o = o with { Screenshot = Value() }; break;
                case "--soak": o = o with { SoakMinutes = Number(1, MaxSoakMinutes) }; break;
                case "--headless": o = o with { Headless = Flag() }; break;
                case "--autoplay": o = o with { Autoplay = Flag() }; break;
                case "--bench": o = o with { Bench = Flag() }; break;
                case "--list-scenes": o = o with { ListScenes = Flag() }; break;
                case "--log": o = o with { Log = Flag() }; break;
                case "--help" or "-h": o = o with { Help = Flag() }; break;
                default:
                    error = arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{arg}\"";
                    break;
            }
            // Leaving here drops o, so the empty text, zero or out-of-range number a failed read
            // put into it never reaches the caller.
            if (error != null) return new ParseResult(null, error);
        }
        if (o.Headless && o.Screenshot != null) return new ParseResult(null, "--screenshot needs a window; drop --headless");
        if (o.Headless && o.Fullscreen) return new ParseResult(null, "--fullscreen needs a window; drop --headless");
        if (o.SoakMinutes != null && SoakConflict(o) is { } other)
            return new ParseResult(null, $"--soak plays every level itself; drop {other}");
        return new ParseResult(o, null);
    }

    /// <summary>Longest soak accepted, in minutes (a day).</summary>
    public const int MaxSoakMinutes = 24 * 60;

    /// <summary>
    /// Names the first conflicting option in this fixed order, or null when there is none;
    /// --headless and the size options may accompany a soak.
    /// </summary>
    static string? SoakConflict(LaunchOptions o) =>
        o.Scene != null ? "--scene" : o.Frames != null ? "--frames" : o.Screenshot != null ? "--screenshot"
        : o.Autoplay ? "--autoplay" : o.Bench ? "--bench" : null;
}
