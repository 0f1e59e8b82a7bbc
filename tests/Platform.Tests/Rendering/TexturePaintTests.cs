/*
 * Checks that a texture's deferred painting runs on the first pixel read, covers the rows once and
 * isn't repeated by later reads.
 */
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Tests.Rendering;

public class TexturePaintTests
{
    [Theory]
    [InlineData(8, 6)]
    [InlineData(300, 200)]
    public void PaintLaterPaintsEveryRowOnceWhenThePixelsAreFirstRead(int w, int h)
    {
        var t = new Texture("t", w, h);
        int version = t.Version, rows = 0;
        t.PaintLater(y =>
        {
            // Counted atomically, so the total stays right if rows are painted on several threads.
            Interlocked.Increment(ref rows);
            for (int x = 0; x < w; x++) t.Set(x, y, new Color(x / (float)w, y / (float)h, 0));
        });
        // The version goes up as soon as painting is requested, before any row is painted.
        Assert.Equal(version + 1, t.Version);
        Assert.Equal(0, rows);
        var c = t.Get(w - 1, h - 1);
        Assert.Equal(h, rows);
        Assert.Equal(new Color((w - 1) / (float)w, (h - 1) / (float)h, 0), c);
        _ = t.Pixels;
        Assert.Equal(h, rows);
    }
}
