using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;
using Rivercross.Platform.Tweening;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The concrete pour, on the mixer truck: at the plant's bay the truck is parked under the hopper and the fill button
/// is offered; filled, it drives to the bridge, where the pour button tips the dump body, opens the door and empties
/// the load into the form. Progress reads 50 once the truck is full and 100 when the form is full. The river fails it.
/// </summary>
public sealed class concreteLoaderTruck : Behaviour
{
    /// <summary>Where the plant's bay parks the truck, in world x and z.</summary>
    public static readonly Vector2 PlantBay = new(-1249.1f, -823.6f);
    /// <summary>The load's scale when the truck is full.</summary>
    public static readonly Vector3 FullLoad = new(3.016134f, 8.414074f, 1.654192f);
    /// <summary>The form's concrete scale when the pour is done.</summary>
    public static readonly Vector3 FullForm = new(1.7f, 10f, 1.9f);

    public SceneObject fillBtn;
    public SceneObject ConBtn;
    public SceneObject emptyObj;
    public SceneObject mainCam;
    public SceneObject conTruckParticle;
    public SceneObject conRoadParticle;
    public SceneObject truckCon;
    public SceneObject truckCon2;
    public SceneObject bridgeDes;
    public SceneObject truckDumper;
    public SceneObject backDoor;
    public SceneObject bridgeCon;
    public SceneObject fillerCon;

    SceneObject Arrow => Transform.GetChild(10).Owner;
    RigidBody Body => Owner.GetComponent<RigidBody>()!;
    GameDialogs Dialogs => mainCam.GetComponent<GameDialogs>()!;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.Owner.Tag;
        if (tag == "water") StartSequence(nameof(levelFail));
        if (tag == "mixer")
        {
            Arrow.SetActive(false);
            Arrow.GetComponent<TargetPod>()!.destination1 = bridgeDes;
            Freeze(true);
            var y = Transform.Position.Y;
            Transform.Rotation = other.Owner.Transform.Rotation;
            Transform.Position = new Vector3(PlantBay.X, y, PlantBay.Y);
            other.Owner.SetActive(false);
            fillBtn.SetActive(true);
            Dialogs.joyStick1 = fillBtn;
        }
        if (tag == "bridgeCube")
        {
            Arrow.SetActive(false);
            other.Owner.SetActive(false);
            StartSequence(nameof(StopTruck));
        }
    }

    /// <summary>The fill button: the plant pours into the truck for five seconds after a second's pause.</summary>
    public void fillTruck()
    {
        fillBtn.SetActive(false);
        Dialogs.joyStick1 = emptyObj;
        conTruckParticle.SetActive(true);
        Host.Tweens.ScaleTo(fillerCon, Vector3.Zero).Local().Delay(1f).Time(5f).Ease(EaseType.Linear).OnComplete(nameof(truckIsFilled), Owner);
        Host.Tweens.ScaleTo(truckCon, FullLoad).Local().Delay(1f).Time(5f).Ease(EaseType.Linear).OnComplete(nameof(truckIsFilled), Owner);
    }

    /// <summary>The pour button: empties the truck into the form.</summary>
    public void unFillTruck()
    {
        ConBtn.SetActive(false);
        Dialogs.joyStick1 = emptyObj;
        StartSequence(nameof(dumperAnimation));
    }

    /// <summary>Both fill tweens call this as they end; repeating it changes nothing.</summary>
    public IEnumerator truckIsFilled()
    {
        yield return new Wait(0.3f);
        truckCon.SetActive(false);
        truckCon2.SetActive(true);
        yield return new Wait(0.5f);
        conTruckParticle.SetActive(false);
        Arrow.SetActive(true);
        Freeze(false);
        bridgeDes.SetActive(true);
        TimeController.Percentage = 50;
    }

    /// <summary>Tips the body, opens the door, starts the pour and empties the load into the form.</summary>
    public IEnumerator dumperAnimation()
    {
        yield return new Wait(0f);
        Host.Tweens.RotateTo(truckDumper, new Vector3(-32, 0, 0)).Local().Time(5f);
        yield return new Wait(1.5f);
        Host.Tweens.RotateTo(backDoor, new Vector3(-100, 0, 0)).Local().Time(5f);
        yield return new Wait(1.5f);
        conRoadParticle.SetActive(true);
        yield return new Wait(0.5f);
        Host.Tweens.ScaleTo(truckCon2, new Vector3(0, 0, FullLoad.Z)).Local().Delay(1f).Time(5f).Ease(EaseType.Linear).OnComplete(nameof(levelComplete), Owner);
        Host.Tweens.ScaleTo(bridgeCon, FullForm).Local().Delay(1f).Time(5f).Ease(EaseType.Linear);
    }

    /// <summary>The truck is empty: progress 100 and, half a second later, the success dialog of the level's list.</summary>
    public IEnumerator levelComplete()
    {
        Host.Tweens.ScaleTo(truckCon2, z: 0).Local().Time(0.1f).Ease(EaseType.Linear);
        conRoadParticle.SetActive(false);
        TimeController.Percentage = 100;
        yield return new Wait(0.5f);
        int index = Host.CurrentSceneIndex;
        if (index >= 4 && index <= 9) Dialogs.Dia_Success();
        else if (index >= 10 && index <= 15) Dialogs.Dia_Success2();
    }

    /// <summary>Half a second after reaching the bridge the truck stands and the pour button is offered.</summary>
    public IEnumerator StopTruck()
    {
        yield return new Wait(0.5f);
        Freeze(true);
        ConBtn.SetActive(true);
        Dialogs.joyStick1 = ConBtn;
    }

    /// <summary>In the river: frozen, and the failure dialog 0.3 s later.</summary>
    public IEnumerator levelFail()
    {
        yield return new Wait(0.3f);
        Freeze(true);
        Dialogs.Dia_Failed();
    }

    // a frozen truck also loses the speed it had, so it does not drift on when it is let go
    void Freeze(bool frozen)
    {
        var body = Body;
        if (frozen)
        {
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        else body.IsKinematic = false;
    }
}
