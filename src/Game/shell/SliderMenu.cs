using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>
/// A horizontally scrolling carousel of slides: the scrollbar's value (0–1) is the position, the centred slide
/// grows and comes to the front, and after a drag or an arrow press the position glides onto the nearest slide.
/// </summary>
public sealed class SliderMenu : Behaviour
{
    /// <summary>The slides, left to right (at least two).</summary>
    public List<SceneObject> LevelThumbnails = new();
    /// <summary>The strip that holds the slides.</summary>
    public RectTransform ScrollContent;
    /// <summary>The scrollbar whose value is the carousel position.</summary>
    public UiScrollbar HorizontalScrollBar;
    /// <summary>Whether the scrollbar is shown.</summary>
    public bool Enable_Show_ScrollBar;
    /// <summary>Put into the image of the object named "Background" at start.</summary>
    public Texture? Background;
    /// <summary>Slide width in UI units.</summary>
    public float Element_Width;
    /// <summary>Slide height in UI units.</summary>
    public float Element_Height;
    /// <summary>Margin around a slide in UI units.</summary>
    public float Element_Margin;
    /// <summary>Scale of the centred slide.</summary>
    public float Element_Scale;
    /// <summary>Per-frame factor for growing the centred slide.</summary>
    public float Transition_In;
    /// <summary>Per-frame factor for shrinking the others.</summary>
    public float Transition_Out;
    /// <summary>When true the scrollbar is never snapped onto a slide.</summary>
    public bool DesktopPlatform;
    /// <summary>Target position of the arrow buttons (0–1).</summary>
    public float k;
    /// <summary>An arrow was pressed and the carousel glides to <see cref="k"/>.</summary>
    public bool ButtonClicked;
    /// <summary>Scrollbar distance between neighbouring slides.</summary>
    public float ScrollSteps;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var bg = Host.Find("Background")?.GetComponent<UiImage>();
        if (bg != null) bg.Texture = Background;
        for (int i = 0; i < LevelThumbnails.Count; i++)
        {
            var slide = LevelThumbnails[i];
            var rect = slide.GetComponent<RectTransform>();
            if (rect != null) rect.Size = new Vector2(Element_Width, Element_Height);
            slide.Transform.LocalPosition = new Vector3((2 * i + 3) * (Element_Width / 2 + Element_Margin), 0, 10);
        }
        ScrollContent.Size = new Vector2((Element_Width + 2 * Element_Margin) * (LevelThumbnails.Count + 2), Element_Height);
        // one slide has nowhere to scroll; a step of 1 keeps the bands finite instead of dividing by zero
        ScrollSteps = LevelThumbnails.Count > 1 ? 1f / (LevelThumbnails.Count - 1) : 1f;
    }

    /// <summary>Whether position <paramref name="v"/> centres slide <paramref name="i"/>.</summary>
    public bool InBand(int i, float v) => ScrollSteps * (i - 0.5f) < v && v <= MathF.Min(1, MathF.Max(0, ScrollSteps * (i + 0.5f)));

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        HorizontalScrollBar.Owner.SetActive(Enable_Show_ScrollBar);
        int n = LevelThumbnails.Count;
        if (!DesktopPlatform && Host.Input.TouchCount == 0)
            for (int i = 0; i < n; i++)
                if (InBand(i, HorizontalScrollBar.Value)) HorizontalScrollBar.Value = Lerp(HorizontalScrollBar.Value, ScrollSteps * i, 0.1f);
        for (int i = 0; i < n; i++)
            if (InBand(i, k)) k = Lerp(k, ScrollSteps * i, 0.1f);

        float v = HorizontalScrollBar.Value;
        for (int i = 0; i < n; i++)
        {
            var t = LevelThumbnails[i].Transform;
            bool centred = InBand(i, v);
            float target = centred ? Element_Scale : 1f;
            float f = centred ? Transition_In : Transition_Out;
            t.LocalScale = new Vector3(Lerp(t.LocalScale.X, target, f), Lerp(t.LocalScale.Y, target, f), 0);
            if (centred) t.SetAsLastSibling();
        }
        if (ButtonClicked) HorizontalScrollBar.Value = Lerp(HorizontalScrollBar.Value, k, 0.1f);
    }

    /// <summary>Glides to the next slide.</summary>
    public void NextButton()
    {
        k = Math.Clamp(k + ScrollSteps, 0, 1);
        ButtonClicked = true;
    }

    /// <summary>Glides to the previous slide.</summary>
    public void PreviousButton()
    {
        k = Math.Clamp(k - ScrollSteps, 0, 1);
        ButtonClicked = true;
    }

    /// <summary>A drag of the strip takes over from the arrows.</summary>
    public void ContentDrag()
    {
        ButtonClicked = false;
        k = Math.Clamp(HorizontalScrollBar.Value, 0, 1);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
