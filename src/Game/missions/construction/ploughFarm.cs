using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The plough behind the tractor: every field tile its volume touches turns to furrows, throws up dust and counts
/// 0.35 once. The progress shown is the sum rounded down; at 100 the tractor stops and the success dialog opens.
/// </summary>
public sealed class ploughFarm : Behaviour
{
    /// <summary>What a ploughed tile looks like.</summary>
    public Material newMaterial;
    /// <summary>The plough, lowered by <see cref="dropPlough"/>.</summary>
    public SceneObject plough;
    /// <summary>The main camera with the level dialogs.</summary>
    public SceneObject mainCam;
    /// <summary>The dust thrown up at every ploughed tile.</summary>
    public SceneObject dustParticle;
    /// <summary>The tractor.</summary>
    public SceneObject bull;
    /// <summary>The on-screen button that lowers the plough.</summary>
    public SceneObject btn;
    /// <summary>Stands in for the button in the dialogs once the button is gone.</summary>
    public SceneObject emptyObj;
    /// <summary>Progress: 0.35 per ploughed tile.</summary>
    public float percet;

    /// <summary>Where the plough works, in its parent's local y.</summary>
    public const float LoweredY = FarmTile.LoweredY;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        percet = 0;
        TimeController.Percentage = 0;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        TimeController.Percentage = MathF.Floor(percet);
        if (TimeController.Percentage >= 100)
        {
            bull.GetComponent<RigidBody>()!.IsKinematic = true;
            TimeController.Percentage = 100;
            StartSequence(nameof(levelComplete));
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "farm") return;
        Host.Log.Write("it's farm....");
        FarmTile.Work(other.Owner, newMaterial);
        dustParticle.GetComponent<ParticleSystem>()!.Play();
        percet += FarmTile.PerTile;
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == "farm") Host.Log.Write("it's not farm....");
    }

    /// <summary>The button's action: the plough goes down into the soil and the button goes away.</summary>
    public void dropPlough()
    {
        FarmTile.Lower(plough, mainCam, btn, emptyObj);
    }

    /// <summary>Shows the button again half a second later.</summary>
    public IEnumerator Onbtn()
    {
        yield return new Wait(0.5f);
        btn.SetActive(true);
    }

    /// <summary>Half a second after the last tile the success dialog opens.</summary>
    public IEnumerator levelComplete()
    {
        yield return new Wait(0.5f);
        mainCam.GetComponent<GameDialogs>()!.Dia_Success();
    }
}
