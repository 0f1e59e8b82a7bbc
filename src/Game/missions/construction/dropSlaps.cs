using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Missions.Construction;

/// <summary>Notes in the log when the craft machine's volume touches the bundle.</summary>
public sealed class dropSlaps : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (CraftArrival.IsCraft(other)) Host.Log.Write("craft");
    }
}
