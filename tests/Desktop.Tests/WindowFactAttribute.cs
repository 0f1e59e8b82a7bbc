namespace Rivercross.Desktop.Tests;

/// <summary>A test that opens a real window: skipped where there is no display (run it under xvfb-run) or a tool it needs is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Skips without a DISPLAY.</summary>
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "needs a display (run under xvfb-run)";
    }

    /// <summary>Programs the test runs, separated by spaces; it is skipped when one of them is not on the PATH.</summary>
    public string Needs
    {
        get => needs;
        set
        {
            needs = value;
            if (Skip != null) return;
            var missing = value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => !OnPath(t)).ToList();
            if (missing.Count > 0) Skip = $"needs {string.Join(" and ", missing)} on the PATH";
        }
    }

    string needs = "";

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
