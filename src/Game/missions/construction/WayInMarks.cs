using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The tracks on the ground that lead the forks into a bundle from its near end, the one side the forks can take it
/// from; they go once the forks have it.
/// </summary>
public sealed class WayInMarks : Behaviour
{
    /// <summary>The bundle the tracks lead into.</summary>
    public SceneObject bundle = null!;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (lifter.slap == bundle && Owner.ActiveSelf) Owner.SetActive(false);
    }
}
