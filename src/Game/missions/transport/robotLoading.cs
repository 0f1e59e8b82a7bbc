using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The robot-loading task, on each walking robot: walking the first robot into its drop point parks it on the
/// truck and brings the second robot out; the second robot's drop point parks it too and then, by level, ends the
/// level after 2 s, hands the loaded truck to the player, or does nothing more (the level ends by other rules).
/// </summary>
public sealed class robotLoading : Behaviour
{
    /// <summary>Levels in which loading the second robot ends the level.</summary>
    public static readonly int[] SuccessLevels = [5, 7, 8, 10, 13, 15];
    /// <summary>Levels in which loading the second robot hands the loaded truck over.</summary>
    public static readonly int[] TruckLevels = [6, 11, 16];

    public SceneObject slope1;
    public SceneObject slope2;
    public SceneObject gas;
    public SceneObject brake;
    public SceneObject handbrake;
    public SceneObject left;
    public SceneObject right;
    public SceneObject rpm;
    public SceneObject truckDes;
    public SceneObject des1;
    public SceneObject des2;
    public SceneObject carControles;
    public SceneObject truckControles;
    public SceneObject joyStic1;
    public SceneObject joyStic2;
    public SceneObject carbtn;
    public SceneObject robootbtn;
    public SceneObject whiteRobot;
    public SceneObject yellowRobot;
    public SceneObject tempWhiteLimo;
    public SceneObject tempYellow;
    public SceneObject loadedtruck;
    public SceneObject truck2;
    public SceneObject carCam;
    public SceneObject mainCam;
    public SceneObject loadedTruckCam;

    /// <inheritdoc/>
    protected override void OnControllerHit(ControllerHit hit)
    {
        var box = hit.Other;
        if (box.Name == "des1Cube") FirstLoaded(box);
        else if (box.Name == "des2Cube") SecondLoaded(box);
    }

    void FirstLoaded(SceneObject box)
    {
        box.SetActive(false);
        Host.Log.Write("Car Collided with the box!");
        carbtn.SetActive(true);
        robootbtn.SetActive(false);
        slope1.SetActive(false);
        slope2.SetActive(true);
        des1.SetActive(false);
        des2.SetActive(true);
        joyStic1.SetActive(false);
        joyStic2.SetActive(true);
        carControles.SetActive(false);
        tempWhiteLimo.SetActive(true);
        yellowRobot.SetActive(true);
        whiteRobot.SetActive(false);
        carCam.SetActive(false);
        if (mainCam.GetComponent<Camera>() is { } camera) camera.Enabled = true;
        Host.FindWithTag("MainCamera")!.SendMessageUpwards("SetTar");
    }

    void SecondLoaded(SceneObject box)
    {
        box.SetActive(false);
        Host.Log.Write("Car2 Collided with the box!");
        foreach (var o in new[] { carbtn, robootbtn, slope1, slope2, des2, joyStic1, joyStic2, carControles }) o.SetActive(false);
        tempYellow.SetActive(true);
        yellowRobot.Transform.GetChild(1).Owner.SetActive(false);
        yellowRobot.Transform.GetChild(3).Owner.SetActive(false);

        int level = Host.CurrentSceneIndex;
        if (Array.IndexOf(SuccessLevels, level) >= 0) StartSequence(nameof(showSuccessDailog));
        else if (Array.IndexOf(TruckLevels, level) >= 0) HandOverTruck();
    }

    void HandOverTruck()
    {
        truckDes.SetActive(true);
        truck2.SetActive(false);
        loadedTruckCam.SetActive(true);
        truckControles.SetActive(true);
        foreach (var control in new[] { gas, brake, handbrake, right, left })
            if (control.GetComponent<UiImage>() is { } image) image.Enabled = true;
        rpm.SetActive(true);
        loadedtruck.SetActive(true);
    }

    /// <summary>The success dialog 2 s after the second robot is loaded.</summary>
    public IEnumerator showSuccessDailog()
    {
        yield return new Wait(2f);
        Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!.Dia_Success();
    }
}
