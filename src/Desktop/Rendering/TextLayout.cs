using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Rendering;

namespace Rivercross.Desktop.Rendering;

/// <summary>Lays out a text mesh's lines and writes its glyphs as world quads.</summary>
public static unsafe class TextLayout
{
    /// <summary>Width of one line in font pixels.</summary>
    public static float LineWidth(Font font, string line)
    {
        float w = 0;
        foreach (var ch in line)
        {
            int i = Raylib.GetGlyphIndex(font, ch);
            var g = font.Glyphs[i];
            w += g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }
        return w;
    }

    /// <summary>Offset of the block's top-left corner from the anchor, in line heights and block widths (x right, y down).</summary>
    public static Vector2 AnchorOffset(TextAnchor anchor, float width, float height)
    {
        int col = (int)anchor % 3, row = (int)anchor / 3;
        return new Vector2(-width * col * 0.5f, -height * row * 0.5f);
    }

    /// <summary>Writes the text: <paramref name="right"/> and <paramref name="up"/> are the world directions of one unit of the text's plane.</summary>
    public static void Write(Font font, TextMesh tm, Vector3 origin, Vector3 right, Vector3 up, Raylib_cs.Color color)
    {
        var lines = LineBreaks.Of(tm.Text);
        float px = tm.LineHeight / Math.Max(1, font.BaseSize);   // world units per font pixel
        float lineStep = font.BaseSize * MathF.Max(tm.LineSpacing, 0.01f);
        float blockW = 0;
        Span<float> widths = lines.Length <= 32 ? stackalloc float[lines.Length] : new float[lines.Length];
        for (int i = 0; i < lines.Length; i++) { widths[i] = LineWidth(font, lines[i]); blockW = MathF.Max(blockW, widths[i]); }
        float blockH = font.BaseSize + lineStep * (lines.Length - 1);
        var off = AnchorOffset(tm.Anchor, blockW, blockH);
        float pad = font.GlyphPadding;
        float tw = font.Texture.Width, th = font.Texture.Height;
        for (int li = 0; li < lines.Length; li++)
        {
            float x = off.X + tm.Alignment switch
            {
                Platform.Rendering.TextAlignment.Center => (blockW - widths[li]) * 0.5f,
                Platform.Rendering.TextAlignment.Right => blockW - widths[li],
                _ => 0f,
            };
            float y = off.Y + li * lineStep;
            foreach (var ch in lines[li])
            {
                int gi = Raylib.GetGlyphIndex(font, ch);
                var g = font.Glyphs[gi];
                var rec = font.Recs[gi];
                if (ch != ' ' && rec.Width > 0)
                {
                    float gx = x + g.OffsetX - pad, gy = y + g.OffsetY - pad;
                    float gw = rec.Width + 2 * pad, gh = rec.Height + 2 * pad;
                    // bottom-left corner of the glyph in the plane (y runs down in font pixels)
                    var o = origin + right * (gx * px) - up * ((gy + gh) * px);
                    QuadWriter.Quad(o, right * (gw * px), up * (gh * px),
                        (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th, color);
                }
                x += g.AdvanceX != 0 ? g.AdvanceX : rec.Width;
            }
        }
    }
}
