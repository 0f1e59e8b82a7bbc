namespace Rivercross.Platform.Interface;

/// <summary>How an image shows only part of itself (bars).</summary>
public enum FillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None,
    /// <summary>Filled from the left edge (or the right with a reversed origin).</summary>
    Horizontal,
    /// <summary>Filled from the bottom edge (or the top with a reversed origin).</summary>
    Vertical,
}
