using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// A bundle of twenty slabs: once it reaches the craft machine it slides onto it and feeds its slabs one by one, each
/// showing its copy and bringing two points after a lump of ten. The first bundle unloaded fills the first set of
/// copies and frees the forklift for the second bundle, which fills the second set; at 100 points the level is won.
/// </summary>
public sealed class detectCraftMachine : Behaviour
{
    /// <summary>The forklift carrying the bundle.</summary>
    public SceneObject waitLifter;
    /// <summary>The copies shown for the first bundle delivered.</summary>
    public SceneObject[] slapsBundle1 = Array.Empty<SceneObject>();
    /// <summary>The copies shown for the second bundle delivered.</summary>
    public SceneObject[] slapsBundle2 = Array.Empty<SceneObject>();

    /// <summary>Number of slabs in the bundle (child 20 is its marker).</summary>
    public const int Pieces = 20;
    /// <summary>Where the bundle comes to rest on the machine.</summary>
    public static readonly Vector3 Arrival = new(-1097.04f, 1202.81f, -770.3f);
    /// <summary>Where each slab slides to, in the bundle's own axes: the machine's feed point.</summary>
    public static readonly Vector3 PieceTarget = new(-4.39f, -14.28006f, 4.16f);

    protected override void OnStart() => TimeController.Percentage = 0;

    protected override void OnFrame()
    {
        if (TimeController.Percentage >= 100) StartSequence(nameof(levelComplete));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CraftArrival.IsCraft(other)) return;
        Host.Log.Write("can drop ....");
        Transform.GetChild(Pieces).Owner.SetActive(false);
        CraftArrival.Freeze(waitLifter.GetComponent<RigidBody>()!);
        CraftArrival.Detach(Owner);
        CraftArrival.Freeze(Owner.GetComponent<RigidBody>()!);
        string next = TimeController.isfirsttime ? nameof(placeSalps1) : nameof(placeSalps2);
        CraftArrival.Slide(Owner, Arrival, 0.3f, next);
    }

    IEnumerator placeSalps1()
    {
        yield return Unload(slapsBundle1);
        var body = waitLifter.GetComponent<RigidBody>()!;
        body.IsKinematic = false;
        TimeController.isfirsttime = false;
        lifter.isPicked = false;
    }

    IEnumerator placeSalps2()
    {
        yield return Unload(slapsBundle2);
    }

    IEnumerator Unload(SceneObject[] copies)
    {
        TimeController.Percentage += 10;
        for (int i = 0; i < Pieces; i++)
        {
            var piece = Transform.GetChild(i).Owner;
            CraftArrival.Slide(piece, PieceTarget, 0.3f, "placeSalps", Owner);
            yield return new Wait(0.25f);
            piece.SetActive(false);
            yield return new Wait(0.1f);
            copies[i].SetActive(true);
            TimeController.Percentage += 2;
        }
    }

    IEnumerator levelComplete()
    {
        yield return new Wait(1f);
        CraftArrival.Dialogs(Host).Dia_Success();
    }
}
