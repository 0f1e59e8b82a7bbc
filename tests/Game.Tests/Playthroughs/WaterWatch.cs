using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Playthroughs;

/// <summary>Notes the game time at which its object first entered a "water" trigger.</summary>
sealed class WaterWatch : Behaviour
{
    public double EnteredAt = double.NaN;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "water" && double.IsNaN(EnteredAt)) EnteredAt = Host.Time.Time;
    }
}
