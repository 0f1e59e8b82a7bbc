using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Level;

/// <summary>A marker on the road: the first "w2" body through it turns the view to the left cube, once.</summary>
public sealed class changeCamera : Behaviour
{
    public SceneObject mainCam;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "w2") return;
        other.Owner.SetActive(false);
        mainCam.GetComponent<TimeController>()!.leftView();
    }
}
