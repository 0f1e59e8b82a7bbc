using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Shows a vehicle's on-screen controls only while its pad controller is switched on (a vehicle waiting its turn shows none).</summary>
public sealed class PadsFollowDriver : Behaviour
{
    /// <summary>The controller whose switch the controls follow.</summary>
    public CarController controller;
    /// <summary>The control groups shown with it.</summary>
    public SceneObject[] controls = Array.Empty<SceneObject>();

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        foreach (var c in controls)
            if (c.ActiveSelf != controller.Enabled) c.SetActive(controller.Enabled);
    }
}
