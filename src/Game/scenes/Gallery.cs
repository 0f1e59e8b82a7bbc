/*
 * Fills a scene with samples of what the platform can draw and simulate, from fixed positions and
 * without loading a level. Build runs a chain of small helpers that create their own objects; the
 * one result passed on is the car, which the UI needs for its reset button and torque slider.
 * Three cameras share the screen, ordered by Depth and separated by culling masks: the perspective
 * world view, the corner view from above and the HUD view. AddCrowd is a separate entry point that
 * adds extra load and can be left out.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The developer's gallery ("--scene gallery"): what the renderer can draw, in one view. Lit
/// primitives, a car on wheel colliders (Up/Down, Left/Right, Space), a trigger pad that changes
/// colour while occupied, particles, 3D text, a sprite, a UI button and slider, a GUI picture
/// turned about its pivot, and a small top-down camera in a corner viewport.
/// </summary>
public static class Gallery
{
    /// <summary>Builds the gallery.</summary>
    public static void Build(Host host)
    {
        var camera = MainCamera(host);
        Sun(host);
        Ground(host);
        Shelf(host);
        Markers(host);
        // The car comes before the UI, whose button and slider callbacks capture it. Its position
        // is repeated in ResetCar, so change both together.
        var car = Car(host, new Vector3(-6f, 0.9f, 2f));
        // Same x as the car and 5 units further along +Z, so a straight drive from the start meets
        // the pad.
        Trigger(host, new Vector3(-6f, 0.05f, 7f));
        HudPads(host);
        Particles(host, new Vector3(5f, 0f, 6f));
        Texts(host);
        Sprite(host, new Vector3(0f, 2.6f, 9f));
        TopDownCamera(host);
        Ui(host, car);
        host.Create("GUI dial").AddComponent<GalleryDial>(d => d.Picture = GalleryTextures.Dial());
        _ = camera;
    }

    /// <summary>Adds a crowd of lit boxes and cylinders behind the gallery (the benchmark's load).</summary>
    public static void AddCrowd(Host host, int boxes, int cylinders)
    {
        // Eight materials are made once and shared by the crowd through a modulo index, so the
        // number of materials stays fixed however large the crowd grows.
        var palette = new[] { "#D9534F", "#F0AD4E", "#5CB85C", "#5BC0DE", "#428BCA", "#9B59B6", "#E67E22", "#95A5A6" }
            .Select((hex, i) => new Material($"crowd-{i}", Color.FromHex(hex))).ToArray();
        var crowd = host.Create("Crowd");
        for (int i = 0; i < boxes; i++)
        {
            // Boxes fill rows of 30. Box 31 gets column 1, row 1, which puts it at x -20.5, z
            // 15.6; its height is 0.5 + 1 * 0.4 = 0.9 and its yaw is 527 % 90 = 77 degrees. The
            // varied heights and angles keep neighbours from looking alike.
            int col = i % 30, row = i / 30;
            var o = host.Create($"crowd box {i}", crowd);
            o.Transform.LocalPosition = new Vector3(-22f + col * 1.5f, 0.5f + (i % 3) * 0.4f, 14f + row * 1.6f);
            o.Transform.LocalEulerAngles = new Vector3(0, i * 17 % 90, 0);
            o.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = palette[i % palette.Length]; });
        }
        // Cylinders stand in one row just in front of the first box row and do not wrap, so a
        // large count runs far out along +X: number 60 would stand at x 36.
        for (int i = 0; i < cylinders; i++)
        {
            var o = host.Create($"crowd cylinder {i}", crowd);
            o.Transform.LocalPosition = new Vector3(-24f + i * 1f, 1f, 12.5f);
            o.Transform.LocalScale = new Vector3(0.6f, 2f, 0.6f);
            // The shift by 3 starts the cylinders on the fourth palette colour, so they don't
            // repeat the boxes' sequence from the start.
            o.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = palette[(i + 3) % palette.Length]; });
        }
    }

    /// <summary>
    /// The view over the whole gallery, from behind and above, looking mostly along +Z. The World
    /// mask keeps the HUD pads out of it, and it sets no Depth, while the other two cameras set 1
    /// and 2 to draw after it.
    /// </summary>
    static SceneObject MainCamera(Host host)
    {
        var o = host.Create("Main Camera");
        o.Tag = "MainCamera";
        o.Transform.Position = new Vector3(0f, 7f, -11f);
        o.Transform.LookAt(new Vector3(0f, 1f, 5f));
        o.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.CullingMask = Layers.World; c.Far = 500f; });
        return o;
    }

    static void Sun(Host host)
    {
        var o = host.Create("Sun");
        // A positive pitch tips forward downwards, so the light falls at 50 degrees below the
        // horizon, turned 30 degrees about the vertical.
        o.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        // Fog is configured on the light. It ends at 160, well inside the main camera's far plane
        // of 500, so distant objects fade before they would be clipped.
        o.AddComponent<Light>(l => { l.FogStart = 40f; l.FogEnd = 160f; });
    }

    static void Ground(Host host)
    {
        var o = host.Create("Ground");
        // Half the slab's thickness of 1 is sunk, which puts its top at y 0, the level the other
        // helpers measure heights from. In depth it runs from z -30 to z 50.
        o.Transform.Position = new Vector3(0, -0.5f, 10f);
        o.Transform.LocalScale = new Vector3(80f, 1f, 80f);
        var tex = GalleryTextures.Checker("gallery-ground", new Color(0.42f, 0.6f, 0.32f), new Color(0.36f, 0.53f, 0.28f));
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("ground", Color.White, tex) { Tiling = new Vector2(10, 10) }; });
        // A unit box is enough, because the object's scale stretches the collider along with the
        // mesh.
        o.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
    }

    static void Shelf(Host host)
    {
        // A unit square with its upper right corner cut off, listed counter-clockwise; the last
        // shape on the shelf extrudes it.
        var outline = new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f), new Vector2(-0.5f, 0.5f) };
        var shapes = new (string Name, Mesh Mesh, Color Color)[]
        {
            ("box", Primitives.Box(Vector3.One), Color.FromHex("#E74C3C")),
            ("cylinder", Primitives.Cylinder(0.45f, 1.2f), Color.FromHex("#F1C40F")),
            ("cone", Primitives.Cone(0.5f, 1.2f), Color.FromHex("#E67E22")),
            ("sphere", Primitives.Sphere(0.55f), Color.FromHex("#3498DB")),
            ("capsule", Primitives.Capsule(0.35f, 1.3f), Color.FromHex("#9B59B6")),
            ("ramp", Primitives.Ramp(1f, 0.8f, 1.2f), Color.FromHex("#1ABC9C")),
            ("torus", Primitives.Torus(0.45f, 0.15f), Color.FromHex("#D35400")),
            ("extrusion", Primitives.Extrude(outline, 0.4f), Color.FromHex("#2ECC71")),
        };
        var brick = ProceduralTextures.Checker("gallery-brick", 64, 8, new Color(0.95f, 0.95f, 0.95f), new Color(0.62f, 0.62f, 0.68f));
        var noise = ProceduralTextures.Noise("gallery-noise", 64, 8, new Color(1f, 1f, 1f), new Color(0.55f, 0.55f, 0.55f));
        for (int i = 0; i < shapes.Length; i++)
        {
            var (name, mesh, color) = shapes[i];
            var o = host.Create(name);
            o.Transform.Position = new Vector3(-3.2f + i * 1.55f, 0.75f, 3.2f);
            // The index cycles through checker, noise and no texture: the box is checkered, the
            // cylinder noisy and the cone plain, then it starts over. Plain shapes show their
            // colour alone.
            var tex = (i % 3) switch { 0 => brick, 1 => noise, _ => null };
            o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, color, tex); });
            // Speeds climb from 20 for the first shape to 62 for the eighth. Even shapes turn
            // upright and odd ones about a slanted axis, which is normalised to keep it at unit
            // length.
            o.AddComponent<Spinner>(s => { s.Speed = 20f + i * 6f; s.Axis = i % 2 == 0 ? Vector3.UnitY : Vector3.Normalize(new Vector3(1, 1, 0)); });
        }
        var plane = host.Create("plane");
        // Raised 0.02 above the ground's top, since two surfaces at the same height would flicker
        // against each other.
        plane.Transform.Position = new Vector3(3.5f, 0.02f, 0.3f);
        plane.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Plane(2f, 1.2f); r.Material = new Material("plane", Color.White, ProceduralTextures.Stripes("gallery-stripes", 64, 8, new Color(0.95f, 0.95f, 0.95f), new Color(0.2f, 0.2f, 0.2f))); });
        var glass = host.Create("glass");
        glass.Transform.Position = new Vector3(8.5f, 1f, 3f);
        glass.Transform.LocalScale = new Vector3(1.4f, 2f, 0.2f);
        // The pane needs both the alpha of 0.45 and the Transparent flag, so that what stands
        // behind shows through.
        glass.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("glass", new Color(0.6f, 0.85f, 1f, 0.45f)) { Transparent = true }; });
        var lamp = host.Create("lamp");
        lamp.Transform.Position = new Vector3(8.5f, 2.4f, 3f);
        lamp.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        // Unlit keeps the lamp's colour even all round, whatever the sun's direction.
        lamp.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Sphere(0.5f); r.Material = new Material("lamp", new Color(1f, 0.95f, 0.5f)) { Unlit = true }; });
    }

    // Red post on +X, blue post on +Z: with the camera looking along +Z, red stands to the right.
    static void Markers(Host host)
    {
        void Post(string name, Vector3 at, Color c)
        {
            var o = host.Create(name);
            o.Transform.Position = at;
            o.Transform.LocalScale = new Vector3(0.3f, 3f, 0.3f);
            o.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.StandingCube; r.Material = new Material(name, c); });
        }
        Post("+X marker", new Vector3(11f, 0f, 8f), Color.Red);
        Post("+Z marker", new Vector3(0f, 0f, 18f), Color.Blue);
    }

    /// <summary>
    /// Builds a drivable body on four wheel colliders and returns its behaviour, so that the UI can
    /// reach it.
    /// </summary>
    static GalleryCar Car(Host host, Vector3 at)
    {
        var body = host.Create("Gallery car");
        body.Transform.Position = at;
        // The centre of mass is lowered to the underside of the 0.6 high collider, which makes the
        // car harder to tip over in turns.
        body.AddComponent<RigidBody>(b => { b.Mass = 800f; b.CenterOfMass = new Vector3(0, -0.3f, 0); b.AngularDrag = 0.5f; });
        body.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, 0.6f, 3f));
        // The box's proportions go on a child and not on the body, whose scale would also stretch
        // the cab and the wheels.
        var shell = host.Create("shell", body);
        shell.Transform.LocalScale = new Vector3(1.6f, 0.6f, 3f);
        shell.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("car", Color.FromHex("#F39C12")); });
        var cab = host.Create("cab", body);
        cab.Transform.LocalPosition = new Vector3(0, 0.55f, -0.3f);
        cab.Transform.LocalScale = new Vector3(1.3f, 0.5f, 1.4f);
        cab.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("cab", new Color(0.25f, 0.3f, 0.35f)); });

        // The +Z pair comes first, with -X before +X in each pair. The loop keeps wheels[i] and
        // meshes[i] on the same corner, and GalleryCar receives both arrays in that order.
        var corners = new[] { new Vector3(-0.85f, -0.3f, 1.05f), new Vector3(0.85f, -0.3f, 1.05f), new Vector3(-0.85f, -0.3f, -1.05f), new Vector3(0.85f, -0.3f, -1.05f) };
        var wheels = new WheelCollider[4];
        var meshes = new Transform[4];
        var tyre = new Material("tyre", new Color(0.12f, 0.12f, 0.12f));
        for (int i = 0; i < 4; i++)
        {
            var w = host.Create($"wheel {i}", body);
            w.Transform.LocalPosition = corners[i];
            wheels[i] = w.AddComponent<WheelCollider>(c => { c.Radius = 0.38f; c.SuspensionDistance = 0.25f; c.Spring = 30000f; c.Damper = 3500f; });
            // The visible wheel has no parent, so the body doesn't carry it along; its transform
            // is handed to GalleryCar instead.
            var m = host.Create($"wheel mesh {i}");
            // 0.76 is twice the collider's radius of 0.38, so a change of radius needs both
            // numbers changed.
            m.Transform.LocalScale = new Vector3(0.3f, 0.76f, 0.76f);
            m.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.WheelCylinder; r.Material = tyre; });
            meshes[i] = m.Transform;
        }
        return body.AddComponent<GalleryCar>(c => { c.Wheels = wheels; c.WheelMeshes = meshes; });
    }

    /// <summary>
    /// A flat pad that is only drawn, with the trigger volume on a child above it. The pad has no
    /// collider of its own, so the car can roll over it.
    /// </summary>
    static void Trigger(Host host, Vector3 at)
    {
        var o = host.Create("Trigger pad");
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(3f, 0.1f, 3f);
        var r = o.AddComponent<MeshRenderer>(m => { m.Mesh = Shapes.Cube; m.Material = new Material("pad", Color.Red) { Transparent = true }; });
        var zone = host.Create("Trigger zone", o);
        // The child's numbers are multiplied by the pad's scale of (3, 0.1, 3): the offset of 10
        // becomes 1 unit up and the height of 20 becomes 2, over the same 3 by 3 footprint.
        // Changing the pad's thickness therefore changes the zone's height too.
        zone.Transform.LocalPosition = new Vector3(0, 10f, 0);
        zone.Transform.LocalScale = new Vector3(1f, 20f, 1f);
        zone.AddComponent<BoxCollider>(c => { c.Size = Vector3.One; c.IsTrigger = true; });
        // The renderer is passed over because it sits on the parent, while the trigger behaviour
        // has to sit with its collider.
        zone.AddComponent<TriggerPad>(p => p.Pad = r);
    }

    static void Particles(Host host, Vector3 at)
    {
        var o = host.Create("Fountain");
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(-90f, 0, 0);   // forward turned to point up
        o.AddComponent<ParticleSystem>(p =>
        {
            // At 60 a second and a lifetime of 1.6 seconds, about 96 particles are alive at once
            // after the start.
            p.EmissionRate = 60f;
            p.StartLifetime = 1.6f;
            p.StartSpeed = 5f;
            p.ConeAngle = 15f;
            p.GravityModifier = 0.6f;
            p.StartSize = 0.25f;
            p.EndSizeScale = 0.4f;
            p.StartColor = new Color(0.4f, 0.75f, 1f);
            // The end colour has zero alpha, so particles fade away and don't vanish abruptly.
            p.EndColor = new Color(1f, 1f, 1f, 0f);
        });
    }

    static void Texts(Host host)
    {
        var title = host.Create("Gallery title");
        title.Transform.Position = new Vector3(0f, 4.3f, 8f);
        title.AddComponent<TextMesh>(t =>
        {
            t.Text = "Rivercross gallery\nlit shapes, car, trigger, particles";
            t.FontSize = 48; t.CharacterSize = 0.012f;
            // TextAlignment is qualified because the Rendering and Interface namespaces, both
            // imported here, each have a type of that name.
            t.Anchor = TextAnchor.MiddleCenter; t.Alignment = Platform.Rendering.TextAlignment.Center;
            t.Color = new Color(0.1f, 0.12f, 0.2f);
            t.FaceCamera = true;
        });
        var sign = host.Create("Sign text");
        // Set at z 2.85, just in front of the pane, whose near face lies at z 2.9.
        sign.Transform.Position = new Vector3(8.5f, 0.3f, 2.85f);
        sign.AddComponent<TextMesh>(t =>
        {
            t.Text = "glass →"; t.FontSize = 48; t.CharacterSize = 0.008f;
            t.Anchor = TextAnchor.LowerCenter; t.Color = Color.White;
        });
    }

    static void Sprite(Host host, Vector3 at)
    {
        var o = host.Create("Arrow sprite");
        o.Transform.Position = at;
        o.AddComponent<SpriteRenderer>(s => { s.Texture = GalleryTextures.Arrow(); s.Size = new Vector2(1.6f, 1.6f); });
    }

    // The on-screen pads as the levels have them: objects on the HUD layer far from everything,
    // seen only by an orthographic camera that clears depth and draws over the world.
    static void HudPads(Host host)
    {
        // Far beyond the main camera's far plane of 500, so the pads stay out of the world's
        // space.
        var origin = new Vector3(5000f, 0f, 0f);
        var cam = host.Create("HUD camera");
        cam.Transform.Position = origin;
        // It leaves the colour already drawn in place, and its Depth of 2 puts it after both other
        // cameras.
        cam.AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 5f; c.Depth = 2f; c.ClearColor = false; c.CullingMask = Layers.Mask(Layers.Hud); });
        var pad = ProceduralTextures.RoundedRect("gallery-pad", 64, 64, 14, new Color(1f, 1f, 1f, 0.85f), new Color(0.1f, 0.1f, 0.1f), 3);
        void Pad(string name, float x, Color c)
        {
            var o = host.Create(name);
            o.Layer = Layers.Hud;
            // The camera is not rotated and looks along +Z, so an offset of 5 in z puts the pad in
            // front of it.
            o.Transform.Position = origin + new Vector3(x, -3.6f, 5f);
            o.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Quad(1.3f, 1.3f); r.Material = new Material(name, c, pad) { Unlit = true, Transparent = true }; });
            // The collider has the quad's 1.3 by 1.3 face, so the area that can be hit matches the
            // one drawn.
            o.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.3f, 1.3f, 0.1f));
        }
        // The centres are 1.6 apart and the quads 1.3 wide, which leaves a gap of 0.3 between the
        // pads.
        Pad("brake pad", -6.9f, new Color(0.9f, 0.3f, 0.25f));
        Pad("gas pad", -5.3f, new Color(0.3f, 0.85f, 0.35f));
    }

    static void TopDownCamera(Host host)
    {
        var o = host.Create("Top-down camera");
        o.Transform.Position = new Vector3(0f, 30f, 8f);
        // Pitched 90 degrees to look straight down from a height of 30, centred near the shelf and
        // the car.
        o.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        o.AddComponent<Camera>(c =>
        {
            c.Orthographic = true; c.OrthographicSize = 14f; c.Depth = 1f;
            // Left, bottom, width and height as fractions of the screen: 0.75 + 0.23 ends at 0.98,
            // leaving a margin of 0.02 at the side.
            c.Viewport = new Vector4(0.75f, 0.02f, 0.23f, 0.3f);
            c.CullingMask = Layers.World; c.Background = new Color(0.15f, 0.18f, 0.22f);
        });
    }

    static void Ui(Host host, GalleryCar car)
    {
        var canvasObj = host.Create("Gallery UI");
        canvasObj.Layer = Layers.Ui;
        canvasObj.AddComponent<RectTransform>();
        canvasObj.AddComponent<Canvas>();

        // Creates a UI child pinned by one point: the anchor also serves as pivot, so the
        // element's own corner is measured from the same corner of its parent. The anchor (0, 1)
        // with the position (12, -12) means 12 in from the left and 12 down from the top.
        SceneObject Element(string name, SceneObject parent, Vector2 anchor, Vector2 pos, Vector2 size)
        {
            var e = host.Create(name, parent);
            e.Layer = Layers.Ui;
            e.AddComponent<RectTransform>(r => { r.AnchorMin = r.AnchorMax = anchor; r.Pivot = anchor; r.AnchoredPosition = pos; r.SizeDelta = size; });
            return e;
        }

        var button = Element("Reset button", canvasObj, new Vector2(0, 1), new Vector2(12, -12), new Vector2(150, 40));
        var face = button.AddComponent<UiImage>(i => i.Color = Color.FromHex("#2E86C1"));
        button.AddComponent<UiButton>(b => { b.TargetGraphic = face; b.OnClick.Add(() => ResetCar(car)); });
        var label = Element("Label", button, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 40));
        label.AddComponent<UiText>(t => { t.Text = "Reset car"; t.FontSize = 18; t.Alignment = Platform.Interface.TextAlignment.MiddleCenter; });

        var slider = Element("Speed slider", canvasObj, new Vector2(0, 1), new Vector2(12, -64), new Vector2(200, 22));
        slider.AddComponent<UiImage>(i => i.Color = new Color(0.15f, 0.15f, 0.2f, 0.8f));
        var fill = Element("Fill", slider, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var fillRect = fill.GetComponent<RectTransform>()!;
        // Here the anchors span the parent instead of pinning a point. With SizeDelta at zero the
        // fill takes exactly that span, the left half of the 200 wide slider, which agrees with
        // the starting value of 600 out of 1200.
        fillRect.AnchorMin = Vector2.Zero; fillRect.AnchorMax = new Vector2(0.5f, 1f); fillRect.SizeDelta = Vector2.Zero; fillRect.Pivot = Vector2.Zero;
        fill.AddComponent<UiImage>(i => i.Color = Color.FromHex("#58D68D"));
        // At 30 high against the slider's 22, the handle stands out by 4 above and below.
        var handle = Element("Handle", slider, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14, 30));
        handle.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        var handleFace = handle.AddComponent<UiImage>(i => i.Color = Color.White);
        var caption = Element("Caption", canvasObj, new Vector2(0, 1), new Vector2(220, -64), new Vector2(200, 22));
        var captionText = caption.AddComponent<UiText>(t => { t.Text = "car torque 600"; t.FontSize = 14; t.Alignment = Platform.Interface.TextAlignment.MiddleLeft; t.Color = new Color(0.05f, 0.05f, 0.1f); });
        slider.AddComponent<UiSlider>(s =>
        {
            s.MinValue = 0f; s.MaxValue = 1200f; s.WholeNumbers = true;
            s.HandleRect = handle.GetComponent<RectTransform>(); s.FillRect = fillRect; s.TargetGraphic = handleFace;
            // Set after the limits it must lie within, and without raising the change event. The
            // caption is therefore not rewritten here, which is why its initial text already says
            // 600; keep the two in step.
            s.SetValueWithoutNotify(600f);
            // From the first change on, the slider drives both the car's torque and the caption,
            // shown without decimals.
            s.OnValueChanged.Add(v => { car.Torque = v; captionText.Text = $"car torque {v:0}"; });
        });
        var help = Element("Help", canvasObj, new Vector2(0, 0), new Vector2(12, 10), new Vector2(500, 20));
        help.AddComponent<UiText>(t => { t.Text = "Up/Down drive · Left/Right steer · Space brake · F11 fullscreen"; t.FontSize = 13; t.Color = new Color(0.05f, 0.05f, 0.1f); t.Alignment = Platform.Interface.TextAlignment.LowerLeft; });
    }

    /// <summary>
    /// Puts the car back at its starting position, upright and facing +Z. Moving the transform
    /// alone would leave its motion intact, so both velocities are zeroed as well, or the car would
    /// go on sliding and spinning from the new place.
    /// </summary>
    static void ResetCar(GalleryCar car)
    {
        var t = car.Transform;
        t.Position = new Vector3(-6f, 0.9f, 2f);
        t.Rotation = Quaternion.Identity;
        var body = car.GetComponent<RigidBody>();
        if (body != null) { body.Velocity = Vector3.Zero; body.AngularVelocity = Vector3.Zero; }
    }
}
