using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>Rolls the roller's drum and rear wheels while a pedal is pressed and until the roller has nearly stopped.</summary>
public sealed class rotateRollerTyre : Behaviour
{
    public SceneObject tyre1;
    public SceneObject tyre2;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        bool on = PedalButton.rotate;
        tyre1.GetComponent<rollerTryeRotate>()!.Enabled = on;
        tyre2.GetComponent<rollerTryeRotate>()!.Enabled = on;
    }
}
