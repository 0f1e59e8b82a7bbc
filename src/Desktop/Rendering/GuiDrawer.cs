/*
 * Walks the frame's GUI commands in the order the host gives and sends each to a quad or label
 * path. Quads go into rlgl's batch with corners already placed, while labels are laid out in their
 * own rectangle and then carried to the screen by the command's matrix. Culling is off for the
 * whole pass and restored at the end.
 */
using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Desktop.Rendering;

/// <summary>Draws the GUI pass's commands of the frame in depth order: textured quads through each command's matrix, and labels.</summary>
public sealed class GuiDrawer
{
    readonly TextureCache textures;
    readonly FontSet fonts;

    /// <summary>A drawer with the given textures and font.</summary>
    public GuiDrawer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>Draws the recorded commands (GUI pixels are screen pixels, origin top-left).</summary>
    public void Draw(Host host)
    {
        var list = host.Gui.DrawOrder();
        if (list.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        foreach (var c in list)
        {
            // Empty but non-null text still counts as a label, so it draws nothing rather than a
            // quad.
            if (c.Text != null) DrawLabel(c);
            else DrawQuad(c);
        }
        // rlgl defers batched vertices, so they must be flushed before culling comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    void DrawQuad(GuiCommand c)
    {
        var tex = textures.Get(c.Texture);
        var (tl, tr, br, bl) = c.Corners;
        var col = Colors.ToRaylib(c.Color);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawLabel(GuiCommand c)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        var m = c.Matrix;
        // Scale and angle come from where the matrix sends the x axis, so a differing vertical
        // scale does not stretch the glyphs.
        float scale = new Vector2(m.M11, m.M12).Length();
        float angle = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        float size = (c.FontSize > 0 ? c.FontSize : 14f);
        var font = fonts.Font;
        float spacing = fonts.Spacing(size);
        var lines = LineBreaks.Of(c.Text);
        float lineH = size * 1.15f;
        float blockH = size + lineH * (lines.Length - 1);
        // Alignment splits into column and row, each 0 to 2: 5 gives column 2, row 1, so
        // right-aligned and vertically centred.
        int a = (int)c.Alignment, col = a % 3, row = a / 3;
        float y = c.Rect.Y + (c.Rect.Height - blockH) * row * 0.5f;
        var tint = Colors.ToRaylib(c.Color);
        foreach (var line in lines)
        {
            var w = Raylib.MeasureTextEx(font, line, size, spacing).X;
            // Position is worked out before the transform, so successive lines step along the
            // rotated label's own down direction.
            var at = Vector2.Transform(new Vector2(c.Rect.X + (c.Rect.Width - w) * col * 0.5f, y), m);
            Raylib.DrawTextPro(font, line, at, Vector2.Zero, angle, size * scale, spacing * scale, tint);
            y += lineH;
        }
    }
}
