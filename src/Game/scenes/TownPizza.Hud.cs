/*
 * Builds the pizza level's screen pieces: the wrong-item notice, the drive button and the speed
 * and engine read-outs. Hud switches all four off before handing them back, so nothing here
 * appears until other code activates it. The pieces pass through Node, which puts them on the HUD
 * layer and places them relative to their parent. The two buttons carry the counter as target and
 * a method name as text, so renaming that method means changing the string too.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Art = Rivercross.Game.Scenes.LevelFrameArt;

namespace Rivercross.Game.Scenes;

public static partial class TownPizza
{
    /// <summary>Names of the drive button and the notice's button, for players and scripts.</summary>
    public const string DriveButton = "driveButton", NoticeButton = "noticeOk";

    // the wrong-item notice with its button, the drive button, and the car's speed and engine read-outs
    static (SceneObject Notice, SceneObject Drive, SceneObject Speed, SceneObject Rpm) Hud(Host host, LevelFrame frame, SceneObject counter, CarController car)
    {
        var group = frame.Joystick2;
        var notice = Node(host, "txtwrongitem", group, 0, 40);
        Sprite(host, notice, 0, 0, 0.5f, 360, 120, Art.Panel(host, 360, 120, Art.PanelColor, Art.Danger));
        Label(host, notice, 0, 26, "Wrong pizza! The order is a LARGE one.", 16, Art.TextColor);
        // Key.None leaves this button without a shortcut, while DRIVE below takes Enter.
        Button(host, notice, NoticeButton, 0, -22, 110, 40, Art.Again, "OK", counter, "wrongselect", frame.HudCamera, Key.None);
        notice.SetActive(false);

        var drive = Node(host, "driveOverlay", group, 0, -150);
        var button = Button(host, drive, DriveButton, 0, 0, 180, 54, Art.Go, "DRIVE", counter, "rankok", frame.HudCamera, Key.Enter);
        button.AddComponent<PizzaCarKey>(k => k.controller = car);
        drive.SetActive(false);

        var speed = Node(host, "kkmh", group, -66, -212);
        Sprite(host, speed, 0, 0, 0.5f, 120, 36, Art.Panel(host, 120, 36, Art.PanelColor, Art.Accent));
        var speedText = Label(host, speed, 0, 0, "0 km/h", 16, Art.TextColor);
        speed.SetActive(false);
        var rpm = Node(host, "rpm", group, 66, -212);
        Sprite(host, rpm, 0, 0, 0.5f, 120, 36, Art.Panel(host, 120, 36, Art.PanelColor, Art.Plain));
        var rpmText = Label(host, rpm, 0, 0, "800 rpm", 14, Art.TextColor);
        rpm.SetActive(false);
        // One component on the speed node fills both texts, so the engine read-out depends on that
        // node as well as its own.
        speed.AddComponent<PizzaCarDash>(d => { d.car = car; d.speed = speedText; d.rpm = rpmText; });
        return (notice, drive, speed, rpm);
    }

    static SceneObject Node(Host host, string name, SceneObject parent, float x, float y, float z = 0)
    {
        var o = host.Create(name, parent);
        o.Layer = Layers.Hud;
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    /// <summary>
    /// Sprites share sorting order 35, so depth comes from z. In the notice the panel lies at 0.5,
    /// the button's face at -1 + 0.5 = -0.5 and its caption at -1 - 0.5 = -1.5.
    /// </summary>
    static void Sprite(Host host, SceneObject parent, float x, float y, float z, float w, float h, Texture texture) =>
        Node(host, "sprite", parent, x, y, z).AddComponent<SpriteRenderer>(r => { r.Texture = texture; r.Size = new Vector2(w, h); r.SortingOrder = 35; });

    static TextMesh Label(Host host, SceneObject parent, float x, float y, string text, int size, Color color) =>
        Node(host, "label", parent, x, y, -0.5f).AddComponent<TextMesh>(t =>
        {
            t.Text = text; t.FontSize = size; t.CharacterSize = 1f; t.Color = color; t.Anchor = TextAnchor.MiddleCenter; t.Alignment = TextAlignment.Center;
        });

    static SceneObject Button(Host host, SceneObject parent, string name, float x, float y, float w, float h, Color fill, string caption, SceneObject target, string method, Camera hud, Key key)
    {
        var b = Node(host, name, parent, x, y, -1);
        // The press area matches the drawn face in width and height; its depth of 2 is centred on
        // the button's node.
        b.AddComponent<BoxCollider>(c => c.Size = new Vector3(w, h, 2f));
        Sprite(host, b, 0, 0, 0.5f, w, h, Art.Button(host, (int)w, (int)h, fill));
        Label(host, b, 0, 0, caption, 20, Art.TextColor);
        b.AddComponent<MessageButton>(m => { m.target = target; m.method = method; m.cam = hud; m.key = key; });
        return b;
    }
}
