namespace Rivercross.Desktop.Soak;

/// <summary>
/// One level played in the soak and what was held in memory after it: resident and managed memory (after a
/// full collection) and the counts that would give a leak away.
/// </summary>
public sealed record SoakSample
{
    /// <summary>Lap of the tour over every driven level, from 1.</summary>
    public int Lap { get; init; }
    /// <summary>The scene's key.</summary>
    public string Scene { get; init; } = "";
    /// <summary>success, failed, time up, game over or unfinished.</summary>
    public string Result { get; init; } = "";
    /// <summary>Game seconds the level ran.</summary>
    public double GameSeconds { get; init; }
    /// <summary>Real seconds since the soak began, at the end of the level.</summary>
    public double At { get; init; }
    /// <summary>Resident memory in MB.</summary>
    public double ResidentMb { get; init; }
    /// <summary>Managed heap in MB after a full collection.</summary>
    public double HeapMb { get; init; }
    /// <summary>Memory the garbage collector holds committed in MB (the heap with its free space).</summary>
    public double CommittedMb { get; init; }
    /// <summary>Part of the collector's committed memory that is free space between live objects, in MB.</summary>
    public double FragmentedMb { get; init; }
    /// <summary>Resident memory of compiled code and the runtime's stubs, in MB.</summary>
    public double JitCodeMb { get; init; }
    /// <summary>Resident anonymous memory (the collector's regions, malloc's arenas, stacks), in MB.</summary>
    public double AnonymousMb { get; init; }
    /// <summary>Resident memory of malloc's main heap, in MB.</summary>
    public double MallocHeapMb { get; init; }
    /// <summary>Bytes malloc has handed out and not had back, in MB (0 where unknown).</summary>
    public double MallocInUseMb { get; init; }
    /// <summary>Bytes free inside malloc's arenas, in MB (0 where unknown).</summary>
    public double MallocFreeMb { get; init; }
    /// <summary>Methods the JIT has compiled so far (each tier counts).</summary>
    public long JitMethods { get; init; }
    /// <summary>Scene objects alive (kept across loads and the level's).</summary>
    public int Objects { get; init; }
    /// <summary>Components in the registry.</summary>
    public int Components { get; init; }
    /// <summary>Audio voices held.</summary>
    public int Voices { get; init; }
    /// <summary>Running sequences and tweens.</summary>
    public int Sequences { get; init; }
    /// <summary>Bodies in the physics world.</summary>
    public int Bodies { get; init; }
    /// <summary>Named textures in the resource table.</summary>
    public int Textures { get; init; }
    /// <summary>Log lines kept in memory.</summary>
    public int LogLines { get; init; }
    /// <summary>Meshes held on the GPU (0 headless).</summary>
    public int GpuMeshes { get; init; }
    /// <summary>Textures held on the GPU (0 headless).</summary>
    public int GpuTextures { get; init; }
}
