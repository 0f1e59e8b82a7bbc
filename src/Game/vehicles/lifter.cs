using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The forklift's forks pick up a bundle by driving into it: every frame a probe looks straight ahead, and the first
/// bundle ("slap") it meets while the forks are empty rides on them from then on, until the unloading lets it go.
/// </summary>
public sealed class lifter : Behaviour
{
    /// <summary>Offset in world axes from the forklift's position to the probe's start (it does not turn with the forklift).</summary>
    public Vector3 frontoffSets;
    /// <summary>The forks: a picked bundle becomes their child.</summary>
    public SceneObject obj;

    /// <summary>A bundle is on the forks; the unloading clears it.</summary>
    public static bool isPicked;
    /// <summary>The bundle picked last.</summary>
    public static SceneObject? slap;

    /// <summary>How far ahead the probe reaches.</summary>
    public const float Reach = 8f;

    /// <summary>Puts the load statics back to their program-start values.</summary>
    public static void ResetStatics()
    {
        isPicked = false;
        slap = null;
    }

    protected override void OnStart()
    {
        TimeController.Percentage = 0;
        isPicked = false;
    }

    protected override void OnFrame()
    {
        var from = Transform.Position + frontoffSets;
        if (!Host.Physics.Raycast(from, Transform.Forward, out var hit, Reach)) return;
        var bundle = hit.Object!;
        if (bundle.Tag != "slap" || isPicked) return;

        bundle.Transform.GetChild(10).Owner.SetActive(false);
        Host.Log.Write("it is working....");
        isPicked = true;
        slap = bundle;
        bundle.Transform.SetParent(obj.Transform, keepWorldPose: true);
        var body = bundle.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.IsKinematic = true;
    }
}
