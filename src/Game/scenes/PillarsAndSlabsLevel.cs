using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using static Rivercross.Game.Scenes.SiteParts;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What the two crane levels share: a new approach span beside the bridge is built from its two abutments out of
/// three pillars and four slabs that lie on the ground beside it. The crane drives along a service lane parallel to
/// the span, stands on its outriggers, swings its boom out over the pieces, hooks one, runs the boom out over the
/// span and lowers the piece into its drop area. The pillars lie beside their places; the slabs lie in one stack
/// south of the span, the top one first.
/// </summary>
public static class PillarsAndSlabsLevel
{
    /// <summary>Length of one span between two supports.</summary>
    public const float Span = 9f;
    /// <summary>How far the lane and the row of pieces lie east of the span's axis.</summary>
    public const float LaneOffset = 11.5f, PieceOffset = 5.5f;
    /// <summary>Height of the pillars' tops (the slabs' underside) above the ground.</summary>
    public const float PillarHeight = 4f;
    /// <summary>Top of the drop areas above the ground: the hook lowered below it places its piece.</summary>
    public const float DropTop = 5.5f;
    /// <summary>Thickness of a slab and the spacing of the stack.</summary>
    public const float SlabThickness = 0.5f, StackStep = 0.52f;

    static readonly Vector3 PillarLying = new(1.2f, 1.2f, 4.4f);
    static readonly Vector3 SlabSize = new(3.4f, SlabThickness, Span - 0.2f);

    /// <summary>A crane level as built.</summary>
    public sealed record Built(BridgeSite Site, Crane Crane, CraneControls Controls, fixBlocks Task, LevelFrame Frame, Vector3 SouthAbutment);

    /// <summary>
    /// Builds a crane level whose span runs north from <paramref name="southAbutment"/> (on the ground, the span's axis);
    /// the crane starts on the lane south of it, heading north.
    /// </summary>
    public static Built Build(Host host, string title, string task, Vector3 southAbutment)
    {
        var site = BridgeSiteBuilder.Build(host);
        float g = BridgeSite.Ground;
        var x = southAbutment.X;
        var z0 = southAbutment.Z;
        var work = host.Create("approachSpan", site.Root);
        var concrete = new Material("span-concrete", Color.White, host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(1, 3) };
        var fresh = new Material("precast", Color.FromHex("#C9C6BD"), host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(1, 3) };
        var rebar = new Material("starter-bars", Color.FromHex("#8C4A2F"));

        // the two abutments stand from the start, with a lane of gravel beside the span
        foreach (float z in new[] { z0, z0 + 4 * Span })
        {
            Solid(host, work, "abutment", concrete, new Vector3(x, g + PillarHeight / 2, z), new Vector3(4.4f, PillarHeight, 1.6f), friction: 0.8f);
            Visual(host, work, "abutmentSeat", Shapes.Cube, fresh, new Vector3(x, g + PillarHeight + 0.1f, z), new Vector3(4.6f, 0.2f, 1.8f));
        }
        Visual(host, work, "lane", Shapes.Cube, new Material("lane", Color.White, host.Resources.Texture(SiteTextures.Gravel)) { Tiling = new Vector2(2, 30) },
            new Vector3(x + LaneOffset, g + 0.02f, z0 + 2 * Span - 12), new Vector3(5f, 0.04f, 4 * Span + 60));
        // bare footings with starter bars where the pillars will stand
        for (int k = 1; k <= 3; k++)
        {
            Visual(host, work, "footing", Shapes.Cube, concrete, new Vector3(x, g + 0.1f, z0 + k * Span), new Vector3(2.4f, 0.2f, 2.4f));
            foreach (var (dx, dz) in new[] { (-0.4f, -0.4f), (0.4f, -0.4f), (-0.4f, 0.4f), (0.4f, 0.4f) })
                Visual(host, work, "starterBar", Shapes.Cube, rebar, new Vector3(x + dx, g + 0.6f, z0 + k * Span + dz), new Vector3(0.05f, 0.9f, 0.05f));
        }

        // the finished pieces in the span, hidden until placed
        var bBlocks = new SceneObject[3];
        var bSlaps = new SceneObject[4];
        for (int k = 0; k < 3; k++)
        {
            var p = host.Create("bpilor" + (k + 1), work);
            p.Transform.Position = new Vector3(x, g, z0 + (k + 1) * Span);
            // the column and its cap stand on the pillar's own footing: their places are taken from the pillar
            Visual(host, p, "column", Shapes.Cube, fresh, p.Transform.TransformPoint(new Vector3(0, PillarHeight / 2 - 0.25f, 0)), new Vector3(1.2f, PillarHeight - 0.5f, 1.2f));
            Visual(host, p, "cap", Shapes.Cube, fresh, p.Transform.TransformPoint(new Vector3(0, PillarHeight - 0.25f, 0)), new Vector3(4.2f, 0.5f, 1.5f));
            p.SetActive(false);
            bBlocks[k] = p;
        }
        for (int k = 0; k < 4; k++)
        {
            var s = Visual(host, work, "bslap" + (k + 1), Shapes.Cube, fresh, new Vector3(x, g + PillarHeight + SlabThickness / 2, z0 + (k + 0.5f) * Span), SlabSize);
            s.SetActive(false);
            bSlaps[k] = s;
        }

        // the pieces on the ground: pillars lying beside their places, the slabs stacked south of the span
        var pieceX = x + PieceOffset;
        var gBlocks = new SceneObject[3];
        for (int k = 0; k < 3; k++)
            gBlocks[k] = Solid(host, work, "gpilor" + (k + 1), fresh, new Vector3(pieceX, g + PillarLying.Y / 2, z0 + (k + 1) * Span), PillarLying, friction: 0.8f);
        gBlocks[0].Tag = "block";
        var stack = new Vector3(pieceX, g, z0 - Span);
        var gSlaps = new SceneObject[4];
        for (int level = 0; level < 4; level++)
        {
            // the stack from the bottom up: the last slab to go lies lowest
            var slab = Solid(host, work, "gslap" + (4 - level), fresh, stack + new Vector3(0, SlabThickness / 2 + level * StackStep, 0), SlabSize, friction: 0.8f);
            gSlaps[level] = slab;
        }
        foreach (float dz in new[] { -3.5f, 0f, 3.5f })
            Visual(host, work, "dunnage", Shapes.Cube, new Material("timber", Color.FromHex("#7A5230")), stack + new Vector3(0, -0.0f, dz), new Vector3(3.8f, 0.04f, 0.3f));

        // the drop areas: over the first span and pillar, over the middle two spans, over the last span
        var cube1 = DropArea(host, work, "bridgeCube1", x, g, z0 - 0.5f, z0 + Span + 1.5f);
        var cube2 = DropArea(host, work, "bridgeCube2", x, g, z0 + Span + 1.5f, z0 + 3 * Span + 1f);
        var cube3 = DropArea(host, work, "bridgeCube3", x, g, z0 + 3 * Span + 1f, z0 + 4 * Span + 0.5f);
        cube2.SetActive(false);
        cube3.SetActive(false);

        var arrows = host.Create("arrows", work);
        var pillarArrows = new SceneObject[3];
        for (int k = 0; k < 3; k++)
        {
            pillarArrows[k] = Arrow(host, arrows, "arrow" + (k == 0 ? "" : (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new Vector3(pieceX, g + 3.2f, z0 + (k + 1) * Span), sideways: true);
            if (k > 0) pillarArrows[k].SetActive(false);
        }
        var slabArrow = Arrow(host, arrows, "arrow4", stack + new Vector3(0, 5f, 0), sideways: false);
        slabArrow.SetActive(false);

        var lane = x + LaneOffset;
        var crane = CranePrefab.Build(host, "mobileCrane", new Vector3(lane, g + CranePrefab.RideHeight, z0 - 3 * Span), 0f);
        crane.Root.AddComponent<detectRiver>();

        // the hook close over a piece hides that piece's arrow, which would otherwise hide the hook
        foreach (var a in pillarArrows.Append(slabArrow))
            a.Transform.Parent!.Owner.AddComponent<GuideArrowClearsTheHook>(c => { c.hook = crane.Hook.Transform; c.drawing = a.Transform.Find("shape")!.Owner; });

        var middle = new Vector3(x, g + PillarHeight, z0 + 2 * Span);
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = title,
            Task = task,
            Car = crane.Root,
            Water = site.WaterSurface,
            Briefing = true,
            LeftView = new LevelFrameViewPoint(new Vector3(x - 26, g + 14, z0 - 8), middle),
            RightView = new LevelFrameViewPoint(new Vector3(x + 34, g + 16, z0 + 2 * Span), middle),
            UpView = new LevelFrameViewPoint(new Vector3(x + LaneOffset / 2, g + 70, z0 + Span), new Vector3(x + LaneOffset / 2, g, z0 + Span + 1)),
        });

        // the driving pads live in a group of their own inside the first control group, so that working hides them
        var drivingControls = host.Create("crainUICam", frame.Joystick);
        drivingControls.Layer = Layers.Hud;
        var pads = DrivingPadsPrefab.Build(host, drivingControls, frame.Joystick2, frame.HudCamera);
        DrivingPadsPrefab.Attach(crane.Controller, pads, frame.HudCamera);
        var controls = CraneControlsPrefab.Build(host, frame.Joystick2, crane);

        var empty = host.Create("emptyObj", frame.HudRoot);
        var fix = crane.Hook.AddComponent<fixBlocks>(f =>
        {
            f.gBlocks = gBlocks;
            f.gSlaps = gSlaps;
            f.bBlocks = bBlocks;
            f.bSlaps = bSlaps;
            f.bCube2 = cube2;
            f.bCube3 = cube3;
            f.arrow = pillarArrows[0];
            f.arrow2 = pillarArrows[1];
            f.arrow3 = pillarArrows[2];
            f.arrow4 = slabArrow;
            f.mainCam = frame.MainCamera;
            f.crain = crane.Root;
            f.craneWait = crane.CraneWait;
            f.crainUICam = drivingControls;
            f.slider1 = controls.RopeSlider.Owner;
            f.slider2 = controls.BoomSlider.Owner;
            f.emptyObj = empty;
        });
        controls.ModeButton.OnClick.Add(() =>
        {
            fix.dropWait();
            controls.ModeText.Text = fix.waitHandler ? CraneControlsPrefab.WorkCaption : CraneControlsPrefab.DriveCaption;
        });
        frame.MainCamera.AddComponent<CraneWorkView>(v => { v.task = fix; v.chase = frame.Chase; v.driving = crane.Root.GetComponent<ChaseCameraSettings>()!; });
        frame.AddHint(() => LiftHints.Crane(controls.RopeSlider.Owner.ActiveInHierarchy));
        return new Built(site, crane, controls, fix, frame, southAbutment);
    }

    static SceneObject DropArea(Host host, SceneObject parent, string name, float x, float g, float south, float north)
    {
        var o = host.Create(name, parent);
        o.Tag = "bridgeCube";
        o.Transform.Position = new Vector3(x, g + DropTop / 2, (south + north) / 2);
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(5f, DropTop, north - south); });
        return o;
    }

    // A green arrow pointing down that bobs over a piece. The pillars' arrows bob along their mount's x axis,
    // which points up; the slabs' arrow along its mount's y axis. The mounts are scaled so that the small bobbing
    // distances read at the size of the site.
    static SceneObject Arrow(Host host, SceneObject parent, string name, Vector3 at, bool sideways)
    {
        float scale = sideways ? 10f : 3f;
        var mount = host.Create(name + "Mount", parent);
        mount.Transform.Position = at;
        mount.Transform.LocalScale = new Vector3(scale);
        if (sideways) mount.Transform.LocalRotation = MathUtil.FromEuler(0, 0, 90);
        var arrow = host.Create(name, mount);
        // the drawing points straight down at the piece whichever way the mount is turned, its tip at the arrow
        var down = arrow.Transform.InverseTransformDirection(-Vector3.UnitY);
        PrefabParts.ArrowDrawing(host, arrow, 1.2f / scale, tipAtOrigin: true, f => f.along = down);
        return arrow;
    }
}
