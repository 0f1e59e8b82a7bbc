using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>Railroad 2 — Concrete pour: fill the mixer truck at the plant and pour the railroad span's deck.</summary>
public static class RailroadConcretePour
{
    /// <summary>The scene index.</summary>
    public const int Index = 11;
    /// <summary>The level's title.</summary>
    public const string Title = "Railroad 2 — Concrete pour";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Fill the mixer truck at the plant, then pour the railroad span's deck.";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host) => ConcretePourLevel.Build(host, Title, Task, riverSpan: false);
}
