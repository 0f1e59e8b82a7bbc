using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The task of a vehicle that loads and delivers, told apart by the named volumes the scene holds: the car carrier's
/// cars to their places on the truck ("des1Cube", "des3Cube"), the loaded vehicle to its destination ("des5Cube",
/// success), the plain checkpoints ("des2Cube", "des4Cube"), the two camera-height volumes, and the water under the
/// bridge ("bridgeWater", failure).
/// </summary>
public sealed class CarLoading : Behaviour
{
    public SceneObject truckDes;
    public SceneObject truckLife;
    public SceneObject slope1;
    public SceneObject slope2;
    public SceneObject carDes1;
    public SceneObject carDes3;
    public SceneObject heightcube1;
    public SceneObject heightcube2;
    public SceneObject carCam;
    public SceneObject dummyTruck;
    public SceneObject dummyCar1;
    public SceneObject finalTruck;
    public SceneObject Car1;
    public SceneObject Car2;
    public bool picked;
    public int passangerCounter;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        picked = false;
        passangerCounter = 0;
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.Owner;
        string name = volume.Name;
        if (name == "bridgeWater") StartSequence(nameof(showFailedDailog));
        if (name == "heightCube")
        {
            volume.SetActive(false);
            heightcube2.SetActive(true);
            Chase().Height = 1;
        }
        else if (name == "heightCube2")
        {
            volume.SetActive(false);
            heightcube1.SetActive(true);
            Chase().Height = 2;
        }
        Destination(volume, name);
    }

    // the car carrier's stages and the destination; the names exclude each other
    void Destination(SceneObject volume, string name)
    {
        switch (name)
        {
            case "des1Cube":
                volume.SetActive(false);
                Freeze();
                slope1.SetActive(false);
                slope2.SetActive(true);
                Car1.SetActive(false);
                Car2.SetActive(true);
                Drive(Car2);
                dummyCar1.SetActive(true);
                carDes1.SetActive(false);
                carDes3.SetActive(true);
                break;
            case "des2Cube":
            case "des4Cube":
                volume.SetActive(false);
                break;
            case "des3Cube":
                volume.SetActive(false);
                Freeze();
                Car2.SetActive(false);
                truckLife.SetActive(true);
                finalTruck.SetActive(true);
                var chase = Chase();
                chase.Distance = 16;
                chase.Height = 7.5f;
                Drive(finalTruck);
                dummyTruck.SetActive(false);
                truckDes.SetActive(true);
                break;
            case "des5Cube":
                volume.SetActive(false);
                Freeze();
                truckDes.SetActive(false);
                StartSequence(nameof(showSuccessDailog));
                break;
        }
    }

    void Freeze() => Owner.GetComponent<RigidBody>()!.IsKinematic = true;

    ChaseCamera Chase() => carCam.GetComponent<ChaseCamera>()!;

    // the chase camera and the dialogs follow the vehicle now driven
    void Drive(SceneObject vehicle)
    {
        var chase = Chase();
        chase.Target = vehicle.Transform;
        chase.TargetBody = vehicle.GetComponent<RigidBody>();
        Dialogs().car = vehicle;
    }

    GameDialogs Dialogs() => Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;

    /// <summary>The success dialog half a second later.</summary>
    public IEnumerator showSuccessDailog()
    {
        yield return new Wait(0.5f);
        Dialogs().Dia_Success();
    }

    /// <summary>The failure dialog half a second later.</summary>
    public IEnumerator showFailedDailog()
    {
        yield return new Wait(0.5f);
        Dialogs().Dia_Failed();
    }
}
