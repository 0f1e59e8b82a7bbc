using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Forklift;

/// <summary>A level frame around a kinematic stand-in forklift, a craft machine's volume and bundles carried on it.</summary>
sealed class CraftFixture
{
    public readonly FrameFixture Level;
    public SceneObject Volume = null!;
    public SceneObject MachineView = null!;

    public CraftFixture(int sceneIndex = 9)
    {
        Level = new FrameFixture(sceneIndex, configure: f =>
        {
            Volume = f.Host.Create("craftVolume");
            Volume.Tag = "craft";
            Volume.Transform.Position = new Vector3(40, 1, 0);
            Volume.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 2, 4); });
            MachineView = f.Host.Create("machineView");
            MachineView.Transform.Position = new Vector3(50, 10, 0);
            f.MainCamera.AddComponent<CraftMachineView>(v => { v.view = MachineView; v.spectator = f.Spectator; });
        });
        Level.StartLevel();
    }

    public Host Host => Level.Host;
    public SceneObject Forklift => Level.Car;

    /// <summary>A bundle of <paramref name="pieces"/> on the forklift, its marker after them and padding to eleven children.</summary>
    public SceneObject Bundle(int pieces, string tag = "slap")
    {
        var b = Host.Create("bundle", Forklift);
        b.Tag = tag;
        b.Transform.LocalPosition = new Vector3(0, 0, 4);
        b.AddComponent<RigidBody>(r => r.IsKinematic = true);
        b.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 1));
        for (int i = 0; i < Math.Max(pieces + 1, 11); i++) b.AddChild(i < pieces ? "piece" + i : "extra" + i);
        return b;
    }

    /// <summary>Hidden copies, one per piece.</summary>
    public SceneObject[] Copies(int n, string name)
    {
        var copies = new SceneObject[n];
        for (int i = 0; i < n; i++)
        {
            copies[i] = Host.Create(name + i);
            copies[i].Transform.LocalPosition = new Vector3(i, 2, 1);
            copies[i].SetActive(false);
        }
        return copies;
    }

    /// <summary>Puts an object into the machine's volume and lets a frame pass.</summary>
    public void IntoTheVolume(SceneObject o)
    {
        o.Transform.Position = Volume.Transform.Position;
        Host.Step();
    }

    /// <summary>Steps frames until a condition holds; returns the game time it held at.</summary>
    public double StepUntil(Func<bool> done, double seconds = 30)
    {
        double end = Host.Time.Time + seconds;
        while (!done() && Host.Time.Time < end) Host.Step();
        Assert.True(done(), "the condition never held");
        return Host.Time.Time;
    }
}
