using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>The button that starts the delivery car: it goes once the car's pad controller is on.</summary>
public sealed class PizzaCarKey : Behaviour
{
    /// <summary>The car's pad controller.</summary>
    public CarController controller;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (controller.Enabled) Owner.SetActive(false);
    }
}
