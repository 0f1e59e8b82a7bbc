using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The slab-laying task, on the vehicle that carries the slab bundle along the bridge: a probe pointing down finds
/// the hidden slab places under it and lays a slab in each, eight points apiece, while the bundle shrinks. Twelve
/// slabs finish the level.
/// </summary>
public sealed class fixSlaps : Behaviour
{
    /// <summary>Offset in world axes from the object's position to the probe's origin.</summary>
    public Vector3 frontoffSets;
    /// <summary>The latest probe's result.</summary>
    public RaycastHit hit;
    /// <summary>The carrying vehicle; it stops for good when the work is done.</summary>
    public SceneObject craftMachine;
    /// <summary>The slabs on the vehicle; lower with every slab laid.</summary>
    public SceneObject slapsBundle;

    /// <summary>Local height of a laid slab.</summary>
    public const float LaidHeight = -8.3f;

    /// <inheritdoc/>
    protected override void OnStart() => TimeController.Percentage = 0;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (TimeController.Percentage >= 96)
        {
            TimeController.Percentage = 100;
            StartSequence(nameof(levelComplete));
        }
        var direction = Vector3.Transform(-Vector3.UnitY, Transform.Rotation) * 5f;
        var origin = Transform.Position + frontoffSets;
        if (!Host.Physics.Raycast(origin, direction, out hit, 5f) || hit.Collider?.Owner.Tag != "slap") return;

        var slab = hit.Collider!.Owner;
        Host.Log.Write("it is working....");
        slab.GetComponent<BoxCollider>()!.Enabled = false;
        slab.GetComponent<MeshRenderer>()!.Enabled = true;
        var p = slab.Transform.LocalPosition;
        slab.Transform.LocalPosition = new Vector3(p.X, LaidHeight, p.Z);
        TimeController.Percentage += 8;
        var s = slapsBundle.Transform.LocalScale;
        slapsBundle.Transform.LocalScale = new Vector3(s.X, s.Y - 0.025f, s.Z);
    }

    IEnumerator levelComplete()
    {
        yield return new Wait(1f);
        craftMachine.GetComponent<RigidBody>()!.IsKinematic = true;
        var dialogs = Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;
        int index = Host.CurrentSceneIndex;
        if (index >= 4 && index <= 9) dialogs.Dia_Success();
        else if (index >= 10 && index <= 15) dialogs.Dia_Success2();
    }
}
