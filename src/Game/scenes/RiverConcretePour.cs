using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>River 2 — Concrete pour: fill the mixer truck at the plant and pour the river span's deck.</summary>
public static class RiverConcretePour
{
    /// <summary>The scene index.</summary>
    public const int Index = 5;
    /// <summary>The level's title.</summary>
    public const string Title = "River 2 — Concrete pour";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Fill the mixer truck at the plant, then pour the river span's deck.";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host) => ConcretePourLevel.Build(host, Title, Task, riverSpan: true);
}
