using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Builds the gas, brake and gear pads, the joystick toggle and the cab-camera button as collider objects on the
/// HUD layer in front of the HUD camera. The controller moves the pads to their places from the right edge when it
/// starts; here they only get their height on the screen and their size. Where the wheel stands, the left and
/// right arrow pads and the tilt note wait hidden for their steering modes.
/// </summary>
public static class DrivingPadsPrefab
{
    /// <summary>Builds the pads under <paramref name="pads"/> and the toggle and camera buttons under <paramref name="extras"/>.</summary>
    public static DrivingPads Build(Host host, SceneObject pads, SceneObject extras, Camera hud, Action<DrivingPads>? configure = null)
    {
        GameTextures.Register(host);
        var gas = Pad(host, pads, hud, "gas", PadSprites.Gas, x: 730, y: 95, w: 64, h: 120);
        var brake = Pad(host, pads, hud, "brake", PadSprites.Brake, x: 620, y: 70, w: 100, h: 76);
        var gear = Pad(host, pads, hud, "gear", PadSprites.GearForward, x: 700, y: 225, w: 64, h: 64);
        var joystick = Pad(host, extras, hud, "joystick", PadSprites.JoyForward, x: 605, y: 185, w: 52, h: 52);
        var camera = Pad(host, extras, hud, "cabCamera", PadSprites.CabCamera, x: 690, y: 320, w: 48, h: 48);

        PedalPictures.Register(host);
        var arrows = host.Create("steerArrows", pads);
        arrows.Layer = Content.Layers.Hud;
        var left = Pad(host, arrows, hud, "steerLeft", PedalPictures.Left, x: 70, y: 90, w: 88, h: 88);
        var right = Pad(host, arrows, hud, "steerRight", PedalPictures.Right, x: 180, y: 90, w: 88, h: 88);
        arrows.SetActive(false);
        var note = TiltNote(host, pads, hud);
        note.SetActive(false);

        var result = new DrivingPads(gas, brake, gear, joystick, camera, arrows, left, right, note);
        configure?.Invoke(result);
        return result;
    }

    /// <summary>Hands the pads, their pictures and the HUD camera to a vehicle's controller.</summary>
    public static void Attach(CarController controller, DrivingPads pads, Camera hud)
    {
        var res = hud.Host.Resources;
        controller.GasPad = pads.GasPad;
        controller.BreakPad = pads.BreakPad;
        controller.GearPad = pads.GearPad;
        controller.joystick = pads.Joystick;
        controller.cameraS = pads.CameraButton;
        controller.hcamera = hud;
        controller.gearForward = res.Texture(PadSprites.GearForward);
        controller.gearReverse = res.Texture(PadSprites.GearReverse);
        controller.joyForward = res.Texture(PadSprites.JoyForward);
        controller.joyReverse = res.Texture(PadSprites.JoyReverse);
        controller.Owner.AddComponent<PadSteering>(s =>
        {
            s.carScript = controller;
            s.arrows = pads.Arrows;
            s.leftPad = pads.LeftPad;
            s.rightPad = pads.RightPad;
            s.tiltNote = pads.TiltNote;
            s.hcamera = hud;
        });
    }

    /// <summary>What the tilt note says: on a computer the keys stand in for tilting.</summary>
    public static string TiltNoteText(Host host) => host.Services.Platform == Platform.Services.RuntimePlatform.Desktop
        ? "TILT STEERING\non a computer: Left / Right or A / D"
        : "TILT STEERING\ntilt the device to steer";

    // The note stands where the wheel would, on a panel in the level's colours.
    static SceneObject TiltNote(Host host, SceneObject parent, Camera hud)
    {
        const float x = 140, y = 95, w = 260, h = 58;
        float sx = x / 800f * host.ScreenWidth, sy = y / 480f * host.ScreenHeight;
        float depth = hud.WorldToScreenPoint(parent.Transform.Position).Z;
        if (depth <= hud.Near) depth = hud.Near + 10f;
        var centre = hud.ScreenToWorldPoint(new Vector3(sx, sy, depth));
        float unit = (hud.ScreenToWorldPoint(new Vector3(sx, sy + 1, depth)) - centre).Length() * host.ScreenWidth / 800f;
        var note = host.Create("tiltNote", parent);
        note.Layer = Content.Layers.Hud;
        note.Transform.Position = centre;
        note.AddComponent<SpriteRenderer>(r =>
        {
            r.Texture = Scenes.LevelFrameArt.Panel(host, (int)w, (int)h, Scenes.LevelFrameArt.PanelColor, Scenes.LevelFrameArt.Accent, 0.85f);
            r.Size = new Vector2(w * unit, h * unit);
        });
        var text = host.Create("text", note);
        text.Layer = Content.Layers.Hud;
        text.Transform.Position = centre - new Vector3(0, 0, unit);
        text.AddComponent<TextMesh>(t =>
        {
            t.Text = TiltNoteText(host);
            t.FontSize = 14;
            t.CharacterSize = unit;
            t.Color = Scenes.LevelFrameArt.TextColor;
            t.Anchor = TextAnchor.MiddleCenter;
            t.Alignment = TextAlignment.Center;
        });
        return note;
    }

    // x and y are on the 800 × 480 reference screen, origin bottom-left
    static SceneObject Pad(Host host, SceneObject parent, Camera hud, string name, string sprite, float x, float y, float w, float h)
    {
        float sx = x / 800f * host.ScreenWidth, sy = y / 480f * host.ScreenHeight;
        // the pads stand at their group's depth in front of the HUD camera
        float Depth = hud.WorldToScreenPoint(parent.Transform.Position).Z;
        if (Depth <= hud.Near) Depth = hud.Near + 10f;
        var centre = hud.ScreenToWorldPoint(new Vector3(sx, sy, Depth));
        float unitX = (hud.ScreenToWorldPoint(new Vector3(sx + 1, sy, Depth)) - centre).Length();
        float unitY = (hud.ScreenToWorldPoint(new Vector3(sx, sy + 1, Depth)) - centre).Length();
        var pad = host.Create(name, parent);
        pad.Layer = Content.Layers.Hud;
        pad.Transform.Position = centre;
        pad.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        // the pads keep their pixel size when the screen is scaled from the reference screen
        float scale = host.ScreenWidth / 800f;
        pad.Transform.LocalScale = new Vector3(w * unitX * scale, h * unitY * scale, 1f);
        pad.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 1, 0.1f));
        pad.AddComponent<SpriteRenderer>(r => r.Texture = host.Resources.Texture(sprite));
        return pad;
    }
}
