using System.Numerics;
using Raylib_cs;

namespace Rivercross.Desktop.Rendering;

/// <summary>Screen text placed in a rectangle by one of nine alignments (0–8: upper, middle, lower × left, centre, right).</summary>
public static class TextBox
{
    /// <summary>Draws text in a top-left-origin rectangle; lines break at "\n".</summary>
    public static void Draw(FontSet fonts, string text, Rectangle rect, float size, int alignment, Raylib_cs.Color color)
    {
        if (size < 1) return;
        var font = fonts.Font;
        float spacing = fonts.Spacing(size);
        var lines = LineBreaks.Of(text);
        float lineH = size * 1.15f;
        float blockH = size + lineH * (lines.Length - 1);
        int col = alignment % 3, row = alignment / 3;
        float y = rect.Y + (rect.Height - blockH) * row * 0.5f;
        foreach (var line in lines)
        {
            var m = Raylib.MeasureTextEx(font, line, size, spacing);
            float x = rect.X + (rect.Width - m.X) * col * 0.5f;
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
            y += lineH;
        }
    }
}
