using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Level;

/// <summary>
/// Keeps a radar the same share of the screen as the HUD around it: its size and place are given for the 800 × 480
/// reference screen and grow with the screen's height, while it still covers the same stretch of the world.
/// </summary>
public sealed class RadarFit : Behaviour
{
    /// <summary>The radar to fit.</summary>
    public RadarSystem radar;
    /// <summary>Its size, offset, scale and reach on the reference screen.</summary>
    public float Size = 150f, Scale = 0.5f, Distance = 160f;
    /// <summary>Its offset from the aligned corner on the reference screen.</summary>
    public Vector2 Offset;

    const float ReferenceHeight = 480f;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        float k = MathF.Max(0.25f, Host.Gui.ScreenHeight / ReferenceHeight);
        radar.Size = Size * k;
        radar.Scale = Scale / k;
        radar.Distance = Distance * k;
        radar.PositionOffset = Offset * k;
    }
}
