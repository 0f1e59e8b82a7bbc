using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The on-screen driving controls of one vehicle: the three pads, the joystick toggle, the cab-camera button, and
/// for the steering modes besides the wheel the two arrow pads (in their group) and the tilt note.
/// </summary>
public sealed record DrivingPads(SceneObject GasPad, SceneObject BreakPad, SceneObject GearPad, SceneObject Joystick, SceneObject CameraButton,
    SceneObject Arrows, SceneObject LeftPad, SceneObject RightPad, SceneObject TiltNote);
