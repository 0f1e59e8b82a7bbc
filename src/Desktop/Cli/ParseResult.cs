namespace Rivercross.Desktop.Cli;

/// <summary>Either options or the reason the command line was refused.</summary>
public sealed record ParseResult(LaunchOptions? Options, string? Error)
{
    /// <summary>True when the command line was accepted.</summary>
    public bool Ok => Error == null;
}
