using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// On each stone of the clearing job: when the stone leaves the work area ("frame") it counts once, adding 10 to the
/// progress. The level timer ends the level at the tenth stone.
/// </summary>
public sealed class stoneRemover : Behaviour
{
    /// <summary>The name of the work area's volume.</summary>
    public const string WorkArea = "frame";

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Name != WorkArea) return;
        Enabled = false;
        TimeController.stoneCounter += 1;
        TimeController.Percentage += 10;
    }
}
