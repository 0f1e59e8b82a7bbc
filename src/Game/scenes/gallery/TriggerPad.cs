using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>A trigger that glows green while something is inside it and red while it is empty.</summary>
public sealed class TriggerPad : Behaviour
{
    /// <summary>The drawn pad whose colour shows the state.</summary>
    public MeshRenderer? Pad;
    /// <summary>Colour while empty.</summary>
    public Color Empty = new(0.85f, 0.2f, 0.15f, 0.55f);
    /// <summary>Colour while occupied.</summary>
    public Color Occupied = new(0.2f, 0.85f, 0.3f, 0.55f);

    /// <summary>Colliders inside now.</summary>
    public int Inside { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart() => Show();

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other) { Inside++; Show(); }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other) { Inside = Math.Max(0, Inside - 1); Show(); }

    void Show()
    {
        if (Pad?.Material != null) Pad.Material.Color = Inside > 0 ? Occupied : Empty;
    }
}
