using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Interface;

/// <summary>
/// Layout of a UI element in reference pixels, relative to its parent's rect (or the canvas): anchors and pivot
/// are fractions of the parent rect (0,0 bottom-left, 1,1 top-right), <see cref="AnchoredPosition"/> moves the
/// pivot away from the anchors' reference point, <see cref="SizeDelta"/> is the size beyond the anchors' span.
/// The object's <see cref="Transform.LocalPosition"/> (x, y) is added to the anchored position, so code and tweens
/// that move a UI object's local position shift it from its laid-out place; <see cref="Transform.LocalScale"/>
/// (x, y) scales the element and its children about its pivot. Rotation is not used.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent rect.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor as a fraction of the parent rect.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>The point of the rect that is placed and scaled about, as a fraction of its size.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchors' reference point, in reference pixels.</summary>
    public Vector2 AnchoredPosition;
    /// <summary>Size beyond the span of the anchors, in reference pixels (the size itself when both anchors meet).</summary>
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>The nearest canvas at or above this object, or null.</summary>
    public Canvas? Canvas => Owner.GetComponentInParent<Canvas>();

    /// <summary>Anchors both at one point of the parent.</summary>
    public RectTransform Anchor(Vector2 point) { AnchorMin = AnchorMax = point; return this; }

    /// <summary>Anchors at the parent's whole rect with no extra size: the element covers its parent.</summary>
    public RectTransform Stretch() { AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; SizeDelta = Vector2.Zero; AnchoredPosition = Vector2.Zero; return this; }

    /// <summary>The size in reference pixels; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => LocalRect.Size;
        set
        {
            Layout(out var parentRect, out _, out _);
            SizeDelta = value - parentRect.Size * (AnchorMax - AnchorMin);
        }
    }

    /// <summary>The rect in the parent's layout space, reference pixels, origin bottom-left.</summary>
    public Rect LocalRect { get { Layout(out _, out var r, out _); return r; } }

    /// <summary>The rect on screen in real pixels, origin bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            Layout(out _, out var r, out var m);
            var own = OwnMatrix(r) * m;
            var a = Vector2.Transform(r.Min, own);
            var b = Vector2.Transform(r.Max, own);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>Real pixels per reference pixel of this element's own content (the canvas factor times its and its parents' scales).</summary>
    public float ScreenScale
    {
        get
        {
            Layout(out _, out var r, out var m);
            return MathF.Abs((OwnMatrix(r) * m).M22);
        }
    }

    /// <summary>Real pixels per reference pixel of the space this element is placed in (its anchored position's units).</summary>
    public float ParentScreenScale
    {
        get
        {
            Layout(out _, out _, out var m);
            return MathF.Abs(m.M22);
        }
    }

    /// <summary>Converts a screen point (real pixels, bottom-left) into this rect's own layout space, or null when the rect is flattened.</summary>
    public Vector2? ScreenToLocal(Vector2 screen)
    {
        Layout(out _, out var rect, out var m);
        var own = OwnMatrix(rect) * m;
        return Matrix3x2.Invert(own, out var inv) ? Vector2.Transform(screen, inv) : null;
    }

    // Finds the parent's rect and the matrix from the parent's layout space to the screen, then lays this rect out
    // in it. toScreen maps this rect's coordinates (the parent's space) to real pixels.
    internal void Layout(out Rect parentRect, out Rect rect, out Matrix3x2 toScreen)
    {
        ParentSpace(out parentRect, out toScreen);
        var span = parentRect.Size * (AnchorMax - AnchorMin);
        var anchorMin = parentRect.Min + parentRect.Size * AnchorMin;
        var size = span + SizeDelta;
        var local = Transform.LocalPosition;
        var pivotAt = anchorMin + span * Pivot + AnchoredPosition + new Vector2(local.X, local.Y);
        rect = new Rect(pivotAt.X - size.X * Pivot.X, pivotAt.Y - size.Y * Pivot.Y, size.X, size.Y);
    }

    // The matrix from this rect's own space (its children's parent space) to the parent space: its scale about the pivot.
    Matrix3x2 OwnMatrix(Rect rect)
    {
        var s = Transform.LocalScale;
        var pivotAt = rect.Min + rect.Size * Pivot;
        return Matrix3x2.CreateScale(s.X, s.Y, pivotAt);
    }

    void ParentSpace(out Rect parentRect, out Matrix3x2 toScreen)
    {
        var canvasHere = Owner.GetComponent<Canvas>();
        if (canvasHere != null) { CanvasSpace(canvasHere, out parentRect, out toScreen); return; }
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<Canvas>();
            if (c != null) { CanvasSpace(c, out parentRect, out toScreen); return; }
            var prt = t.Owner.GetComponent<RectTransform>();
            if (prt != null)
            {
                prt.Layout(out _, out parentRect, out var pm);
                toScreen = prt.OwnMatrix(parentRect) * pm;
                return;
            }
        }
        // No canvas above: lay out against the whole screen with the default reference scale.
        float s = Canvas.ScaleWithScreen(Host.ScreenWidth, Host.ScreenHeight, new Vector2(800, 480), 1f);
        parentRect = new Rect(0, 0, Host.ScreenWidth / s, Host.ScreenHeight / s);
        toScreen = Matrix3x2.CreateScale(s);
    }

    static void CanvasSpace(Canvas c, out Rect parentRect, out Matrix3x2 toScreen)
    {
        float s = c.ScaleFactor;
        var size = c.Size;
        parentRect = new Rect(0, 0, size.X, size.Y);
        toScreen = Matrix3x2.CreateScale(s);
    }
}
