using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// A bundle of ten slabs: once it reaches the craft machine the view turns to the machine, the bundle slides onto it
/// and feeds its slabs one by one, ten points each; half a second after the tenth the level is won.
/// </summary>
public sealed class placeInCraft : Behaviour
{
    /// <summary>The copies shown one per delivered slab.</summary>
    public SceneObject[] slapsBundle1 = Array.Empty<SceneObject>();
    /// <summary>The forklift carrying the bundle.</summary>
    public SceneObject lifter;
    /// <summary>The scene's main camera, which then frames the machine.</summary>
    public SceneObject mainCam;
    /// <summary>The vehicle's camera, switched off on arrival.</summary>
    public SceneObject carCam;

    /// <summary>Number of slabs in the bundle (child 10 is its marker).</summary>
    public const int Pieces = 10;
    /// <summary>Where the bundle comes to rest on the machine.</summary>
    public static readonly Vector3 Arrival = new(-1257.6f, 1203.5f, -879.9f);
    /// <summary>Where each slab slides to, in the bundle's own axes: the machine's feed point.</summary>
    public static readonly Vector3 PieceTarget = new(0f, -11.4f, -0.9f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CraftArrival.IsCraft(other)) return;
        Host.Log.Write("craft......");
        Transform.GetChild(Pieces).Owner.SetActive(false);
        var body = Owner.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        CraftArrival.Freeze(body);
        CraftArrival.Freeze(lifter.GetComponent<RigidBody>()!);
        CraftArrival.Detach(Owner);
        CraftArrival.WatchTheMachine(carCam, mainCam);
        CraftArrival.Slide(Owner, Arrival, 0.3f, nameof(placeSalps));
    }

    IEnumerator placeSalps()
    {
        yield return new Wait(0.25f);
        for (int i = 0; i < Pieces; i++)
        {
            var piece = Transform.GetChild(i).Owner;
            CraftArrival.Slide(piece, PieceTarget, 0.3f);
            yield return new Wait(0.25f);
            piece.SetActive(false);
            yield return new Wait(0.1f);
            slapsBundle1[i].SetActive(true);
            TimeController.Percentage += 10;
        }
        StartSequence(nameof(levelComplete));
    }

    IEnumerator levelComplete()
    {
        yield return new Wait(0.5f);
        CraftArrival.SuccessByList(Host);
    }
}
