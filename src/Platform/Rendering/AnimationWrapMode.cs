namespace Rivercross.Platform.Rendering;

/// <summary>What a clip does at its end.</summary>
public enum AnimationWrapMode
{
    /// <summary>Plays once, leaves the end pose and stops.</summary>
    Once,
    /// <summary>Starts again from the beginning, without end.</summary>
    Loop,
    /// <summary>Plays back and forth, without end.</summary>
    PingPong,
    /// <summary>Plays once and holds the end pose, still counted as playing.</summary>
    ClampForever,
}
