using Raylib_cs;
using GameTexture = Rivercross.Platform.Rendering.Texture;

namespace Rivercross.Desktop.Rendering;

/// <summary>GPU copies of the game's textures: uploaded once per texture, updated in place when its version changes.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<GameTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<GameTexture> due = new(ReferenceEqualityComparer.Instance);
    readonly List<GameTexture> dueList = new();
    long frame;

    /// <summary>Number of textures held on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>raylib's 1 × 1 white texture, for surfaces without one.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The GPU texture for a game texture (white for none).</summary>
    public Texture2D Get(GameTexture? t)
    {
        if (t == null) return White;
        if (!entries.TryGetValue(t, out var e))
        {
            e = new Entry { Gpu = Upload(t, Pixels(t)), Version = t.Version };
            entries[t] = e;
        }
        else if (e.Version != t.Version)
        {
            var bytes = Pixels(t);
            fixed (byte* p = bytes) Raylib.UpdateTexture(e.Gpu, p);
            e.Version = t.Version;
        }
        e.LastUsed = frame;
        return e.Gpu;
    }

    /// <summary>
    /// Readies a batch of textures at once: those not on the GPU yet (or changed) are painted and turned into bytes
    /// side by side on the worker threads, then uploaded. A scene's first frame meets dozens of pictures, the start
    /// panel among them, and painting them one after another as the draw reaches each held that frame up.
    /// </summary>
    public void Prepare(IEnumerable<GameTexture> textures)
    {
        due.Clear();
        dueList.Clear();
        foreach (var t in textures)
            if ((!entries.TryGetValue(t, out var e) || e.Version != t.Version) && due.Add(t)) dueList.Add(t);
        if (dueList.Count == 0) return;
        var bytes = new byte[dueList.Count][];
        // each picture is painted by one worker (a large one spreads its rows further); the GPU work stays here
        Parallel.For(0, dueList.Count, i => bytes[i] = Pixels(dueList[i]));
        for (int i = 0; i < dueList.Count; i++)
        {
            var t = dueList[i];
            if (!entries.TryGetValue(t, out var e)) entries[t] = new Entry { Gpu = Upload(t, bytes[i]), Version = t.Version, LastUsed = frame };
            else
            {
                fixed (byte* p = bytes[i]) Raylib.UpdateTexture(e.Gpu, p);
                e.Version = t.Version;
            }
        }
        dueList.Clear();
        due.Clear();
    }

    /// <summary>Ends a frame; every few seconds frees textures nothing drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 600 != 0) return;
        foreach (var (t, e) in entries.ToArray())
            if (frame - e.LastUsed > 600) { Raylib.UnloadTexture(e.Gpu); entries.Remove(t); }
    }

    static Texture2D Upload(GameTexture t, byte[] bytes)
    {
        Texture2D gpu;
        fixed (byte* p = bytes)
        {
            var img = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(gpu, t.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    static byte[] Pixels(GameTexture t)
    {
        var px = t.Pixels;
        var bytes = new byte[px.Length * 4];
        for (int i = 0; i < px.Length; i++)
        {
            var c = px[i];
            bytes[i * 4] = B(c.R); bytes[i * 4 + 1] = B(c.G); bytes[i * 4 + 2] = B(c.B); bytes[i * 4 + 3] = B(c.A);
        }
        return bytes;
    }

    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
