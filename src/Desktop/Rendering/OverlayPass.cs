using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using UiRect = Rivercross.Platform.Interface.Rect;
using UiTextAlignment = Rivercross.Platform.Interface.TextAlignment;

namespace Rivercross.Desktop.Rendering;

/// <summary>Draws the retained UI (canvases by sort order, each tree depth first) and then the GUI pass, in screen pixels.</summary>
public sealed class OverlayPass : IDisposable
{
    readonly TextureCache textures;
    readonly FontSet fonts;
    readonly List<(Canvas C, int Order)> canvases = new();
    readonly GuiDrawer gui;

    /// <summary>A pass drawing with the given textures and font.</summary>
    public OverlayPass(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        gui = new GuiDrawer(textures, fonts);
    }

    /// <summary>Draws the UI and the GUI pass of the frame.</summary>
    public void Draw(Host host)
    {
        canvases.Clear();
        var list = host.Registry.Of<Canvas>();
        for (int i = 0; i < list.Count; i++)
        {
            var c = (Canvas)list[i];
            // a canvas under another canvas is drawn as part of that one's tree
            if (c.IsLive && c.Owner.Transform.Parent?.Owner.GetComponentInParent<Canvas>() == null) canvases.Add((c, i));
        }
        canvases.Sort((a, b) => a.C.SortOrder != b.C.SortOrder ? a.C.SortOrder.CompareTo(b.C.SortOrder) : a.Order.CompareTo(b.Order));
        foreach (var (c, _) in canvases) DrawTree(host, c.Owner);
        gui.Draw(host);
    }

    void DrawTree(Host host, SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var comp in o.Components)
        {
            if (comp is UiImage img && img.IsLive) DrawImage(host, img);
            else if (comp is UiText txt && txt.IsLive) DrawText(host, txt);
        }
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) DrawTree(host, t.GetChild(i).Owner);
    }

    void DrawImage(Host host, UiImage img)
    {
        img.GetFilledRects(out var screen, out var uv);
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var tex = textures.Get(img.Texture);
        var dst = ToTopLeft(host, screen);
        var src = new Rectangle(uv.X * tex.Width, uv.Y * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
        Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0, Colors.ToRaylib(img.DrawColor));
    }

    void DrawText(Host host, UiText txt)
    {
        if (string.IsNullOrEmpty(txt.Text)) return;
        var rect = ToTopLeft(host, txt.ScreenRect);
        float size = txt.ScreenFontSize;
        TextBox.Draw(fonts, txt.Text, rect, size, (int)txt.Alignment, Colors.ToRaylib(txt.DrawColor));
    }

    /// <summary>A UI rect (origin bottom-left) as a raylib rectangle (origin top-left).</summary>
    public static Rectangle ToTopLeft(Host host, UiRect r) => new(r.X, host.ScreenHeight - r.Y - r.Height, r.Width, r.Height);

    /// <inheritdoc/>
    public void Dispose() { }
}
