namespace Rivercross.Platform.Input;

/// <summary>Keys the game and the desktop know.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>Arrow up.</summary>
    Up,
    /// <summary>Arrow down.</summary>
    Down,
    /// <summary>Arrow left.</summary>
    Left,
    /// <summary>Arrow right.</summary>
    Right,
    /// <summary>W.</summary>
    W,
    /// <summary>A.</summary>
    A,
    /// <summary>S.</summary>
    S,
    /// <summary>D.</summary>
    D,
    /// <summary>G (gear).</summary>
    G,
    /// <summary>C (inner camera).</summary>
    C,
    /// <summary>P (pause).</summary>
    P,
    /// <summary>M (mute).</summary>
    M,
    /// <summary>E.</summary>
    E,
    /// <summary>Q.</summary>
    Q,
    /// <summary>R.</summary>
    R,
    /// <summary>F.</summary>
    F,
    /// <summary>Space (handbrake).</summary>
    Space,
    /// <summary>Enter.</summary>
    Enter,
    /// <summary>Escape (the back key).</summary>
    Escape,
    /// <summary>F11 (fullscreen).</summary>
    F11,
    /// <summary>Left shift.</summary>
    Shift,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Digit 1.</summary>
    D1,
    /// <summary>Digit 2.</summary>
    D2,
    /// <summary>Digit 3.</summary>
    D3,
    /// <summary>Digit 4.</summary>
    D4,
    /// <summary>Minus (volume down).</summary>
    Minus,
    /// <summary>Plus, on the equals key or the keypad (volume up).</summary>
    Plus,
}
