using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>Railroad 5 — Lay the ladders: the craft machine takes its slab bundle and lays twelve slabs over the railroad span's girders.</summary>
public static class RailroadLayLadders
{
    /// <summary>The scene index.</summary>
    public const int Index = 14;
    /// <summary>The level's title.</summary>
    public const string Title = "Railroad 5 — Lay the ladders";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Take the slab bundle from the rack, then drive over the railroad span to lay all twelve slabs.";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host) => LayLaddersLevel.Build(host, Title, Task, riverSpan: false);
}
