using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// An object that must be found by tag when the scene wakes but stay hidden until asked for (the cab camera):
/// before its first frame it moves onto its mount, keeping its place there, and hides itself.
/// </summary>
public sealed class HiddenAtStart : Behaviour
{
    /// <summary>What it rides on once the scene runs, or null to stay where it is.</summary>
    public Transform? mount;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (mount != null) Transform.SetParent(mount, keepWorldPose: false);
        Owner.SetActive(false);
    }
}
