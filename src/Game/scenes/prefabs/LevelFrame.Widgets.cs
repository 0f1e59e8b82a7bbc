using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

public sealed partial class LevelFrame
{
    SceneObject Node(string name, SceneObject parent, float x, float y, float z = 0)
    {
        var o = Host.Create(name, parent);
        o.Layer = Layers.Hud;
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    // Sprites nearer the HUD camera (smaller z) draw later, over what lies behind them.
    SceneObject Sprite(string name, SceneObject parent, float x, float y, float z, float w, float h, Texture texture)
    {
        var o = Node(name, parent, x, y, z);
        int order = (int)MathF.Round(-(o.Transform.Position.Z - HudOrigin.Z) * 10f);
        o.AddComponent<SpriteRenderer>(r => { r.Texture = texture; r.Size = new Vector2(w, h); r.SortingOrder = order; });
        return o;
    }

    // HUD units are reference pixels, so a font pixel is one unit and the line height is the size asked for.
    TextMesh Label(string name, SceneObject parent, float x, float y, float z, string text, float size, Color color,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var o = Node(name, parent, x, y, z);
        return o.AddComponent<TextMesh>(t =>
        {
            t.Text = text;
            t.FontSize = (int)MathF.Round(size);
            t.CharacterSize = size / t.FontSize;
            t.Color = color;
            t.Anchor = anchor;
            t.Alignment = anchor is TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft ? TextAlignment.Left : TextAlignment.Center;
        });
    }

    // A button: a container with the collider the pointer rays hit, its sprite behind and an optional caption.
    SceneObject Button(string name, SceneObject parent, float x, float y, float w, float h, Color fill,
        LevelFrameArt.Icon icon = LevelFrameArt.Icon.None, string? caption = null, float captionSize = 18f)
    {
        var o = Node(name, parent, x, y, 0);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(w, h, 2f));
        o.AddComponent<ClickSound>(c => c.cam = HudCamera);
        Sprite("sprite", o, 0, 0, 0.5f, w, h, LevelFrameArt.Button(Host, (int)w, (int)h, fill, icon));
        if (caption != null)
        {
            bool light = fill == LevelFrameArt.Accent;
            float cy = icon == LevelFrameArt.Icon.None ? 0 : -h / 2f + captionSize * 0.55f;
            Label("caption", o, 0, cy, -0.5f, caption, captionSize, light ? LevelFrameArt.DarkText : LevelFrameArt.TextColor);
        }
        return o;
    }

    SceneObject Panel(string name, SceneObject parent, float x, float y, float z, float w, float h, Color fill, Color rim, float alpha = 0.94f)
    {
        var o = Node(name, parent, x, y, z);
        Sprite("sprite", o, 0, 0, 0.5f, w, h, LevelFrameArt.Panel(Host, (int)w, (int)h, fill, rim, alpha));
        return o;
    }

    MessageButton Bind(SceneObject button, SceneObject target, string method, Key key = Key.None) =>
        button.AddComponent<MessageButton>(b => { b.target = target; b.method = method; b.cam = HudCamera; b.key = key; });

    /// <summary>
    /// Puts a one-line hint on the HUD under the timer bar, clear of the wheel, the pads and the sliders, shown while
    /// the vehicle's controls are and the briefing strip has left;
    /// <paramref name="line"/> gives the text each frame (null hides it).
    /// </summary>
    public HudHint AddHint(Func<string?> line)
    {
        // just under the timer bar, above the horizon of the chase view, where it hides nothing on the way ahead
        var group = Node("hint", Joystick, 0, 172, -1);
        var panel = Panel("panel", group, 0, 0, 0, 480, 30, LevelFrameArt.PanelColor, LevelFrameArt.Accent, 0.85f);
        // on a 4:3 screen the wide strip would run under the WORK button on the left and the cab-camera button on
        // the right: there the hint takes two lines in a narrower panel hanging from the same top edge
        const float NarrowW = 300f, NarrowH = 50f, NarrowY = 15f - NarrowH / 2f;
        var narrow = Sprite("narrow", panel, 0, NarrowY, 0.5f, NarrowW, NarrowH, LevelFrameArt.Panel(Host, (int)NarrowW, (int)NarrowH, LevelFrameArt.PanelColor, LevelFrameArt.Accent, 0.85f));
        narrow.SetActive(false);
        var text = Label("text", panel, 0, 0, -1, "", 14, LevelFrameArt.TextColor);
        panel.SetActive(false);
        return group.AddComponent<HudHint>(h =>
        {
            h.text = text; h.panel = panel; h.Line = line;
            h.wide = panel.Transform.Find("sprite")?.Owner;
            h.narrow = narrow;
            h.NarrowWidth = NarrowW - 20f;
            h.NarrowTextY = NarrowY;
            h.briefing = Briefing?.missionTextMesh.Owner;
        });
    }
}
