using System.Collections;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Level;

/// <summary>Shows the start panel and, when its button is tapped, switches on the vehicle, its controls, the HUD and the timer.</summary>
public sealed class LevelStart : Behaviour
{
    /// <summary>Start panel.</summary>
    public SceneObject MD;
    /// <summary>The start button: the collider the pointer ray must hit.</summary>
    public SceneObject LSB;
    /// <summary>Loading panel between the tap and the start.</summary>
    public SceneObject Loading;
    /// <summary>Timer text of the HUD.</summary>
    public SceneObject timegame;
    /// <summary>Reward text of the HUD.</summary>
    public SceneObject cash;
    /// <summary>The camera-view button group.</summary>
    public SceneObject btnView;
    /// <summary>First on-screen control group of the vehicle.</summary>
    public SceneObject joystick;
    /// <summary>Second on-screen control group of the vehicle.</summary>
    public SceneObject joystick2;
    /// <summary>The level's vehicle, inactive until the start.</summary>
    public SceneObject car;
    /// <summary>The main camera object that carries the timer.</summary>
    public SceneObject mainCam;
    /// <summary>Camera the pointer ray is cast through.</summary>
    public Camera cam;
    /// <summary>Last pointer hit.</summary>
    public RaycastHit hit;
    /// <summary>Last pointer ray.</summary>
    public Ray ray;

    /// <inheritdoc/>
    protected override void OnCreated() => MD.SetActive(true);

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        ray = cam.ScreenPointToRay(Host.Input.PointerPosition);
        if (Host.Input.PointerDown && PointerRay.Cast(cam, out ray, out hit) && hit.Object == LSB)
        {
            MD.SetActive(false);
            Loading.SetActive(true);
            StartSequence(levelStart());
        }
    }

    /// <summary>Finishes the start a tenth of a second after the tap.</summary>
    public IEnumerator levelStart()
    {
        yield return new Wait(0.1f);
        car.SetActive(true);
        btnView.SetActive(true);
        joystick.SetActive(true);
        joystick2.SetActive(true);
        Loading.SetActive(false);
        timegame.SetActive(true);
        cash.SetActive(true);
        Host.FindWithTag("pause")!.GetComponent<BoxCollider>()!.Enabled = true;
        mainCam.GetComponent<TimeController>()!.Enabled = true;
    }
}
