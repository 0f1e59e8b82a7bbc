namespace Rivercross.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>Scene to open: an index as text or a developer key ("gallery"); null for the first scene.</summary>
    public string? Scene { get; init; }
    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 1280;
    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 720;
    /// <summary>True when the size was given on the command line.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Start in fullscreen.</summary>
    public bool Fullscreen { get; init; }
    /// <summary>Report a phone and feed the mouse as touch 0.</summary>
    public bool Touch { get; init; }
    /// <summary>Folder for settings and logs; null for the default.</summary>
    public string? DataDir { get; init; }
    /// <summary>Quit after this many frames; null to run until closed.</summary>
    public int? Frames { get; init; }
    /// <summary>Write a PNG of the last frame here.</summary>
    public string? Screenshot { get; init; }
    /// <summary>Run the frame loop with no window.</summary>
    public bool Headless { get; init; }
    /// <summary>Let the level's scripted driver play it.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Echo the log to stdout.</summary>
    public bool Log { get; init; }
    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }
    /// <summary>Print the registered scenes' keys and exit.</summary>
    public bool ListScenes { get; init; }
    /// <summary>Run the frame-time benchmark.</summary>
    public bool Bench { get; init; }
    /// <summary>Minutes of the memory soak over every driven level; null for no soak.</summary>
    public int? SoakMinutes { get; init; }
}
