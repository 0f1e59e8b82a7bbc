using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>Draws a textured quad in the world at the object's transform (signs, markers, radar blips).</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The image; null draws a plain quad of <see cref="Color"/>.</summary>
    public Texture? Texture;
    /// <summary>Tint multiplied with the texture.</summary>
    public Color Color = Color.White;
    /// <summary>Width and height in world units before the transform's scale.</summary>
    public Vector2 Size = Vector2.One;
    /// <summary>Where the quad hangs on the object's origin, 0–1 from the bottom-left ((0.5, 0.5) is the centre).</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Mirror left–right.</summary>
    public bool FlipX;
    /// <summary>Mirror top–bottom.</summary>
    public bool FlipY;
    /// <summary>Always turned to face the camera (else it lies in the object's local X–Y plane, facing −Z).</summary>
    public bool Billboard;
    /// <summary>Drawn only when enabled.</summary>
    public bool Enabled = true;
    /// <summary>Draw order among sprites: higher draws later (on top).</summary>
    public int SortingOrder;

    /// <inheritdoc/>
    public override bool IsLive => Enabled && base.IsLive;
}
