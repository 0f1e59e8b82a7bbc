using System.Numerics;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What the chooser and the level lists are made of: the turning site behind a canvas, a header, a back button,
/// the loading panel, and level buttons with their lock icons. Each UI button also gets a collider card in front of
/// the camera over the same screen rect, so the screen's pointer ray meets it and plays the click.
/// </summary>
public static class ListScreenKit
{
    /// <summary>The camera, the canvas and the screen behaviour's object of a list screen.</summary>
    public sealed record Screen(SceneObject Camera, SceneObject Canvas, SceneObject Loading);

    /// <summary>The backdrop, camera, canvas, header and loading panel of a list screen.</summary>
    public static Screen Begin(Host host, string title, float yaw)
    {
        MenuBackdrop.BridgeSite(host);
        MenuSkin.Sun(host, new Vector3(50, -30, 0));
        var cam = MenuSkin.Camera(host, MenuBackdrop.Centre, 120f, 55f, yaw);
        Music.Add(host);

        var canvas = host.Create("Canvas");
        canvas.Layer = Content.Layers.Ui;
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var header = Image(host, canvas, "Header", LevelFrameArt.Panel(host, 420, 64, LevelFrameArt.PanelColor, LevelFrameArt.Accent), new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(420, 64));
        Label(host, header, title, 30, LevelFrameArt.Accent);

        var loading = Image(host, canvas, "Loading", LevelFrameArt.Solid(host, new Color(0.05f, 0.08f, 0.12f, 0.82f)), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var lr = loading.GetComponent<RectTransform>()!;
        lr.Stretch();
        Label(host, loading, "Loading…", 40, LevelFrameArt.TextColor);
        return new Screen(cam, canvas, loading);
    }

    /// <summary>Hides the loading panel and puts it on top of everything else on the canvas.</summary>
    public static void End(Screen s)
    {
        s.Loading.Transform.SetAsLastSibling();
        s.Loading.SetActive(false);
        // a list opened on its own (not from the menu) has its music too
        Music.Ensure(s.Loading.Host);
    }

    /// <summary>The back button at the top left, bound to the screen's back action.</summary>
    public static SceneObject Back(Host host, Screen s, Action back)
    {
        var b = Button(host, s, "back", "BACK", new Vector2(0, 1), new Vector2(70, -44), new Vector2(110, 48), LevelFrameArt.Home, back);
        return b;
    }

    /// <summary>An image on the canvas anchored at a point of its parent, offset and sized in reference pixels.</summary>
    public static SceneObject Image(Host host, SceneObject parent, string name, Texture? texture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = host.Create(name, parent);
        o.Layer = Content.Layers.Ui;
        var rt = o.AddComponent<RectTransform>();
        rt.Anchor(anchor);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        o.AddComponent<UiImage>(i => i.Texture = texture);
        return o;
    }

    /// <summary>A centred text over the whole of its parent.</summary>
    public static UiText Label(Host host, SceneObject parent, string text, float size, Color color, string name = "label")
    {
        var o = host.Create(name, parent);
        o.Layer = Content.Layers.Ui;
        o.AddComponent<RectTransform>().Stretch();
        return o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = Platform.Interface.TextAlignment.MiddleCenter;
        });
    }

    /// <summary>A UI button with a label, bound to <paramref name="click"/>, with its collider card for the click sound.</summary>
    public static SceneObject Button(Host host, Screen s, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color fill, Action click, SceneObject? parent = null)
    {
        var o = Image(host, parent ?? s.Canvas, name, LevelFrameArt.Button(host, (int)size.X, (int)size.Y, fill), anchor, position, size);
        o.AddComponent<UiButton>(b => b.OnClick.Add(click));
        Label(host, o, text, size.Y * 0.42f, LevelFrameArt.TextColor);
        HitCard(host, s.Camera, o);
        return o;
    }

    /// <summary>
    /// A level button: a thumbnail with its number and title, locked until the screen enables it. Its first child is
    /// the lock icon (a veil with a padlock); the button starts disabled, as the screen expects of locked levels.
    /// </summary>
    public static SceneObject LevelButton(Host host, Screen s, SceneObject parent, int k, string title, Texture thumbnail, Vector2 anchor, Vector2 position, Vector2 size, Action click, bool withHitCard = true)
    {
        var o = Image(host, parent, "level" + (k + 1), thumbnail, anchor, position, size);
        o.AddComponent<UiButton>(b => { b.OnClick.Add(click); b.Enabled = false; });
        // the lock comes first among the children: it veils the picture, and the number and caption stay legible on top
        var lockIcon = Image(host, o, "lock", MenuArt.Lock(host), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        lockIcon.GetComponent<RectTransform>()!.Stretch();
        lockIcon.GetComponent<UiImage>()!.RaycastTarget = false;
        var number = Image(host, o, "number", MenuArt.Badge(host), new Vector2(0, 1), new Vector2(26, -26), new Vector2(40, 40));
        number.GetComponent<UiImage>()!.RaycastTarget = false;
        Label(host, number, (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, LevelFrameArt.DarkText);
        var caption = Image(host, o, "caption", LevelFrameArt.Solid(host, new Color(0.07f, 0.1f, 0.16f, 0.78f)), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(size.X, 32));
        caption.GetComponent<UiImage>()!.RaycastTarget = false;
        Label(host, caption, title, 15, LevelFrameArt.TextColor);
        if (withHitCard) HitCard(host, s.Camera, o);
        return o;
    }

    /// <summary>A collider card in front of the camera over a UI element's screen rect, named after the element.</summary>
    public static SceneObject HitCard(Host host, SceneObject cameraObject, SceneObject element)
    {
        var cam = cameraObject.GetComponent<Camera>()!;
        var r = element.GetComponent<RectTransform>()!.ScreenRect;
        float d = MenuSkin.ScreenDistance;
        var a = cameraObject.Transform.InverseTransformPoint(cam.ScreenToWorldPoint(new Vector3(r.XMin, r.YMin, d)));
        var b = cameraObject.Transform.InverseTransformPoint(cam.ScreenToWorldPoint(new Vector3(r.XMax, r.YMax, d)));
        var card = host.Create(element.Name + " (tap)", cameraObject);
        card.Transform.LocalPosition = (a + b) / 2;
        card.AddComponent<BoxCollider>(c => c.Size = new Vector3(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y), 0.02f));
        return card;
    }

    /// <summary>The screen behaviour's object: it carries the click's audio source.</summary>
    public static SceneObject ScreenObject(Host host, string name)
    {
        var o = host.Create(name);
        MenuSounds.ClickSource(o);
        return o;
    }

    /// <summary>Points the screen behaviour at its buttons and panels.</summary>
    public static void Wire(LevelListScreen screen, Screen s, SceneObject[] levels, SceneObject back)
    {
        screen.levels = levels;
        screen.loading = s.Loading;
        screen.bsound = MenuSounds.Click;
        screen.backBtn = back;
    }
}
