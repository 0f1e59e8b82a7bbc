using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>The on-screen driving controls of one vehicle: the three pads, the joystick toggle and the cab-camera button.</summary>
public sealed record DrivingPads(SceneObject GasPad, SceneObject BreakPad, SceneObject GearPad, SceneObject Joystick, SceneObject CameraButton);
