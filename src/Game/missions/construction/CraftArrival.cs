using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Tweening;

namespace Rivercross.Game.Missions.Construction;

/// <summary>What the three bundle behaviours do alike when a bundle reaches the craft machine and is unloaded.</summary>
public static class CraftArrival
{
    /// <summary>Tag of the craft machine's volume.</summary>
    public const string CraftTag = "craft";

    /// <summary>True when the collider belongs to the craft machine's volume.</summary>
    public static bool IsCraft(Collider other) => other.Owner.Tag == CraftTag;

    /// <summary>Makes a body kinematic where it stands; a kinematic body would otherwise keep the speed it had.</summary>
    public static void Freeze(RigidBody body)
    {
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Lets the bundle go of its carrier, so that its local pose is its world pose.</summary>
    public static void Detach(SceneObject bundle) => bundle.Transform.SetParent(null, keepWorldPose: true);

    /// <summary>The linear local move every slide of this mission makes, with an optional completion call on <paramref name="callTarget"/>.</summary>
    public static Tween Slide(SceneObject obj, Vector3 target, float seconds, string? completion = null, SceneObject? callTarget = null)
    {
        var t = obj.Host.Tweens.MoveTo(obj, target).Local().Time(seconds).Ease(EaseType.Linear);
        if (completion != null) t.OnComplete(completion, callTarget ?? obj);
        return t;
    }

    /// <summary>The level dialogs on the main camera.</summary>
    public static GameDialogs Dialogs(Host host) => host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;

    /// <summary>Success in the list the loaded scene belongs to; none outside the two lists.</summary>
    public static void SuccessByList(Host host)
    {
        int index = host.CurrentSceneIndex;
        if (index >= 4 && index <= 9) Dialogs(host).Dia_Success();
        else if (index >= 10 && index <= 15) Dialogs(host).Dia_Success2();
    }

    /// <summary>Switches off the vehicle's camera and hands the view to the main camera, framing the machine.</summary>
    public static void WatchTheMachine(SceneObject carCam, SceneObject mainCam)
    {
        carCam.SetActive(false);
        mainCam.SendMessageUpwards("SetTar11");
        mainCam.GetComponent<Rivercross.Platform.Rendering.Camera>()!.Enabled = true;
    }
}
