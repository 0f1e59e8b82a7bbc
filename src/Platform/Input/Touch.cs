using System.Numerics;

namespace Rivercross.Platform.Input;

/// <summary>One touch: its id, position (pixels, origin bottom-left), movement this frame and phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
