using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The task of a vehicle that loads and delivers, told apart by the named volumes the scene holds: the passenger
/// spots of the car ("Parking" … "Parking6") and of the bus ("busParking" … "busParking4"), where the vehicle is
/// parked in the spot's bay while passengers board or get out; the car carrier's cars to their places on the truck
/// ("des1Cube", "des3Cube"), the loaded vehicle to its destination ("des5Cube", success), the plain checkpoints
/// ("des2Cube", "des4Cube"), the two camera-height volumes, and the water under the bridge ("bridgeWater", failure).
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
    public SceneObject passanger1;
    public SceneObject passanger2;
    public SceneObject passanger3;
    public SceneObject passanger4;
    public SceneObject passanger5;
    public SceneObject passanger6;
    public SceneObject cartiltControlls;
    public SceneObject gas;
    public SceneObject brake;
    public SceneObject handbrake;
    public SceneObject right;
    public SceneObject left;
    public SceneObject pCube1;
    public SceneObject pCube2;
    public SceneObject pCube3;
    public SceneObject pCube4;
    public SceneObject pCube5;
    public SceneObject pCube6;
    public bool picked;
    public int passangerCounter;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        picked = false;
        passangerCounter = 0;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // the third boarding opens the drop-off spots
        if (passangerCounter >= 3 && !picked)
        {
            picked = true;
            passangerCounter = 0;
            pCube4.Transform.Parent!.Owner.SetActive(true);
            pCube5.Transform.Parent!.Owner.SetActive(true);
            pCube6.Transform.Parent!.Owner.SetActive(true);
        }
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
        Spot(volume, name);
    }

    // a passenger spot: park in its bay, set its passengers walking and start its stop
    void Spot(SceneObject volume, string name)
    {
        switch (name)
        {
            case "Parking": Stop(volume, pCube1, nameof(delay), false, passanger1); break;
            case "Parking2": Stop(volume, pCube2, nameof(delay2), false, passanger2); break;
            case "Parking3": Stop(volume, pCube3, nameof(delay3), false, passanger3); break;
            case "Parking4": Stop(volume, pCube4, nameof(delay), true, passanger4); break;
            case "Parking5": Stop(volume, pCube5, nameof(delay2), true, passanger5); break;
            case "Parking6": Stop(volume, pCube6, nameof(delay3), true, passanger6); break;
            case "busParking": Stop(volume, pCube1, nameof(busDelay), false, passanger1, passanger2); break;
            case "busParking2": Stop(volume, pCube3, nameof(busDelay2), false, passanger3); break;
            case "busParking3": Stop(volume, pCube4, nameof(busDelay), true, passanger4, passanger5); break;
            case "busParking4": Stop(volume, pCube6, nameof(busDelay2), true, passanger6); break;
        }
    }

    // drop-off passengers wait hidden in the car and are shown as they get out
    void Stop(SceneObject volume, SceneObject bay, string sequence, bool dropOff, params SceneObject[] passengers)
    {
        Park(volume, bay);
        foreach (var p in passengers) Walking(p, activate: dropOff);
        StartSequence(sequence, dropOff);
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

    void Park(SceneObject volume, SceneObject bay)
    {
        volume.SetActive(false);
        var body = Owner.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        ShowControls(false);
        Transform.Position = bay.Transform.Position;
        Transform.Rotation = bay.Transform.Rotation;
        // a vehicle snapped into its bay must not roll off with the speed it came in at
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
        if (Owner.GetComponent<RadarSystem>() is { } radar) radar.Enabled = false;
    }

    void Release()
    {
        Owner.GetComponent<RigidBody>()!.IsKinematic = false;
        if (Owner.GetComponent<RadarSystem>() is { } radar) radar.Enabled = true;
        ShowControls(true);
    }

    void ShowControls(bool on)
    {
        foreach (var control in new[] { gas, brake, handbrake, left, right })
            if (control?.GetComponent<UiImage>() is { } image) image.Enabled = on;
        cartiltControlls?.SetActive(on);
    }

    static void Walking(SceneObject passenger, bool activate)
    {
        if (activate) passenger.SetActive(true);
        passenger.GetComponent<AnimationPlayer>()?.CrossFade("walk");
        passenger.GetComponent<CharterScript>()!.Enabled = true;
    }

    static void Standing(SceneObject passenger)
    {
        var anim = passenger.GetComponent<AnimationPlayer>();
        anim?.Stop("walk");
        passenger.GetComponent<CharterScript>()!.Enabled = false;
        anim?.CrossFade("idle");
    }

    // the end of a stop: at a pick-up the passengers have boarded and the vehicle drives on; at a drop-off they
    // stand where they got out, and the third set down ends the level with the vehicle still parked
    void FinishStop(bool dropOff, int step, params SceneObject[] passengers)
    {
        if (!dropOff)
        {
            Release();
            foreach (var p in passengers) p.SetActive(false);
            passangerCounter += step;
            return;
        }
        passangerCounter += step;
        foreach (var p in passengers) Standing(p);
        if (passangerCounter >= 3) StartSequence(nameof(showSuccessDailog));
        else Release();
    }

    /// <summary>The first spot's stop: 3.5 s.</summary>
    public IEnumerator delay(bool picked)
    {
        yield return new Wait(3.5f);
        FinishStop(picked, 1, picked ? passanger4 : passanger1);
    }

    /// <summary>The second spot's stop: 3.3 s to pick up, 3.5 s to set down.</summary>
    public IEnumerator delay2(bool picked)
    {
        yield return new Wait(picked ? 3.5f : 3.3f);
        FinishStop(picked, 1, picked ? passanger5 : passanger2);
    }

    /// <summary>The third spot's stop: 3.5 s.</summary>
    public IEnumerator delay3(bool picked)
    {
        yield return new Wait(3.5f);
        FinishStop(picked, 1, picked ? passanger6 : passanger3);
    }

    /// <summary>The bus's first stop of each phase, two passengers: 3.5 s.</summary>
    public IEnumerator busDelay(bool picked)
    {
        yield return new Wait(3.5f);
        if (picked) FinishStop(true, 2, passanger4, passanger5);
        else FinishStop(false, 2, passanger1, passanger2);
    }

    /// <summary>The bus's second stop of each phase, one passenger: 3.5 s.</summary>
    public IEnumerator busDelay2(bool picked)
    {
        yield return new Wait(3.5f);
        FinishStop(picked, 1, picked ? passanger6 : passanger3);
    }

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
