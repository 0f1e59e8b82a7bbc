using Rivercross.Game.Missions.Transport;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>The order slip at the pizza counter: the order is large pizzas, so taking a small or a medium one shows the wrong-item notice.</summary>
public sealed class TownPizzaOrder : Behaviour
{
    /// <summary>The wrong-item notice.</summary>
    public SceneObject notice;

    int small, medium;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (checklistSelect.countsmallpiza > small || checklistSelect.countMediumpiza > medium) notice.SetActive(true);
        small = checklistSelect.countsmallpiza;
        medium = checklistSelect.countMediumpiza;
    }
}
