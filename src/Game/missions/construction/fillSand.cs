using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Tweening;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The loader's bucket: driven into a pile and held level it fills; lifted out of the pile and tipped it empties,
/// and the sand pours. Its first two children are the loads of a "sand" pile and of a "con" pile, each with its
/// pouring effect as its own first child. It also starts the task's markers pulsing and bobbing.
/// </summary>
public sealed class fillSand : Behaviour
{
    /// <summary>The tip value at which the bucket stops filling and starts to pour.</summary>
    public const double TipThreshold = -0.18;

    public SceneObject hand;
    public Transform stone;
    public SceneObject stoneParticle;
    public bool canFill;
    public bool canDrop;
    public float angle;

    /// <summary>A load has been taken in this level; a drop does not clear it.</summary>
    public static bool isfilled;
    /// <summary>The pile the bucket left last.</summary>
    public static SceneObject? sandColection;

    internal static void ResetStatics()
    {
        isfilled = false;
        sandColection = null;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Pulse("sandIndicator");
        Pulse("sandIndicator2");
        Host.Tweens.MoveTo(Host.Find("arrow")!, y: 4.37f).Local().Speed(4f).Ease(EaseType.Linear).Loop(LoopType.PingPong);
        canFill = false;
        canDrop = false;
        isfilled = false;
    }

    void Pulse(string name) =>
        Host.Tweens.ScaleTo(Host.Find(name)!, new Vector3(70, 22.40286f, 70)).Time(1f).Ease(EaseType.Linear).Loop(LoopType.PingPong);

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        angle = hand.Transform.LocalRotation.X;
        if (canFill && angle >= TipThreshold)
        {
            stoneParticle.SetActive(false);
            Host.Log.Write(" Hurra! Sand is filled......");
            stone.LocalScale = new Vector3(8, 8, 8);
            if (Host.CurrentSceneIndex == 3) TimeController.Percentage = 50;
            isfilled = true;
        }
        if (canDrop && angle <= TipThreshold && isfilled)
        {
            canDrop = false;
            Host.Log.Write(" Hurra! Sand has droped......");
            stone.LocalScale = Vector3.Zero;
            stoneParticle.SetActive(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.Owner.Tag;
        if (tag == "sand")
        {
            Host.Log.Write("it's Sand......");
            Take(0);
        }
        else if (tag == "con")
        {
            Take(1);
            Host.Log.Write("it's Sand......");
        }
    }

    void Take(int child)
    {
        stone = Transform.GetChild(child);
        stoneParticle = stone.GetChild(0).Owner;
        canFill = true;
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        string tag = other.Owner.Tag;
        if (tag != "sand" && tag != "con") return;
        Host.Log.Write("it's Sand......");
        canFill = false;
        canDrop = true;
        sandColection = other.Owner;
    }
}
