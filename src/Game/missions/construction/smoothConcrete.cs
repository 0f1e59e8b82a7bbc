using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The roller smooths the fresh deck: a probe reaching 8 units ahead of its drum finds rough patches ("rod"), each
/// counts 2 once and takes the smooth material half a second later. Forty-nine patches finish the level.
/// </summary>
public sealed class smoothConcrete : Behaviour
{
    /// <summary>How far ahead the probe reaches.</summary>
    public const float ProbeLength = 8f;

    /// <summary>From the roller's position to the probe's start, in world axes.</summary>
    public Vector3 frontoffSets;
    /// <summary>The smooth concrete.</summary>
    public Material newMaterial;
    /// <summary>The patch hit most recently.</summary>
    public SceneObject? selectedPatch;
    /// <summary>The last probe's result.</summary>
    public RaycastHit hit;

    /// <inheritdoc/>
    protected override void OnStart() => TimeController.Percentage = 0;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (TimeController.Percentage >= 98)
        {
            TimeController.Percentage = 100;
            StartSequence(nameof(levelComplete));
        }

        var direction = Vector3.Transform(Vector3.UnitZ * ProbeLength, Transform.Rotation);
        var origin = Transform.Position + frontoffSets;
        if (!Host.Physics.Raycast(origin, direction, out hit, ProbeLength)) return;
        if (hit.Object is not { Tag: "rod" } patch) return;

        Host.Log.Write("it is working....");
        selectedPatch = patch;
        patch.GetComponent<BoxCollider>()!.Enabled = false;
        StartSequence(nameof(changeMaterial));
        patch.Transform.GetChild(0).Owner.SetActive(false);
        TimeController.Percentage += 2;
    }

    /// <summary>Half a second on, the patch held then takes the smooth material.</summary>
    public IEnumerator changeMaterial()
    {
        yield return new Wait(0.5f);
        selectedPatch!.GetComponent<MeshRenderer>()!.Material = newMaterial;
    }

    /// <summary>A second after the last patch the roller stands and the success dialog opens.</summary>
    public IEnumerator levelComplete()
    {
        yield return new Wait(1f);
        var body = Owner.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!.Dia_Success();
    }
}
