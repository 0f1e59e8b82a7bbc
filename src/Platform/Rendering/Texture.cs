namespace Rivercross.Platform.Rendering;

/// <summary>A texture as data: a name and RGBA pixels (row 0 at the top), made in code.</summary>
public sealed class Texture
{
    /// <summary>A texture of a size filled with a colour.</summary>
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        pixels = new Color[Width * Height];
    }

    Color[] pixels;
    Action<Texture>? painter;

    /// <summary>Name it is registered under.</summary>
    public string Name { get; }
    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>Pixels, row by row from the top (painted first if a painter is waiting).</summary>
    public Color[] Pixels
    {
        get
        {
            if (painter != null)
            {
                var paint = painter;
                painter = null;
                paint(this);
            }
            return pixels;
        }
    }
    /// <summary>Bumped whenever the pixels change.</summary>
    public int Version;
    /// <summary>Smooth when scaled (else nearest pixel).</summary>
    public bool Smooth = true;
    /// <summary>Repeat when coordinates leave 0–1 (else clamp).</summary>
    public bool Repeat = true;

    /// <summary>Sets a pixel (x from the left, y from the top).</summary>
    public void Set(int x, int y, Color c)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Pixels[y * Width + x] = c;
    }

    /// <summary>Gets a pixel.</summary>
    public Color Get(int x, int y) => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>
    /// Leaves the painting to the first read of the pixels (the first draw), so that a picture that is made but
    /// not yet shown — a dialog's panel — costs nothing while its scene loads. Rows are painted in parallel when
    /// the picture is large, so the painter must write each row from what it captured alone.
    /// </summary>
    public Texture PaintLater(Action<int> paintRow)
    {
        painter = t =>
        {
            if (t.Width * t.Height < ParallelPixels) { for (int y = 0; y < t.Height; y++) paintRow(y); }
            else Parallel.For(0, t.Height, paintRow);
        };
        Version++;
        return this;
    }

    // below this many pixels a picture is painted on the calling thread
    const int ParallelPixels = 4096;

    /// <summary>Fills every pixel from a function of (u, v) in 0–1 (v from the top).</summary>
    public Texture Fill(Func<float, float, Color> f)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                Pixels[y * Width + x] = f((x + 0.5f) / Width, (y + 0.5f) / Height);
        Version++;
        return this;
    }
}
