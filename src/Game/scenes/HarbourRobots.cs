using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.HarbourSiteTruck;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Harbour — Robot loading: the player walks the white robot up its ramp onto the carrier truck and into its slot,
/// then the yellow robot up the second ramp into the slot beside it, where the goal just ahead ends the level.
/// Walking off the quay into the water fails it. The last level of the game: its success panel has no next button.
/// </summary>
public static class HarbourRobots
{
    /// <summary>The scene index.</summary>
    public const int Index = 28;
    /// <summary>The level's title.</summary>
    public const string Title = "Harbour — Robot loading";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Walk the white robot up its ramp onto the truck, then the yellow one. Mind the water!";
    /// <summary>The name the white robot's joystick carries (the yellow robot's is the height-limited one).</summary>
    public const string FirstJoystick = "Walk_Joystick";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = HarbourSiteBuilder.Build(host);
        var truck = site.Truck;
        var white = RobotPrefab.Walking(host, "whiteRobot", site.At(HarbourSite.WhiteStart), site.HeadingOf(HarbourSite.WhiteStart), RobotPrefab.White);
        var yellow = RobotPrefab.Walking(host, "yellowRobot", site.At(HarbourSite.YellowStart), site.HeadingOf(HarbourSite.YellowStart), RobotPrefab.Yellow);
        yellow.SetActive(false);
        var tempWhite = RobotPrefab.Parked(host, "tempWhiteLimo", truck.Root, truck.Point(LeftLane, BedTop, FirstStop - RobotPrefab.Radius - 0.05f), truck.Heading, RobotPrefab.White);
        var tempYellow = RobotPrefab.Parked(host, "tempYellow", truck.Root, truck.Point(RightLane, BedTop, SecondStop - RobotPrefab.Radius - 0.05f), truck.Heading, RobotPrefab.Yellow);
        tempWhite.SetActive(false);
        tempYellow.SetActive(false);

        var park = truck.Point(0, BedTop, 0);
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = Title,
            Task = Task,
            Car = white,
            Water = site.WaterSurface,
            LeftView = new LevelFrameViewPoint(site.At(HarbourSite.ViewLeft), park),
            RightView = new LevelFrameViewPoint(site.At(HarbourSite.ViewRight), park),
            UpView = new LevelFrameViewPoint(site.At(HarbourSite.ViewUp), park + new Vector3(0, 0, 1)),
            HasNext = false,
            ViewDistance = 700f,
        });
        frame.FailedPanel.Transform.Find("message")!.Owner.GetComponent<TextMesh>()!.Text = "A robot walked off the quay into the water.";
        frame.MainCamera.AddComponent<HarbourSiteRobotView>(v => { v.next = yellow; v.carCamera = frame.CarCamera; });

        var joy1 = WalkJoystickPrefab.Build(host, frame.Joystick, white);
        joy1.JoystickName = FirstJoystick;
        var joy2 = WalkJoystickPrefab.Build(host, frame.Joystick2, yellow);
        joy2.Owner.SetActive(false);
        var (robotBadge, secondBadge) = Badges(host, frame);

        foreach (var robot in new[] { white, yellow })
        {
            robot.AddComponent<robotLoading>(r =>
            {
                r.slope1 = truck.Slope1;
                r.slope2 = truck.Slope2;
                r.des1 = truck.Des1Marker;
                r.des2 = truck.Des2Marker;
                r.carControles = frame.Joystick;
                r.joyStic1 = joy1.Owner;
                r.joyStic2 = joy2.Owner;
                r.robootbtn = robotBadge;
                r.carbtn = secondBadge;
                r.whiteRobot = white;
                r.yellowRobot = yellow;
                r.tempWhiteLimo = tempWhite;
                r.tempYellow = tempYellow;
                r.truck2 = truck.Root;
                r.carCam = frame.CarCamera;
                r.mainCam = frame.MainCamera;
            });
            var startPad = StartPad(host, site, robot);
            robot.AddComponent<CollisionDetection>(c =>
            {
                c.controls = robot == white ? frame.Joystick : frame.Joystick2;
                c.playerCube = startPad;
                c.tmCash = frame.CashText;
            });
        }
        yellow.AddComponent<JoystickEvent>(j => { j.character = yellow.Transform.GetChild(0).Owner; j.huk = yellow.Transform.GetChild(0).Owner; });
    }

    // the painted square a robot waits on, hidden once the robot sets off
    static SceneObject StartPad(Host host, HarbourSite site, SceneObject robot)
    {
        var pad = host.Create(robot.Name + "Pad", site.Root);
        pad.Transform.Position = robot.Transform.Position + new Vector3(0, 0.02f, 0);
        pad.Transform.Rotation = robot.Transform.Rotation;
        pad.Transform.LocalScale = new Vector3(2.4f, 0.03f, 2.4f);
        pad.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.MarkerFrame; r.Material = new Material("robot-pad", Color.FromHex("#F2C230")) { Unlit = true }; r.CastShadows = false; });
        return pad;
    }

    // which robot walks now, at the top of the screen: the white one first, then the yellow one
    static (SceneObject First, SceneObject Second) Badges(Host host, LevelFrame frame)
    {
        var holder = host.Create("robotBadges", frame.Joystick2);
        holder.Layer = Layers.Hud;
        holder.Transform.LocalPosition = new Vector3(0, 160, 0);
        return (Badge(host, holder, "robootbtn", "WHITE ROBOT  1 / 2", RobotPrefab.White.Trim), Badge(host, holder, "carbtn", "YELLOW ROBOT  2 / 2", RobotPrefab.Yellow.Body));
    }

    static SceneObject Badge(Host host, SceneObject holder, string name, string text, Color rim)
    {
        var badge = host.Create(name, holder);
        badge.Layer = Layers.Hud;
        var back = host.Create("panel", badge);
        back.Layer = Layers.Hud;
        back.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        back.AddComponent<SpriteRenderer>(s => { s.Texture = LevelFrameArt.Panel(host, 210, 34, LevelFrameArt.PanelColor, rim); s.Size = new Vector2(210, 34); s.SortingOrder = 30; });
        var label = host.Create("caption", badge);
        label.Layer = Layers.Hud;
        label.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        label.AddComponent<TextMesh>(t => { t.Text = text; t.FontSize = 15; t.CharacterSize = 1f; t.Color = LevelFrameArt.TextColor; t.Anchor = TextAnchor.MiddleCenter; t.Alignment = TextAlignment.Center; });
        if (name == "carbtn") badge.SetActive(false);
        return badge;
    }
}
