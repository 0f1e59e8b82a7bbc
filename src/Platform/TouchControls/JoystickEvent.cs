using System.Numerics;

namespace Rivercross.Platform.TouchControls;

/// <summary>A joystick's move or move-end: its name, its axis values (-1 to 1 each) and the joystick itself.</summary>
public readonly record struct JoystickEvent(string JoystickName, Vector2 Axis, Joystick Joystick);
