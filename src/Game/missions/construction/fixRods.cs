using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// A pick-up probe pointing forward: the first slab bundle it meets rides on the carrier from then on. One bundle per
/// level: the flag is cleared only when a new level's probe starts.
/// </summary>
public sealed class fixRods : Behaviour
{
    /// <summary>Offset in world axes from the object's position to the probe's origin.</summary>
    public Vector3 frontoffSets;
    /// <summary>The latest probe's result.</summary>
    public RaycastHit hit;
    /// <summary>The carrier the bundle is attached to.</summary>
    public SceneObject obj;
    /// <summary>The bundle that was picked up.</summary>
    public SceneObject? slap;
    /// <summary>True once a bundle has been picked up.</summary>
    public static bool isPicked;

    internal static void ResetStatics() => isPicked = false;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        TimeController.Percentage = 0;
        isPicked = false;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var direction = Transform.Forward * 8f;
        var origin = Transform.Position + frontoffSets;
        if (!Host.Physics.Raycast(origin, direction, out hit, 8f) || hit.Collider?.Owner.Tag != "slap" || isPicked) return;

        Host.Log.Write("it is working....");
        isPicked = true;
        slap = hit.Collider!.Owner;
        slap.Transform.GetChild(4).Owner.SetActive(false);
        slap.Transform.SetParent(obj.Transform);
        var body = slap.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.IsKinematic = true;
    }
}
