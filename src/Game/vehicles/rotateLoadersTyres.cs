using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>Spins the loader's four tyres while a pedal is pressed and until the loader has nearly stopped.</summary>
public sealed class rotateLoadersTyres : Behaviour
{
    public SceneObject tyre1;
    public SceneObject tyre2;
    public SceneObject tyre3;
    public SceneObject tyre4;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        bool on = PedalButton.rotate;
        tyre1.GetComponent<tyrerotate>()!.Enabled = on;
        tyre2.GetComponent<tyrerotate>()!.Enabled = on;
        tyre3.GetComponent<tyrerotate>()!.Enabled = on;
        tyre4.GetComponent<tyrerotate>()!.Enabled = on;
    }
}
