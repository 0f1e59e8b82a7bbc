using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;
using Rivercross.Platform.Tweening;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The crane task, on the crane's hook: the hook takes the one piece that may be taken now, and a drop area on the
/// bridge takes it off again and shows the finished piece in the bridge. Seven placements in a fixed order, each
/// making the next piece pickable; the last one ends the level. <see cref="dropWait"/> switches the crane between
/// driving and working.
/// </summary>
public sealed class fixBlocks : Behaviour
{
    /// <summary>The piece the hook took last.</summary>
    public SceneObject? pickedBlock;
    /// <summary>The pillars on the ground.</summary>
    public SceneObject[] gBlocks = Array.Empty<SceneObject>();
    /// <summary>The slabs on the ground.</summary>
    public SceneObject[] gSlaps = Array.Empty<SceneObject>();
    /// <summary>The finished pillars in the bridge, shown when placed.</summary>
    public SceneObject[] bBlocks = Array.Empty<SceneObject>();
    /// <summary>The finished slabs in the bridge, shown when placed.</summary>
    public SceneObject[] bSlaps = Array.Empty<SceneObject>();
    /// <summary>The second drop area, switched on after the first slab.</summary>
    public SceneObject bCube2;
    /// <summary>The third drop area, switched on after the third slab.</summary>
    public SceneObject bCube3;
    /// <summary>Arrow over the first pillar.</summary>
    public SceneObject arrow;
    /// <summary>Arrow over the second pillar.</summary>
    public SceneObject arrow2;
    /// <summary>Arrow over the third pillar.</summary>
    public SceneObject arrow3;
    /// <summary>Arrow over the slabs.</summary>
    public SceneObject arrow4;
    /// <summary>Carries the level dialogs.</summary>
    public SceneObject mainCam;
    /// <summary>The crane (its rigid body).</summary>
    public SceneObject crain;
    /// <summary>The part of the crane that moves between its driving and working places.</summary>
    public SceneObject craneWait;
    /// <summary>The crane's driving controls, shown while driving.</summary>
    public SceneObject crainUICam;
    /// <summary>The rope slider, shown while working.</summary>
    public SceneObject slider1;
    /// <summary>The boom slider, shown while working.</summary>
    public SceneObject slider2;
    /// <summary>A placeholder with nothing in it.</summary>
    public SceneObject emptyObj;
    /// <summary>True while the crane is in driving mode.</summary>
    public bool waitHandler = true;

    /// <summary>Where <see cref="craneWait"/> stands while working.</summary>
    public static readonly Vector3 WorkingPlace = new(0, 0.8f, 6.6f);
    /// <summary>Where <see cref="craneWait"/> stands while driving.</summary>
    public static readonly Vector3 DrivingPlace = new(0, 1.442097f, 6.602654f);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        waitHandler = true;
        Bob(arrow, x: 0.059f);
        Bob(arrow2, x: 0.062f);
        Bob(arrow3, x: 0.057f);
        Bob(arrow4, y: -0.218f);
    }

    void Bob(SceneObject target, float? x = null, float? y = null) =>
        Host.Tweens.MoveTo(target, x, y).Time(0.3f).Ease(EaseType.Linear).Loop(LoopType.PingPong).Local();

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Owner;
        if (o.Tag == "block")
        {
            arrow.SetActive(false);
            arrow2.SetActive(false);
            arrow3.SetActive(false);
            Take(o);
        }
        if (o.Tag == "slap")
        {
            arrow4.SetActive(false);
            Take(o);
            return;
        }
        if (o.Tag == "bridgeCube" && Transform.ChildCount == 1) Place(o);
    }

    void Take(SceneObject piece)
    {
        pickedBlock = piece;
        piece.Transform.SetParent(Transform);
        piece.Tag = "done";
    }

    void Place(SceneObject area)
    {
        var piece = pickedBlock!;
        Host.Log.Write("bridge....");
        switch (piece.Name)
        {
            case "gpilor1":
                Placed(piece, 14, bBlocks[0], gSlaps[3], "slap", arrow4);
                break;
            case "gslap1":
                Placed(piece, 28, bSlaps[0], gBlocks[1], "block", arrow2);
                bCube2.SetActive(true);
                area.SetActive(false);
                break;
            case "gpilor2":
                Placed(piece, 42, bBlocks[1], gSlaps[2], "slap", arrow4);
                break;
            case "gslap2":
                Placed(piece, 56, bSlaps[1], gBlocks[2], "block", arrow3);
                break;
            case "gpilor3":
                Placed(piece, 70, bBlocks[2], gSlaps[1], "slap", arrow4);
                break;
            case "gslap3":
                Placed(piece, 84, bSlaps[2], gSlaps[0], "slap", arrow4);
                bCube3.SetActive(true);
                area.SetActive(false);
                break;
            case "gslap4":
                Host.Log.Write(piece.Name);
                TimeController.Percentage = 100;
                bSlaps[3].SetActive(true);
                StartSequence(nameof(levelComplete));
                area.SetActive(false);
                break;
        }
        piece.Transform.SetParent(null);
        piece.SetActive(false);
    }

    void Placed(SceneObject piece, float progress, SceneObject shown, SceneObject next, string tag, SceneObject nextArrow)
    {
        Host.Log.Write(piece.Name);
        TimeController.Percentage = progress;
        shown.SetActive(true);
        next.Tag = tag;
        nextArrow.SetActive(true);
    }

    IEnumerator levelComplete()
    {
        yield return new Wait(0.5f);
        var dialogs = mainCam.GetComponent<GameDialogs>()!;
        int index = Host.CurrentSceneIndex;
        if (index >= 4 && index <= 9) dialogs.Dia_Success();
        else if (index >= 10 && index <= 15) dialogs.Dia_Success2();
    }

    /// <summary>Switches the crane between driving (its controls shown) and working (standing still, the sliders shown).</summary>
    public void dropWait()
    {
        var dialogs = mainCam.GetComponent<GameDialogs>()!;
        var body = crain.GetComponent<RigidBody>()!;
        if (waitHandler)
        {
            waitHandler = false;
            craneWait.Transform.LocalPosition = WorkingPlace;
            body.IsKinematic = true;
            crainUICam.SetActive(false);
            slider1.SetActive(true);
            slider2.SetActive(true);
            dialogs.CarUICam = emptyObj;
        }
        else
        {
            waitHandler = true;
            craneWait.Transform.LocalPosition = DrivingPlace;
            body.IsKinematic = false;
            crainUICam.SetActive(true);
            slider1.SetActive(false);
            slider2.SetActive(false);
            dialogs.CarUICam = crainUICam;
        }
    }
}
