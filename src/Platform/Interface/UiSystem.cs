using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Platform.Interface;

/// <summary>
/// The retained UI layer: canvases of images, texts, buttons, sliders and scroll bars. Each frame, right after the
/// input snapshot, it hands pointer presses to elements: the top-most live raycast target under a pointer (canvas
/// sort order, then sibling order; the last drawn is on top) gets the press, drags go to the pressed element and the
/// release ends it. Every touch is its own pointer, so two fingers can hold two buttons; while touches exist the
/// mouse is ignored (the desktop's touch mode feeds the mouse as touch 0 as well).
/// </summary>
public sealed class UiSystem
{
    /// <summary>The pointer id of the mouse.</summary>
    public const int MouseId = -1;

    readonly Host host;
    readonly Dictionary<int, UiPointer> pointers = new();
    readonly List<UiGraphic> order = new();
    readonly List<Canvas> canvases = new();
    readonly List<int> seen = new();
    readonly List<int> stale = new();

    internal UiSystem(Host host) => this.host = host;

    /// <summary>Real pixels a press on a button must move before a scroll view above it takes the drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointers held now, by id.</summary>
    public IReadOnlyDictionary<int, UiPointer> Pointers => pointers;

    /// <summary>True if a live raycast target lies under the screen point (real pixels, origin bottom-left).</summary>
    public bool IsPointerOverUi(Vector2 screen) => Raycast(screen) != null;

    /// <summary>The top-most live raycast target under a screen point, or null.</summary>
    public UiGraphic? Raycast(Vector2 screen)
    {
        Rebuild();
        return RaycastBuilt(screen);
    }

    /// <summary>The screen centre (real pixels, origin bottom-left) of a UI element's rect, or null if the object is not on a canvas.</summary>
    public Vector2? ScreenCentreOf(SceneObject obj)
    {
        var rt = obj.GetComponent<RectTransform>();
        if (rt == null || rt.Canvas == null) return null;
        return rt.ScreenRect.Center;
    }

    /// <summary>The live graphics in draw order, bottom first: root canvases by sort order (then creation order), each tree depth first in sibling order.</summary>
    public IReadOnlyList<UiGraphic> DrawOrder()
    {
        Rebuild();
        return order;
    }

    internal void Dispatch()
    {
        Rebuild();
        var input = host.Input;
        seen.Clear();
        foreach (var t in input.Touches)
        {
            seen.Add(t.FingerId);
            switch (t.Phase)
            {
                case TouchPhase.Began: Press(t.FingerId, t.Position); break;
                case TouchPhase.Moved: case TouchPhase.Stationary: Move(t.FingerId, t.Position); break;
                default: Release(t.FingerId, t.Position); break;
            }
        }
        // A touch that vanished without an end (a new input source, a lost contact) is released where it was last.
        stale.Clear();
        foreach (var id in pointers.Keys) if (id != MouseId && !seen.Contains(id)) stale.Add(id);
        foreach (var id in stale) Release(id, pointers[id].Position);

        bool mouseHeld = pointers.ContainsKey(MouseId);
        if (input.TouchCount == 0 || mouseHeld)
        {
            var p = input.PointerPosition;
            if (input.PointerDown && input.TouchCount == 0) Press(MouseId, p);
            else if (input.PointerHeld && mouseHeld) Move(MouseId, p);
            else if (!input.PointerHeld && mouseHeld) Release(MouseId, p);
        }
        ApplyTints();
    }

    internal void Reset()
    {
        foreach (var p in pointers.Values) if (p.Target != null) p.Target.PressingPointer = null;
        pointers.Clear();
        order.Clear();
        canvases.Clear();
    }

    /// <summary>Takes the pointer away from an element that can no longer take input; it sees a release not over it.</summary>
    internal void Cancel(UiSelectable s)
    {
        var p = s.PressingPointer;
        if (p == null) return;
        s.PressingPointer = null;
        p.Target = null;
        s.HandleRelease(p, false);
    }

    void Press(int id, Vector2 at)
    {
        if (pointers.ContainsKey(id)) Release(id, at);
        var p = new UiPointer(id, at);
        pointers[id] = p;
        var g = RaycastBuilt(at);
        p.PressedGraphic = g;
        var s = g == null ? null : HandlerFor(g.Owner);
        if (s == null || !s.CanTakeInput || s.PressingPointer != null) return;
        p.Target = s;
        s.PressingPointer = p;
        s.HandlePress(p);
    }

    void Move(int id, Vector2 at)
    {
        if (!pointers.TryGetValue(id, out var p)) return;
        p.Delta = at - p.Position;
        p.Position = at;
        var s = p.Target;
        if (s == null) return;
        if (!s.CanTakeInput) { Cancel(s); return; }
        if (p.Delta == Vector2.Zero) return;
        if (!s.TakesDrags)
        {
            if ((at - p.PressPosition).Length() < DragThreshold) return;
            var view = ScrollViewAbove(s.Owner);
            if (view == null || view.PressingPointer != null) return;
            // The finger is scrolling, not pressing: the button lets go without a click and the view takes over.
            Cancel(s);
            p.Target = view;
            view.PressingPointer = p;
            view.HandlePress(p);
            p.Delta = at - p.PressPosition;
        }
        s = p.Target;
        s?.HandleDrag(p);
    }

    void Release(int id, Vector2 at)
    {
        if (!pointers.TryGetValue(id, out var p)) return;
        pointers.Remove(id);
        p.Delta = at - p.Position;
        p.Position = at;
        var s = p.Target;
        if (s == null) return;
        // A last movement in the frame of the release still counts (a slider ends where the finger lifted).
        if (p.Delta != Vector2.Zero && s.TakesDrags && s.CanTakeInput) s.HandleDrag(p);
        s.PressingPointer = null;
        p.Target = null;
        bool over = false;
        if (s.CanTakeInput)
        {
            Rebuild();
            var g = RaycastBuilt(at);
            over = g != null && HandlerFor(g.Owner) == s;
        }
        s.HandleRelease(p, over);
    }

    static UiSelectable? HandlerFor(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.Owner.Components)
                if (c is UiSelectable s && s.IsLive) return s;
            if (t.Owner.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    static UiScrollView? ScrollViewAbove(SceneObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
        {
            var v = t.Owner.GetComponent<UiScrollView>();
            if (v != null && v.CanTakeInput) return v;
        }
        return null;
    }

    UiGraphic? RaycastBuilt(Vector2 screen)
    {
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var g = order[i];
            if (g.RaycastTarget && g.ScreenRect.Contains(screen)) return g;
        }
        return null;
    }

    void Rebuild()
    {
        order.Clear();
        canvases.Clear();
        // A canvas under another canvas is drawn (and hit) as part of that one's tree.
        foreach (var c in host.Registry.Of<Canvas>())
            if (c.IsLive && c.Owner.Transform.Parent?.Owner.GetComponentInParent<Canvas>() == null) canvases.Add((Canvas)c);
        // Stable by sort order: equal orders keep creation order, the later on top.
        // insertion sort keeps equal orders in creation order without allocating
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
        foreach (var c in canvases) Collect(c.Owner);
        ApplyTints();
    }

    // Puts each live selectable's state tint on its graphic; every other graphic is drawn untinted.
    void ApplyTints()
    {
        foreach (var g in order) g.Tint = Rendering.Color.White;
        foreach (var c in host.Registry.Of<UiSelectable>())
        {
            var s = (UiSelectable)c;
            if (s.IsLive && s.Graphic is { } g) g.Tint = s.CurrentTint;
        }
    }

    void Collect(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        foreach (var comp in o.Components)
            if (comp is UiGraphic g && g.IsLive) order.Add(g);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).Owner);
    }
}
