/*
 * Assembles a level-choice screen whose slides sit in a scrolling strip. Build opens the screen
 * through ListScreenKit, then creates the LevelSelection2 component whose methods handle the slide
 * clicks and the back button. Next come the backdrop, the viewport with its content strip and the
 * scrollbar, and then the slides themselves. SliderMenu receives the finished slides, strip and
 * scrollbar, so it is added after them, and drags and the arrow buttons are routed to it. Wire and
 * End finish the screen once every button exists.
 */
using System.Numerics;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Scenes;

/// <summary>Scene 3: the six levels of the railroad bridge as a carousel of pictures, locked until earned.</summary>
public static class RailroadLevelList
{
    /// <summary>The levels' titles, in order.</summary>
    public static readonly string[] Titles = { "Pillars and slabs", "Concrete pour", "Level the embankment", "Ladders to the crane", "Lay the ladders", "Steel rods" };

    /// <summary>
    /// These sizes feed both the layout here and SliderMenu's element settings, so the two stay in
    /// step; one slot is 192 + 2 * 24 = 240 wide.
    /// </summary>
    const float Width = 192, Height = 144, Margin = 24;

    /// <summary>Builds the list.</summary>
    public static void Build(Host host)
    {
        var s = ListScreenKit.Begin(host, "Railroad bridge", 200f);
        var o = ListScreenKit.ScreenObject(host, "LevelSelection2");
        var screen = o.AddComponent<LevelSelection2>();
        // Position is the link: entry k handles the slide that shows Titles[k] and thumbnail k, so
        // reordering one means reordering all three.
        var clicks = new Action[] { screen.button0, screen.button1, screen.button2, screen.button3, screen.button4, screen.button5 };

        var background = ListScreenKit.Image(host, s.Canvas, "Background", null, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(760, 250));
        // The backdrop is only decoration, so it is kept out of pointer hits and moved to the
        // front of the sibling order, behind the controls.
        background.GetComponent<UiImage>()!.RaycastTarget = false;
        background.Transform.SetAsFirstSibling();

        // the viewport shows three slots: the centred slide and half of each neighbour
        float slot = Width + 2 * Margin;
        // The window is 720 wide and 194.4 high, which leaves room for a slide enlarged by the 1.2
        // scale set below (172.8 high).
        var view = ListScreenKit.Image(host, s.Canvas, "Carousel", LevelFrameArt.Solid(host, new Rivercross.Platform.Rendering.Color(0, 0, 0, 0.01f)), new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(3 * slot, Height * 1.35f));
        var content = host.Create("Content", view);
        content.Layer = Content.Layers.Ui;
        var contentRect = content.AddComponent<RectTransform>();
        // Anchor and pivot both sit at the left middle, so the strip's position is measured from
        // the window's left edge.
        contentRect.Anchor(new Vector2(0, 0.5f));
        contentRect.Pivot = new Vector2(0, 0.5f);
        var bar = ListScreenKit.Image(host, s.Canvas, "Scrollbar", LevelFrameArt.Solid(host, LevelFrameArt.PanelColor), new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(3 * slot, 14));
        var handle = ListScreenKit.Image(host, bar, "Handle", LevelFrameArt.Solid(host, LevelFrameArt.Accent), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        handle.GetComponent<RectTransform>()!.Stretch();
        // The handle covers a sixth of the bar, one slide's share of the six.
        var scrollbar = bar.AddComponent<UiScrollbar>(b => { b.HandleRect = handle.GetComponent<RectTransform>(); b.Size = 1f / 6f; });
        var scroll = view.AddComponent<UiScrollView>(v => { v.Content = contentRect; v.HorizontalScrollbar = scrollbar; });

        var slides = new List<SceneObject>();
        for (int k = 0; k < 6; k++)
        {
            var b = ListScreenKit.LevelButton(host, s, content, k, Titles[k], MenuArt.Thumbnail(host, MenuArt.Scene.Railroad, k), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(Width, Height), clicks[k], withHitCard: false);
            slides.Add(b);
        }
        // the slides move, so one collider over the carousel's window stands for all of them
        ListScreenKit.HitCard(host, s.Camera, view);

        var slider = o.AddComponent<SliderMenu>(m =>
        {
            m.LevelThumbnails = slides;
            m.ScrollContent = contentRect;
            m.HorizontalScrollBar = scrollbar;
            m.Enable_Show_ScrollBar = true;
            m.Background = LevelFrameArt.Panel(host, 760, 250, LevelFrameArt.PanelColor, LevelFrameArt.Accent, 0.55f);
            m.Element_Width = Width;
            m.Element_Height = Height;
            m.Element_Margin = Margin;
            m.Element_Scale = 1.2f;
            m.Transition_In = 0.2f;
            m.Transition_Out = 0.2f;
            m.DesktopPlatform = host.Input.Platform == RuntimePlatform.Desktop;
        });
        scroll.OnDrag.Add(slider.ContentDrag);
        // The arrows sit at x = -400 and 400; being 56 wide, they clear the window's edges at 360
        // by 12.
        ListScreenKit.Button(host, s, "previous", "<", new Vector2(0.5f, 0.5f), new Vector2(-1.5f * slot - 40, -10), new Vector2(56, 72), LevelFrameArt.Home, slider.PreviousButton);
        ListScreenKit.Button(host, s, "next", ">", new Vector2(0.5f, 0.5f), new Vector2(1.5f * slot + 40, -10), new Vector2(56, 72), LevelFrameArt.Home, slider.NextButton);

        var back = ListScreenKit.Back(host, s, screen.backbuttton);
        ListScreenKit.Wire(screen, s, slides.ToArray(), back);
        ListScreenKit.End(s);
    }
}
