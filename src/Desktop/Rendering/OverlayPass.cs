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
    readonly List<UiRect> clips = new();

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
        foreach (var (c, _) in canvases)
        {
            clips.Clear();
            DrawTree(host, c.Owner);
            if (clips.Count > 0) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableScissorTest(); }
        }
        gui.Draw(host);
    }

    void DrawTree(Host host, SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        UiScrollView? scroll = null;
        foreach (var comp in o.Components)
        {
            if (comp is UiImage img && img.IsLive) DrawImage(host, img);
            else if (comp is UiText txt && txt.IsLive) DrawText(host, txt);
            else if (comp is UiScrollView sv && sv.IsLive) scroll = sv;
        }
        var t = o.Transform;
        if (t.ChildCount == 0) return;
        // a scroll view shows its content only inside its own rect
        bool clipped = scroll?.Owner.GetComponent<RectTransform>() is { } rt && PushClip(rt.ScreenRect);
        for (int i = 0; i < t.ChildCount; i++) DrawTree(host, t.GetChild(i).Owner);
        if (clipped) PopClip();
    }

    bool PushClip(UiRect r)
    {
        var outer = clips.Count > 0 ? clips[^1] : new UiRect(-1e6f, -1e6f, 2e6f, 2e6f);
        var min = System.Numerics.Vector2.Max(r.Min, outer.Min);
        var max = System.Numerics.Vector2.Min(r.Max, outer.Max);
        var c = UiRect.FromMinMax(min, System.Numerics.Vector2.Max(min, max));
        clips.Add(c);
        Scissor(c);
        return true;
    }

    void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0) Scissor(clips[^1]);
        else { Rlgl.DrawRenderBatchActive(); Rlgl.DisableScissorTest(); }
    }

    static void Scissor(UiRect c)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // the UI's screen rects have their origin bottom-left, as OpenGL's scissor box does
        Rlgl.Scissor((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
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
