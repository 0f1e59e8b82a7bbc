namespace Rivercross.Platform.Rendering;

/// <summary>One curve of a clip: which object (a path of child names below the player, "" for its own) and which value it drives.</summary>
public sealed record AnimationBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);
