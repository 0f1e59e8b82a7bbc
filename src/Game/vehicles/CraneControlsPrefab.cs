using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using TextAlignment = Rivercross.Platform.Interface.TextAlignment;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Builds the crane's working controls as a UI canvas under a control group: the rope slider standing at the right
/// (drag down to pay out rope and lower the hook), the boom slider along the bottom (drag towards the boom's side
/// to run it out), and the switch between driving and working at the top left. R / F and E / Q move the sliders
/// from the keyboard. The sliders start hidden; the switch shows them while working.
/// </summary>
public static class CraneControlsPrefab
{
    /// <summary>Caption of the switch while driving (a press starts working) and while working.</summary>
    public const string WorkCaption = "WORK", DriveCaption = "DRIVE";

    static readonly Color Track = new(0.08f, 0.1f, 0.14f, 0.75f);
    static readonly Color Fill = Color.FromHex("#F5B800");

    /// <summary>Builds the controls under <paramref name="group"/> and binds the sliders to the crane's working parts.</summary>
    public static CraneControls Build(Host host, SceneObject group, Crane crane)
    {
        var canvasObj = host.Create("craneCanvas", group);
        canvasObj.Layer = Layers.Ui;
        canvasObj.AddComponent<RectTransform>(r => r.Stretch());
        canvasObj.AddComponent<Canvas>(c => c.SortOrder = 6);

        var rope = Slider(host, canvasObj, "ropeSlider", "ROPE", new Vector2(1, 0), new Vector2(-60, 140), new Vector2(46, 220),
            SliderDirection.TopToBottom, CranePrefab.RopeMin, CranePrefab.RopeMax, CranePrefab.RopeStart);
        var boom = Slider(host, canvasObj, "boomSlider", "BOOM", new Vector2(0.5f, 0), new Vector2(20, 24), new Vector2(380, 40),
            SliderDirection.RightToLeft, CranePrefab.BoomMin, CranePrefab.BoomMax, CranePrefab.BoomMin);
        var animations = crane.Animations;
        animations.slider = rope;
        animations.slider2 = boom;
        rope.OnValueChanged.Add(_ => animations.ropeAni());
        boom.OnValueChanged.Add(v => animations.armAni(v));
        // on the desktop R and F raise and lower the hook, E and Q run the boom out and in
        canvasObj.AddComponent<SliderKeys>(k => { k.slider = rope; k.more = Key.F; k.less = Key.R; k.rate = 0.35f; });
        canvasObj.AddComponent<SliderKeys>(k => { k.slider = boom; k.more = Key.E; k.less = Key.Q; k.rate = 0.35f; });
        rope.Owner.SetActive(false);
        boom.Owner.SetActive(false);

        var mode = Element(host, canvasObj, "craneMode", new Vector2(0, 1), new Vector2(76, -180), new Vector2(128, 52));
        mode.AddComponent<UiImage>(i => i.Texture = LevelFrameArt.Button(host, 128, 52, LevelFrameArt.Accent));
        var button = mode.AddComponent<UiButton>();
        var text = Element(host, mode, "caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(128, 52))
            .AddComponent<UiText>(t => { t.Text = WorkCaption; t.FontSize = 22; t.Alignment = TextAlignment.MiddleCenter; t.Color = LevelFrameArt.DarkText; });
        return new CraneControls(canvasObj, rope, boom, button, text);
    }

    static UiSlider Slider(Host host, SceneObject parent, string name, string caption, Vector2 anchor, Vector2 at, Vector2 size,
        SliderDirection direction, float min, float max, float start)
    {
        var o = Element(host, parent, name, anchor, at, size);
        o.AddComponent<UiImage>(i => i.Color = Track);
        bool vertical = direction is SliderDirection.TopToBottom or SliderDirection.BottomToTop;
        var fill = Element(host, o, "fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var fillRect = fill.GetComponent<RectTransform>()!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.Pivot = Vector2.Zero;
        fillRect.SizeDelta = vertical ? new Vector2(-24, 0) : new Vector2(0, -24);
        fill.AddComponent<UiImage>(i => { i.Color = Fill.WithAlpha(0.6f); i.RaycastTarget = false; });
        var handle = Element(host, o, "handle", new Vector2(0.5f, 0.5f), Vector2.Zero, vertical ? new Vector2(64, 30) : new Vector2(30, 64));
        var face = handle.AddComponent<UiImage>(i => i.Texture = LevelFrameArt.Button(host, vertical ? 64 : 30, vertical ? 30 : 64, Fill));
        var label = Element(host, o, "label", vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f), vertical ? new Vector2(0, 18) : new Vector2(-34, 0), new Vector2(60, 24));
        label.AddComponent<UiText>(t => { t.Text = caption; t.FontSize = 15; t.Alignment = TextAlignment.MiddleCenter; t.Color = Color.White; });
        return o.AddComponent<UiSlider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.Direction = direction;
            s.HandleRect = handle.GetComponent<RectTransform>();
            s.FillRect = fillRect;
            s.TargetGraphic = face;
            s.SetValueWithoutNotify(start);
        });
    }

    static SceneObject Element(Host host, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var o = host.Create(name, parent);
        o.Layer = Layers.Ui;
        o.AddComponent<RectTransform>(r => { r.Anchor(anchor); r.AnchoredPosition = at; r.SizeDelta = size; });
        return o;
    }
}
