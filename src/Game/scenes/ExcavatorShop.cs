/*
 * Lays out the excavator selection scene: a camera and light, a backdrop room, a turntable
 * carrying two machines, and the menu text, buttons and panels in front of the camera. Build makes
 * the objects first and hands them to excavatorselectionscript last, because the script's fields
 * take references to things that must already exist. Showroom adds only the backdrop and gives
 * nothing back.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Shell;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>Scene 17: two excavators on a turntable, arrows between them, the cash, the price lock and "select".</summary>
public static class ExcavatorShop
{
    /// <summary>
    /// Anchors the turntable and the camera's aim. Showroom uses fixed coordinates, so moving this
    /// point leaves the room behind.
    /// </summary>
    static readonly Vector3 Stage = new(0, 0, 0);

    /// <summary>Builds the shop.</summary>
    public static void Build(Host host)
    {
        MenuSkin.Sun(host, new Vector3(40, -35, 0));
        Music.Add(host);
        var cam = MenuSkin.Camera(host, Stage + new Vector3(0, 1.5f, 0), 14f, 4.5f, 0f);
        cam.GetComponent<Camera>()!.Background = Color.FromHex("#2A3B52");
        Showroom(host);

        var table = host.Create("turntable");
        table.Transform.Position = Stage;
        table.AddComponent<rotationexcavator>();
        // The plate is 0.3 thick and centred at 0.15, so it spans 0 to 0.3; the wider rim stops at
        // 0.2 and shows as a step below it.
        MenuSkin.Solid(host, table, "plate", Shapes.Cylinder(5f, 0.3f, 48, 1), Color.FromHex("#C9C4B8"), new Vector3(0, 0.15f, 0));
        MenuSkin.Solid(host, table, "rim", Shapes.Cylinder(5.15f, 0.2f, 48, 1), LevelFrameArt.Accent, new Vector3(0, 0.1f, 0));
        var yellow = ShowroomExcavator.Build(host, table, "yellow", Color.FromHex("#F2A81D"));
        var red = ShowroomExcavator.Build(host, table, "red", Color.FromHex("#C8372D"), boomLift: 20f);
        // Both machines take the same spot on the table, with 0.3 lifting them to the plate's top.
        // As children of the turntable they turn with it.
        foreach (var e in new[] { yellow, red }) e.Transform.LocalPosition = new Vector3(0, 0.3f, -0.6f);
        red.Transform.LocalScale = new Vector3(1.12f, 1.12f, 1.12f);
        var three = host.Create("three", table);
        var four = host.Create("four", table);

        float top = MenuSkin.HalfHeight, d = MenuSkin.ScreenDistance;
        MenuSkin.Text(host, cam, "title", "Choose your excavator", 0, top - 0.3f, d, 0.3f, LevelFrameArt.Accent);
        var score = MenuSkin.Text(host, cam, "totalSCore", "", -1.9f, top - 0.7f, d, 0.16f, LevelFrameArt.TextColor);
        // "left" moves on to the second machine and "right" goes back to the first: the one that moves on stands on
        // the right with ">", where a player looks for the next one
        var left = MenuSkin.Button(host, cam, "left", ">", 2.75f, 0, new Vector2(0.5f, 0.8f), LevelFrameArt.Home);
        var right = MenuSkin.Button(host, cam, "right", "<", -2.75f, 0, new Vector2(0.5f, 0.8f), LevelFrameArt.Home);
        MenuSkin.Button(host, cam, "select", "SELECT", 0, -top + 0.4f, new Vector2(1.6f, 0.45f), LevelFrameArt.Go);

        // The panel sits 0.05 nearer the camera than the plain text at d, and its label is placed
        // relative to the panel, a further 0.01 in front, so the backing does not cover the words.
        var locked = MenuSkin.Panel(host, cam, "textLocked", 1.9f, top - 0.75f, new Vector2(1.3f, 0.42f), d - 0.05f);
        MenuSkin.Text(host, locked, "label", "LOCKED", 0, 0, -0.01f, 0.2f, LevelFrameArt.Danger);
        var prize = MenuSkin.Panel(host, cam, "prizeObj", 0, -top + 1.0f, new Vector2(2.0f, 0.42f), d - 0.05f);
        var prices = MenuSkin.Text(host, prize, "prices", " ", 0, 0, -0.01f, 0.2f, LevelFrameArt.Accent);

        host.Create("Shop").AddComponent<excavatorselectionscript>(s =>
        {
            s.yellow = yellow;
            s.red = red;
            s.three = three;
            s.four = four;
            s.left = left;
            s.right = right;
            s.textLocked = locked;
            s.prizeObj = prize;
            s.prices = prices;
            s.totalSCore = score;
        });
    }

    static void Showroom(Host host)
    {
        var room = host.Create("showroom");
        MenuSkin.Solid(host, room, "floor", Shapes.Cube, Color.FromHex("#3A4454"), new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        MenuSkin.Solid(host, room, "wall", Shapes.Cube, Color.FromHex("#24324A"), new Vector3(0, 10, 16), new Vector3(60, 22, 1));
        // Seven stripes and lamps stand 6 apart, from x = -18 to 18. The wall's front face is at z
        // = 15.5, and a lamp turned to face the room spans about 15.15 to 15.45, just clear of it.
        for (int i = -3; i <= 3; i++)
        {
            MenuSkin.Solid(host, room, "stripe", Shapes.Cube, LevelFrameArt.Accent, new Vector3(i * 6f, 0.02f, 10f), new Vector3(2.5f, 0.05f, 0.6f), new Vector3(0, 35, 0));
            MenuSkin.Solid(host, room, "lamp", Shapes.Post, Color.FromHex("#FFF3D6"), new Vector3(i * 6f, 14f, 15.3f), new Vector3(1.2f, 0.3f, 1.2f), new Vector3(90, 0, 0));
        }
    }
}
