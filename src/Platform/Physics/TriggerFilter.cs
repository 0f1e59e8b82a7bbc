using Jitter2.Collision;

namespace Rivercross.Platform.Physics;

/// <summary>Keeps trigger shapes out of contact generation; their overlaps are found by the world's own scan.</summary>
internal sealed class TriggerFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = ColliderState.Of(proxyA);
        var b = ColliderState.Of(proxyB);
        return !(a != null && a.Collider.IsTrigger || b != null && b.Collider.IsTrigger);
    }
}
