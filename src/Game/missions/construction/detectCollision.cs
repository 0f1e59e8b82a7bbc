using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Timing;
using Rivercross.Platform.Tweening;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// Watches where the poured sand lands. On the road target it spreads the road's sand layer; in the mixer it fills
/// the mixer's content and uses up the pile the bucket came from, and three seconds later the mixer takes its
/// second load, which ends the level. Sand that lands anywhere else before its target has started to fill is lost.
/// </summary>
public sealed class detectCollision : Behaviour
{
    /// <summary>The road layer's and the mixer content's full scale after one load (the mixer's y doubles with the second).</summary>
    public static readonly Vector3 FullLayer = new(0.1361432f, 1, 0.2514914f);

    public SceneObject? roadSand;
    public SceneObject destination;
    public SceneObject? concrete;
    public SceneObject mixer;

    /// <inheritdoc/>
    protected override void OnParticleHit(SceneObject other)
    {
        string tag = other.Tag;
        if (tag == "rod")
        {
            destination.SetActive(false);
            Host.Find("sandIndicator")!.SetActive(false);
            Grow(roadSand!, FullLayer, 1);
            TimeController.Percentage += 50;
            Host.Log.Write("its working....");
        }
        else LoseIfEmpty(roadSand);

        if (tag == "mixer")
        {
            Grow(concrete!, FullLayer, 1);
            UsePile();
            TimeController.Percentage += 50;
            mixer = other;
            StartSequence(nameof(delay));
            Host.Log.Write("its working....");
        }
        else LoseIfEmpty(concrete);

        // sand landing in the mixer is never spilled: its content has started to fill in this very hit
        if (tag == "mixer2")
        {
            other.Tag = "cash";
            TimeController.Percentage += 50;
            Grow(concrete!, new Vector3(FullLayer.X, 2, FullLayer.Z), 1);
            UsePile();
            StartSequence(nameof(levelComplete));
        }
        else if (tag != "mixer") LoseIfEmpty(concrete);
    }

    // sand that misses a target that has not started to fill is lost: the load is gone and the progress too
    static void LoseIfEmpty(SceneObject? target)
    {
        if (target == null || target.Transform.LocalScale.X != 0) return;
        fillSand.isfilled = false;
        TimeController.Percentage = 0;
    }

    void UsePile()
    {
        var pile = fillSand.sandColection!;
        pile.Tag = "cash";
        Grow(pile, new Vector3(1, 1.67f, 0.83f), 4);
    }

    void Grow(SceneObject target, Vector3 to, float speed) =>
        Host.Tweens.ScaleTo(target, to).Speed(speed).Ease(EaseType.Linear);

    /// <summary>Three seconds after the first load the mixer takes its second.</summary>
    public IEnumerator delay()
    {
        yield return new Wait(3f);
        mixer.Tag = "mixer2";
    }

    /// <summary>Three seconds after the second load the level is won.</summary>
    public IEnumerator levelComplete()
    {
        yield return new Wait(3f);
        Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!.Dia_Success();
    }
}
