using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>The shop screen's camera: it gives way for good once the street view of the walk has come on.</summary>
public sealed class TownPizzaShopView : Behaviour
{
    /// <summary>The camera of the walk to the car.</summary>
    public SceneObject street;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!street.ActiveInHierarchy) return;
        Owner.GetComponent<Camera>()!.Enabled = false;
        Enabled = false;
    }
}
