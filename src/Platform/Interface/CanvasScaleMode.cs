namespace Rivercross.Platform.Interface;

/// <summary>How a canvas maps reference pixels to real screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One reference pixel is <see cref="Canvas.ConstantScale"/> real pixels whatever the screen.</summary>
    ConstantPixelSize,
    /// <summary>Scale with the screen against the reference resolution, blending width and height by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    ScaleWithScreenSize,
}
