using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using TextAlignment = Rivercross.Platform.Interface.TextAlignment;

namespace Rivercross.Game.Scenes;

public static partial class FarmSiteBuilder
{
    /// <summary>
    /// The on-screen button that lowers the implement: a UI button above the pedals in the level's first control
    /// group, so that it comes on with the controls at the start and the dialogs hide it with them.
    /// </summary>
    public static UiButton ImplementButton(Host host, LevelFrame frame, string caption)
    {
        var canvasObj = host.Create("implementCanvas", frame.Joystick);
        canvasObj.Layer = Layers.Ui;
        canvasObj.AddComponent<RectTransform>(r => r.Stretch());
        canvasObj.AddComponent<Canvas>(c => c.SortOrder = 6);

        var o = host.Create("implementButton", canvasObj);
        o.Layer = Layers.Ui;
        o.AddComponent<RectTransform>(r => { r.Anchor(new Vector2(1, 0)); r.AnchoredPosition = new Vector2(-96, 250); r.SizeDelta = new Vector2(150, 52); });
        o.AddComponent<UiImage>(i => i.Texture = LevelFrameArt.Button(host, 150, 52, LevelFrameArt.Accent));
        var button = o.AddComponent<UiButton>();
        var text = host.Create("caption", o);
        text.Layer = Layers.Ui;
        text.AddComponent<RectTransform>(r => r.Stretch());
        text.AddComponent<UiText>(t => { t.Text = caption; t.FontSize = 20; t.Alignment = TextAlignment.MiddleCenter; t.Color = LevelFrameArt.DarkText; });
        return button;
    }
}
