using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Transport;

/// <summary>The truck delivery: the truck that reaches the volume "truckDesCube" stops there, and the level succeeds 2 s later.</summary>
public sealed class Level2 : Behaviour
{
    public SceneObject gas;
    public SceneObject brake;
    public SceneObject right;
    public SceneObject left;
    public SceneObject handbrake;
    public SceneObject rpm;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        ShowControls(true);
        rpm.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name != "truckDesCube") return;
        other.Owner.SetActive(false);
        Owner.GetComponent<RigidBody>()!.IsKinematic = true;
        ShowControls(false);
        rpm.SetActive(false);
        StartSequence(nameof(showSuccessDailog));
    }

    void ShowControls(bool on)
    {
        foreach (var control in new[] { gas, brake, handbrake, right, left })
            if (control.GetComponent<UiImage>() is { } image) image.Enabled = on;
    }

    /// <summary>The success dialog 2 s after the truck arrives.</summary>
    public IEnumerator showSuccessDailog()
    {
        yield return new Wait(2f);
        Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!.Dia_Success();
    }
}
