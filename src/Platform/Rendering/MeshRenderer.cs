using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>Draws a mesh with a material at the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh to draw.</summary>
    public Mesh? Mesh;
    /// <summary>The material.</summary>
    public Material? Material;
    /// <summary>Drawn only when enabled.</summary>
    public bool Enabled = true;
    /// <summary>Casts a shadow.</summary>
    public bool CastShadows = true;

    /// <inheritdoc/>
    public override bool IsLive => Enabled && base.IsLive;
}
