/*
 * Creates a canvas holding a track, fill, handle and label, joins them into a slider, and puts a
 * lever behaviour on the loader's root that holds that slider. No change event is wired: the lever
 * reads the slider's value each frame and writes key-driven changes back. Build therefore needs a
 * loader whose arm and bucket already exist.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using TextAlignment = Rivercross.Platform.Interface.TextAlignment;

namespace Rivercross.Game.Vehicles;

/// <summary>Builds the bucket lever's on-screen slider: a vertical track at the left edge above the steering, "BUCKET" over it.</summary>
public static class BucketLeverPrefab
{
    static readonly Color Track = new(0.08f, 0.09f, 0.1f, 0.7f);
    static readonly Color Handle = Color.FromHex("#F2A81D");

    /// <summary>Builds the slider under <paramref name="group"/> and the lever behaviour on the loader.</summary>
    public static BucketLever Build(Host host, SceneObject group, WheelLoader loader)
    {
        var canvasObj = host.Create("leverCanvas", group);
        canvasObj.Layer = Layers.Ui;
        canvasObj.AddComponent<RectTransform>(r => r.Stretch());
        canvasObj.AddComponent<Canvas>(c => c.SortOrder = 6);
        var o = Element(host, canvasObj, "bucketLever", new Vector2(0, 0.5f), new Vector2(48, -30), new Vector2(52, 150));
        o.AddComponent<UiImage>(i => i.Color = Track);
        // Element gives a point anchor, so the lines below stretch it over the track; the size
        // then counts relative to the parent, making the fill 52 - 24 = 28 wide.
        var fill = Element(host, o, "fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var fillRect = fill.GetComponent<RectTransform>()!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.Pivot = Vector2.Zero;
        fillRect.SizeDelta = new Vector2(-24, 0);
        // The fill ignores raycasts so that it does not take the pointer from the track behind it.
        fill.AddComponent<UiImage>(i => { i.Color = Handle.WithAlpha(0.5f); i.RaycastTarget = false; });
        var handle = Element(host, o, "handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 30));
        var face = handle.AddComponent<UiImage>(i => i.Texture = Scenes.LevelFrameArt.Button(host, 64, 30, Handle));
        var label = Element(host, o, "label", new Vector2(0.5f, 1), new Vector2(0, 18), new Vector2(90, 24));
        label.AddComponent<UiText>(t => { t.Text = "BUCKET"; t.FontSize = 15; t.Alignment = TextAlignment.MiddleCenter; t.Color = Color.White; });
        // Added after its parts because the initialiser needs the handle, its image and the fill.
        // The 0 to 1 range must match the lever's lift, which is copied from the value unscaled; 0
        // starts the arm down.
        var slider = o.AddComponent<UiSlider>(s =>
        {
            s.MinValue = 0;
            s.MaxValue = 1;
            s.Direction = SliderDirection.BottomToTop;
            s.HandleRect = handle.GetComponent<RectTransform>();
            s.FillRect = fillRect;
            s.TargetGraphic = face;
            s.SetValueWithoutNotify(0);
        });
        return loader.Root.AddComponent<BucketLever>(l => { l.hand = loader.Hand; l.bucket = loader.Bucket; l.slider = slider; });
    }

    /// <summary>
    /// Makes a UI-layer child pinned to one anchor point of its parent, so the size is absolute and
    /// the position is an offset from that point.
    /// </summary>
    static SceneObject Element(Host host, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var o = host.Create(name, parent);
        o.Layer = Layers.Ui;
        o.AddComponent<RectTransform>(r => { r.Anchor(anchor); r.AnchoredPosition = at; r.SizeDelta = size; });
        return o;
    }
}
