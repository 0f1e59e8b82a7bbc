using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The main camera's answer to "SetTar" without a view cube (sent when the first robot is parked): the chase camera
/// comes back on behind the second robot, and the view buttons and dialogs take the second robot as the vehicle.
/// </summary>
public sealed class HarbourSiteRobotView : Behaviour
{
    /// <summary>The robot the camera turns to.</summary>
    public SceneObject next;
    /// <summary>The chase camera's object.</summary>
    public SceneObject carCamera;

    /// <summary>Follows the second robot.</summary>
    public void SetTar()
    {
        var chase = carCamera.GetComponent<ChaseCamera>()!;
        if (next.GetComponent<ChaseCameraSettings>() is { } settings) chase.Apply(settings);
        carCamera.SetActive(true);
        chase.Follow(next.Transform, null);
        if (Owner.GetComponent<TimeController>() is { } timer) timer.Car = next;
        if (Owner.GetComponent<GameDialogs>() is { } dialogs) dialogs.car = next;
    }
}
