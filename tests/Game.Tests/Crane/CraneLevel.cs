using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Crane;

/// <summary>A crane level loaded from the game's scene table and started, with its task and the crane's parts at hand.</summary>
sealed class CraneLevel
{
    public readonly LevelPlay Play;
    public readonly fixBlocks Task;
    public readonly craneAnimations Parts;

    public CraneLevel(int scene = RiverPillarsAndSlabs.Index)
    {
        Play = new LevelPlay(scene, new StartThenDrive(null));
        Play.RunUntil(() => Play.Host.Registry.LiveOf<TimeController>().Count > 0, maxFrames: 120);
        Task = Play.Host.Registry.LiveOf<fixBlocks>().Single();
        Parts = Task.crain.GetComponent<craneAnimations>()!;
    }

    public Host Host => Play.Host;

    /// <summary>The drop area that is switched on now.</summary>
    public SceneObject ActiveArea => Host.FindAllWithTag("bridgeCube").Single(a => a.ActiveSelf);

    public SceneObject Piece(string name) => Task.gBlocks.Concat(Task.gSlaps).Single(p => p.Name == name);

    /// <summary>
    /// Puts the hook into another object's collider for two frames and takes it back up out of everything, so that
    /// the physics reports the contact as play would. The crane is switched to working first, where it stands still.
    /// </summary>
    public void Touch(SceneObject other)
    {
        if (Task.waitHandler) Task.dropWait();
        var hook = Task.Transform;
        var c = other.GetComponent<Collider>()!;
        hook.Position = other.Transform.TransformPoint(c.Center);
        Host.Step(2);
        hook.Position = Task.crain.Transform.Position + new Vector3(0, 30, 0);
        Host.Step(2);
    }
}
