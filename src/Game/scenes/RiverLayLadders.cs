using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>River 5 — Lay the ladders: the craft machine takes its slab bundle and lays twelve slabs along the river span.</summary>
public static class RiverLayLadders
{
    /// <summary>The scene index.</summary>
    public const int Index = 8;
    /// <summary>The level's title.</summary>
    public const string Title = "River 5 — Lay the ladders";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Take the slab bundle from the rack, then drive the length of the river span to lay all twelve slabs.";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host) => LayLaddersLevel.Build(host, Title, Task, riverSpan: true);
}
