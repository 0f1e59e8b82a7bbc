using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Keeps another object shown exactly while this one is active (a HUD row that appears with the timer).</summary>
public sealed class ShowWith : Behaviour
{
    /// <summary>The object that follows.</summary>
    public SceneObject? Other;

    /// <inheritdoc/>
    protected override void OnEnabled() => Other?.SetActive(true);

    /// <inheritdoc/>
    protected override void OnDisabled() => Other?.SetActive(false);
}
