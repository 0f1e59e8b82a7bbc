/*
 * Builds the touch controls for one vehicle and wires them to its VehicleDriver. Build creates the
 * canvas first, then the pedals, the steering choices and the dashboard, each through the small
 * helpers at the end, which share one way of placing an element by anchor, offset and size.
 * References run both ways: the pedals and gauges hold the driver, and the driver holds the
 * controls. The stored steering mode is applied after that wiring and before the driver is told to
 * show its steering controls. Nothing is kept here between calls, so the caller works with the
 * returned record.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using TextAlignment = Rivercross.Platform.Interface.TextAlignment;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Builds the vehicle controller's controls as a UI canvas under a control group: gas and brake at the bottom right
/// with the handbrake above them, the steering arrows at the bottom left (or the steering wheel there, by the
/// control mode), and the dashboard in the bottom middle: an rpm bar, the speed and the gear. Hiding the group
/// hides them all, as the level's dialogs do.
/// </summary>
public static class VehiclePedalsPrefab
{
    /// <summary>Builds the controls under <paramref name="group"/> and hands them to <paramref name="driver"/>.</summary>
    public static VehiclePedals Build(Host host, SceneObject group, VehicleDriver driver, Action<VehiclePedals>? configure = null)
    {
        // Both registrations come before the pictures are looked up by name below; a pedal accepts
        // a null picture, so a failed lookup would not stop the build here.
        GameTextures.Register(host);
        PedalPictures.Register(host);
        var res = host.Resources;
        var canvasObj = host.Create("pedalCanvas", group);
        canvasObj.Layer = Layers.Ui;
        canvasObj.AddComponent<RectTransform>(r => r.Stretch());
        canvasObj.AddComponent<Canvas>(c => c.SortOrder = 5);

        var gas = Pedal(host, canvasObj, "gasPedal", PedalKind.Gas, res.Texture(PadSprites.Gas), new Vector2(1, 0), new Vector2(-50, 80), new Vector2(64, 120), driver);
        var brake = Pedal(host, canvasObj, "brakePedal", PedalKind.Brake, res.Texture(PadSprites.Brake), new Vector2(1, 0), new Vector2(-150, 60), new Vector2(100, 76), driver);
        // Shares the brake's x of -150 and sits 100 units higher, at y 160 against 60.
        var hand = Pedal(host, canvasObj, "handbrake", PedalKind.Handbrake, res.Texture(PedalPictures.Handbrake), new Vector2(1, 0), new Vector2(-150, 160), new Vector2(64, 64), driver);

        // The driver receives this parent rather than the two buttons' objects, so both arrows can
        // be shown or hidden through one object.
        var arrows = host.Create("arrows", canvasObj);
        arrows.Layer = Layers.Ui;
        arrows.AddComponent<RectTransform>(r => r.Stretch());
        var left = Pedal(host, arrows, "steerLeft", PedalKind.Left, res.Texture(PedalPictures.Left), new Vector2(0, 0), new Vector2(60, 70), new Vector2(84, 84), driver);
        var right = Pedal(host, arrows, "steerRight", PedalKind.Right, res.Texture(PedalPictures.Right), new Vector2(0, 0), new Vector2(160, 70), new Vector2(84, 84), driver);

        // Wheel, arrows and tilt note are all built in the same corner and overlap, so the driver
        // needs each of them to show the one that fits the mode.
        var wheelObj = Element(host, canvasObj, "steeringWheel", new Vector2(0, 0), new Vector2(110, 110), new Vector2(170, 170));
        wheelObj.AddComponent<UiImage>(i => i.Texture = res.Texture(SteeringTexture.Name));
        var wheel = wheelObj.AddComponent<UiSteeringWheel>();

        var note = Element(host, canvasObj, "tiltNote", new Vector2(0, 0), new Vector2(150, 95), new Vector2(280, 58));
        note.AddComponent<UiImage>(i => { i.Texture = Scenes.LevelFrameArt.Panel(host, 280, 58, Scenes.LevelFrameArt.PanelColor, Scenes.LevelFrameArt.Accent, 0.85f); i.RaycastTarget = false; });
        // The text box is 10 units narrower and 8 lower than its 280 by 58 panel, which leaves a
        // margin around the words.
        var noteText = Element(host, note, "text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(270, 50));
        noteText.AddComponent<UiText>(t => { t.Text = DrivingPadsPrefab.TiltNoteText(host); t.FontSize = 14; t.Alignment = TextAlignment.MiddleCenter; t.Color = Color.White; });

        var dash = Element(host, canvasObj, "dashboard", new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(170, 52));
        dash.AddComponent<UiImage>(i => i.Color = new Color(0.08f, 0.09f, 0.1f, 0.7f));
        var barBack = Element(host, dash, "rpmBack", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(150, 10));
        barBack.AddComponent<UiImage>(i => { i.Color = new Color(0.25f, 0.25f, 0.25f, 1); i.RaycastTarget = false; });
        var bar = Element(host, dash, "rpm", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(150, 10));
        // Has the same place and size as its backing, which therefore shows as the unfilled part:
        // at a FillAmount of 0.5 the bar covers 75 of its 150 units.
        var barImage = bar.AddComponent<UiImage>(i => { i.Texture = res.Texture(PedalPictures.Bar); i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0; i.RaycastTarget = false; });
        // the number ends just left of the middle and its caption starts just right of it, so "25" never runs into it
        var speed = Text(host, dash, "speed", new Vector2(-28, -8), 22, TextAlignment.MiddleRight, "0");
        Text(host, dash, "speedUnit", new Vector2(34, -10), 11, TextAlignment.MiddleLeft, "speed");
        var gear = Text(host, dash, "gear", new Vector2(66, -8), 18, TextAlignment.MiddleCenter, "N");
        var gauges = dash.AddComponent<VehicleGauges>(g => { g.Vehicle = driver; g.RpmBar = barImage; g.SpeedText = speed; g.GearText = gear; });

        driver.Gas = gas;
        driver.Brake = brake;
        driver.Handbrake = hand;
        driver.Left = left;
        driver.Right = right;
        driver.ArrowButtons = arrows;
        driver.SteeringWheel = wheel;
        driver.WheelObject = wheelObj;
        driver.TiltNote = note;
        // a level starts in the steering the player chose last
        if (ControlModeRequests.Stored(host.Settings) is { } chosen)
        {
            // Both flags are written, so an earlier setting can't linger: Tilt gives true and
            // false, Wheel gives false and true, any other mode leaves both false. With nothing
            // stored, the driver keeps the values it came with.
            driver.UseAccelerometer = chosen == SteeringMode.Tilt;
            driver.UseSteeringWheel = chosen == SteeringMode.Wheel;
        }
        // This and the next hook are handed over without being called here, so the driver can ask
        // for them later.
        driver.TakeRequest = ControlModeRequests.Take;
        driver.InputBlocked = ControlModeRequests.LevelHolds;
        // Has to follow the assignments above, since it relies on the control objects and the mode
        // flags already being set.
        driver.ShowSteeringControls();

        var result = new VehiclePedals(canvasObj, gas, brake, hand, left, right, arrows, wheel, gauges);
        // Runs last, so the callback sees finished, wired controls and can adjust them before the
        // caller does.
        configure?.Invoke(result);
        return result;
    }

    static PedalButton Pedal(Host host, SceneObject parent, string name, PedalKind kind, Texture? picture, Vector2 anchor, Vector2 at, Vector2 size, VehicleDriver driver)
    {
        var o = Element(host, parent, name, anchor, at, size);
        o.AddComponent<UiImage>(i => i.Texture = picture);
        o.AddComponent<UiButton>();
        return o.AddComponent<PedalButton>(p => { p.Kind = kind; p.Vehicle = driver; });
    }

    /// <summary>
    /// The offset counts from the anchor, a fraction of the parent with (0, 0) at bottom left. At
    /// anchor (1, 0) a negative x moves inward: the gas pedal's (-50, 80) is 50 left of the right
    /// edge and 80 up.
    /// </summary>
    static SceneObject Element(Host host, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var o = host.Create(name, parent);
        o.Layer = Layers.Ui;
        o.AddComponent<RectTransform>(r => { r.Anchor(anchor); r.AnchoredPosition = at; r.SizeDelta = size; });
        return o;
    }

    /// <summary>
    /// Each text gets a fixed 60 by 28 box placed from the parent's centre, so the alignment
    /// decides which way a longer value grows.
    /// </summary>
    static UiText Text(Host host, SceneObject parent, string name, Vector2 at, float size, TextAlignment alignment, string text)
    {
        var o = Element(host, parent, name, new Vector2(0.5f, 0.5f), at, new Vector2(60, 28));
        return o.AddComponent<UiText>(t => { t.Text = text; t.FontSize = size; t.Alignment = alignment; t.Color = Color.White; });
    }
}
