using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// A bundle of four track rods: once it reaches the craft machine the view turns to the machine, the bundle slides
/// onto it, and each rod slides towards its place on the machine, where its copy appears, 25 points a rod.
/// </summary>
public sealed class detectGreenLight : Behaviour
{
    /// <summary>The forklift carrying the bundle.</summary>
    public SceneObject waitLifter;
    /// <summary>The rods' copies on the machine; each one's local position is also where its rod slides to.</summary>
    public SceneObject[] trackRodsBundle1 = Array.Empty<SceneObject>();
    /// <summary>The vehicle's camera, switched off on arrival.</summary>
    public SceneObject carCam;
    /// <summary>The scene's main camera, which then frames the machine.</summary>
    public SceneObject mainCam;

    /// <summary>Number of rods in the bundle (child 4 is its marker).</summary>
    public const int Pieces = 4;
    /// <summary>Where the bundle comes to rest by the machine.</summary>
    public static readonly Vector3 Arrival = new(-1206.9f, 1200.8f, -936.7f);

    protected override void OnStart() => TimeController.Percentage = 0;

    protected override void OnFrame()
    {
        if (TimeController.Percentage >= 100) StartSequence(nameof(levelComplete));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CraftArrival.IsCraft(other)) return;
        Transform.GetChild(Pieces).Owner.SetActive(false);
        Host.Log.Write("can drop ....");
        other.Owner.SetActive(false);
        CraftArrival.WatchTheMachine(carCam, mainCam);
        CraftArrival.Freeze(waitLifter.GetComponent<RigidBody>()!);
        CraftArrival.Detach(Owner);
        CraftArrival.Freeze(Owner.GetComponent<RigidBody>()!);
        CraftArrival.Slide(Owner, Arrival, 0.3f, nameof(placeSalps1));
    }

    IEnumerator placeSalps1()
    {
        for (int i = 0; i < Pieces; i++)
        {
            var rod = Transform.GetChild(i).Owner;
            CraftArrival.Slide(rod, trackRodsBundle1[i].Transform.LocalPosition, 1f, "placeSalps", Owner);
            yield return new Wait(0.5f);
            rod.SetActive(false);
            yield return new Wait(0.1f);
            trackRodsBundle1[i].SetActive(true);
            TimeController.Percentage += 25;
        }
    }

    IEnumerator levelComplete()
    {
        yield return new Wait(1f);
        CraftArrival.SuccessByList(Host);
    }
}
