namespace Rivercross.Platform.TouchControls;

/// <summary>What a joystick does by itself to its <see cref="Joystick.Target"/> every frame.</summary>
public enum JoystickAction
{
    /// <summary>Nothing; subscribers of the events act.</summary>
    None,
    /// <summary>Moves the target along the two axis directions (a character controller walks, with gravity when asked).</summary>
    Move,
    /// <summary>The horizontal value turns the target about its up axis; the vertical value moves it along the vertical direction.</summary>
    MoveAndTurn,
}
