using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Concrete;

/// <summary>Scene 5 loaded headless, started, with the truck's task and a player's keys at hand.</summary>
sealed class PourLevel
{
    public readonly Host Host;
    public readonly TestInput Input = new();
    public readonly concreteLoaderTruck Task;

    public PourLevel()
    {
        StaticState.Reset();
        Host = new Host(new HostOptions { Scenes = SceneTable.Create(), InputSource = Input, RethrowErrors = true });
        Host.LoadScene(RiverConcretePour.Index);
        Host.Step(2);
        Task = Host.Registry.Of<concreteLoaderTruck>().Cast<concreteLoaderTruck>().Single();
        var start = Host.Registry.Of<LevelStart>().Cast<LevelStart>().Single();
        start.StartSequence(start.levelStart());
        Host.Step(12);
    }

    public GameDialogs Dialogs => Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;
    public RigidBody Body => Task.Owner.GetComponent<RigidBody>()!;

    /// <summary>Puts the truck down in the plant's bay; it arrives there in the next physics step.</summary>
    public void ArriveAtPlant()
    {
        var bay = concreteLoaderTruck.PlantBay;
        Task.Transform.Position = new Vector3(bay.X, Task.Transform.Position.Y, bay.Y);
        Host.Step(3);
    }

    /// <summary>Runs frames until a condition holds (at most <paramref name="seconds"/> of frames); returns the game time then.</summary>
    public double StepUntil(Func<bool> done, double seconds = 30)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) Host.Step();
        return Host.Time.Time;
    }
}
