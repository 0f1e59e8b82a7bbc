using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Tests.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Robots;

/// <summary>
/// A level frame of a chosen scene index with the two walking robots, each facing its drop point 1.5 m ahead
/// ("des1Cube" for the white one, "des2Cube" for the yellow one), a plain box beside them, and every object the
/// loading rules switch.
/// </summary>
sealed class RobotRig
{
    public readonly FrameFixture Fixture;
    public SceneObject White = null!, Yellow = null!, Des1Cube = null!, Des2Cube = null!, Crate = null!;
    public readonly Dictionary<string, SceneObject> Parts = new();

    public RobotRig(int sceneIndex) => Fixture = new FrameFixture(sceneIndex, configure: Build);

    public Host Host => Fixture.Host;
    public SceneObject this[string name] => Parts[name];

    void Build(Scenes.LevelFrame frame)
    {
        var h = frame.Host;
        h.Create("floor").AddComponent<BoxCollider>(c => { c.Size = new Vector3(60, 1, 60); c.Center = new Vector3(0, -0.5f, 0); });
        White = RobotPrefab.Walking(h, "whiteRobot", new Vector3(0, 0, 0), 0, RobotPrefab.White);
        Yellow = RobotPrefab.Walking(h, "yellowRobot", new Vector3(6, 0, 0), 0, RobotPrefab.Yellow);
        Yellow.SetActive(false);
        Des1Cube = Box(h, "des1Cube", new Vector3(0, 0.5f, 2f));
        Des2Cube = Box(h, "des2Cube", new Vector3(6, 0.5f, 2f));
        Crate = Box(h, "crate", new Vector3(-6, 0.5f, 2f));
        string[] shown = ["slope1", "des1", "joyStic1", "carControles", "robootbtn", "truck2", "carCam"];
        string[] hidden = ["slope2", "des2", "joyStic2", "carbtn", "tempWhiteLimo", "tempYellow", "truckDes", "loadedtruck", "loadedTruckCam", "truckControles", "rpm"];
        foreach (var n in shown.Concat(hidden)) Parts[n] = h.Create(n);
        foreach (var n in hidden) Parts[n].SetActive(false);
        foreach (var n in new[] { "gas", "brake", "handbrake", "left", "right" })
        {
            Parts[n] = h.Create(n);
            Parts[n].AddComponent<UiImage>(i => i.Enabled = false);
        }
        foreach (var robot in new[] { White, Yellow })
            robot.AddComponent<robotLoading>(r =>
            {
                foreach (var f in typeof(robotLoading).GetFields())
                    if (f.FieldType == typeof(SceneObject) && Parts.TryGetValue(f.Name, out var o)) f.SetValue(r, o);
                r.whiteRobot = White;
                r.yellowRobot = Yellow;
                r.mainCam = frame.MainCamera;
            });
    }

    static SceneObject Box(Host h, string name, Vector3 at)
    {
        var o = h.Create(name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.5f, 1f, 0.3f));
        return o;
    }

    /// <summary>Walks a robot up to 3 m ahead into a box in small controller moves, a frame each, until the box is gone.</summary>
    public void WalkInto(SceneObject robot, SceneObject box)
    {
        var cc = robot.GetComponent<CharacterController>()!;
        var step = Vector3.UnitZ * 0.05f;
        for (int i = 0; i < 60 && box.ActiveSelf; i++)
        {
            cc.Move(step);
            Host.Step();
        }
    }
}
