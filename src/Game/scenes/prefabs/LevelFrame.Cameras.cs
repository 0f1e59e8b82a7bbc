using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Scenes;

public sealed partial class LevelFrame
{
    void BuildCameras()
    {
        var car = Options.Car;
        car.SetActive(false);

        // The chase camera is a rig point the main camera rides; it comes first so that it has moved before the
        // main camera copies it in the same late pass.
        CarCamera = Host.Create("CarCamera");
        Chase = CarCamera.AddComponent<ChaseCamera>(c =>
        {
            var settings = car.GetComponent<ChaseCameraSettings>();
            if (settings != null) c.Apply(settings);
            c.Target = Options.ChaseTarget ?? car.Transform;
            c.TargetBody = car.GetComponent<RigidBody>();
            c.TakeRestartRequest = GameDialogs.TakeRestartRequest;
        });

        MainCamera = Host.Create("Main Camera");
        MainCamera.Tag = "MainCamera";
        WorldCamera = MainCamera.AddComponent<Camera>(c =>
        {
            c.CullingMask = Layers.World;
            c.Far = Options.ViewDistance;
            c.Near = 0.3f;
            c.FieldOfView = 60f;
        });
        var start = (Options.ChaseTarget ?? car.Transform).Position;
        MainCamera.Transform.Position = start + new Vector3(0, 5, -10);
        MainCamera.Transform.LookAt(start);
        Spectator = MainCamera.AddComponent<SpectatorView>(s => s.chaseCamera = CarCamera);
        // The timer and the dialogs come before every HUD button, so that a button's operation in a frame comes
        // after their own step: a restart's request then outlives the frame and reaches the next scene's chase camera.
        Timer = MainCamera.AddComponent<TimeController>(t => t.Enabled = false);
        Dialogs = MainCamera.AddComponent<GameDialogs>();

        var cubes = Host.Create("viewCubes");
        var left = Options.LeftView ?? new LevelFrameViewPoint(start + new Vector3(-28, 14, 6), start);
        var right = Options.RightView ?? new LevelFrameViewPoint(start + new Vector3(28, 14, 6), start);
        var up = Options.UpView ?? new LevelFrameViewPoint(start + new Vector3(0, 60, -8), start);
        var front = new LevelFrameViewPoint(start + new Vector3(0, 5, -10), start);
        ViewCubes = new[] { Cube("leftCube", left), Cube("rightCube", right), Cube("upCube", up), Cube("frontCube", front) };
        foreach (var c in ViewCubes) c.Transform.SetParent(cubes.Transform);

        HudRoot = Host.Create("HUD");
        HudRoot.Layer = Layers.Hud;
        HudRoot.Transform.Position = HudOrigin;
        var hudCam = Host.Create("HudCamera");
        hudCam.Layer = Layers.Hud;
        hudCam.Transform.Position = HudOrigin + new Vector3(0, 0, -100);
        HudCamera = hudCam.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 240f;
            c.Near = 1f;
            c.Far = 400f;
            c.Depth = 10f;
            c.ClearColor = false;
            c.CullingMask = Layers.Mask(Layers.Hud);
        });
        // tests of pointer hits in any scene of the frame work through this one
        hudCam.AddComponent<Mybutton>();

        LeftEdge = Edge("leftEdge", -400f);
        RightEdge = Edge("rightEdge", 400f);
    }

    SceneObject Cube(string name, LevelFrameViewPoint view)
    {
        var o = Host.Create(name);
        o.Transform.Position = view.Position;
        o.Transform.LookAt(view.LookAt);
        return o;
    }

    // Edge anchors keep their screen edge on any aspect: their x is stretched by the ratio of the screen's aspect to 800 × 480.
    SceneObject Edge(string name, float x)
    {
        var o = Node(name, HudRoot, x, 0);
        o.AddComponent<MultiResSceneObject>(m => { m.MultiresPosition = true; m.camera = HudCamera; });
        return o;
    }
}
