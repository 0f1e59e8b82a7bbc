using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The taxi level's start, on the walking character: walking into the taxi's door (a collider tagged "car") puts
/// the player in the driver's seat: the on-foot joystick and camera go, the car's camera, controls and five life
/// icons come, and the radar moves from the character to the taxi. The character itself is gone from then on.
/// </summary>
public sealed class taxiPicker : Behaviour
{
    /// <summary>How many life icons boarding shows.</summary>
    public const int Lives = 5;

    public SceneObject[] playerLife = Array.Empty<SceneObject>();
    public SceneObject gas;
    public SceneObject brake;
    public SceneObject handbrake;
    public SceneObject right;
    public SceneObject left;
    public SceneObject carcontrolls;
    public SceneObject carTiltControlls;
    public SceneObject joyStick;
    public SceneObject carCam;
    public SceneObject mainCam;
    public SceneObject car;

    /// <inheritdoc/>
    protected override void OnControllerHit(ControllerHit hit)
    {
        if (hit.Other.Tag != "car") return;
        GameDialogs.isCar = true;
        if (Owner.GetComponent<RadarSystem>() is { } own) own.Enabled = false;
        if (car.GetComponent<RadarSystem>() is { } taxi) taxi.Enabled = true;
        hit.Other.SetActive(false);
        joyStick.SetActive(false);
        if (mainCam.GetComponent<Camera>() is { } walkerView) walkerView.Enabled = false;
        carCam.SetActive(true);
        carcontrolls.SetActive(true);
        carTiltControlls.SetActive(true);
        foreach (var control in new[] { gas, brake, handbrake, left, right })
            if (control.GetComponent<UiImage>() is { } image) image.Enabled = true;
        Owner.SetActive(false);
        for (int i = 0; i < Lives; i++) playerLife[i].SetActive(true);
    }
}
