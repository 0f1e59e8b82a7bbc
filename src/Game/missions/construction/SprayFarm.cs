using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The sprayer behind the tractor: lowered, it turns its water jets on, and every field tile its boom touches turns
/// wet and counts 0.35 once. At 100 the tractor stops, the view turns to the field, the crop grows and three
/// seconds later the success dialog opens.
/// </summary>
public sealed class SprayFarm : Behaviour
{
    /// <summary>What a watered tile looks like.</summary>
    public Material newMaterial;
    /// <summary>The sprayer, lowered by <see cref="dropPlough"/>.</summary>
    public SceneObject plough;
    /// <summary>The main camera with the level dialogs.</summary>
    public SceneObject mainCam;
    /// <summary>The tractor.</summary>
    public SceneObject bull;
    /// <summary>The on-screen button that lowers the sprayer.</summary>
    public SceneObject btn;
    /// <summary>Stands in for the button in the dialogs once the button is gone.</summary>
    public SceneObject emptyObj;
    /// <summary>The vehicle camera, switched off at the end.</summary>
    public SceneObject carCam;
    /// <summary>The vehicle's controls, switched off at the end.</summary>
    public SceneObject carUICam;
    /// <summary>Progress: 0.35 per watered tile.</summary>
    public float percet;
    /// <summary>The end has begun.</summary>
    public bool isLevelComp;
    /// <summary>The water jets, switched on when the sprayer goes down.</summary>
    public SceneObject[] waterParticles = Array.Empty<SceneObject>();
    /// <summary>The crop, each with the animation it grows by at the end.</summary>
    public SceneObject[] Plants = Array.Empty<SceneObject>();

    /// <summary>Seconds the crop grows before the dialog opens.</summary>
    public const float GrowSeconds = 3f;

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
        if (TimeController.Percentage < 100 || isLevelComp) return;
        isLevelComp = true;
        var dialogs = mainCam.GetComponent<GameDialogs>()!;
        dialogs.btnView.SetActive(false);
        mainCam.SendMessageUpwards("plantView");
        carUICam.SetActive(false);
        Host.FindWithTag("pause")!.GetComponent<BoxCollider>()!.Enabled = false;
        bull.GetComponent<RigidBody>()!.IsKinematic = true;
        carCam.SetActive(false);
        // the engine stops: the tractor's beacon, its exhaust and its engine sound go
        var fittings = bull.Transform.GetChild(0).GetChild(2).GetChild(0);
        fittings.GetChild(2).Owner.SetActive(false);
        fittings.GetChild(7).Owner.SetActive(false);
        bull.Transform.GetChild(3).Owner.SetActive(false);
        mainCam.GetComponent<Camera>()!.Enabled = true;
        StartSequence(nameof(levelComplete));
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "farm") return;
        Host.Log.Write("it's farm....");
        FarmTile.Work(other.Owner, newMaterial);
        percet += FarmTile.PerTile;
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == "digger") Host.Log.Write("it's not farm....");
    }

    /// <summary>The button's action: the boom goes down, the jets come on and the button goes away.</summary>
    public void dropPlough()
    {
        foreach (var jet in waterParticles) jet.SetActive(true);
        FarmTile.Lower(plough, mainCam, btn, emptyObj);
    }

    /// <summary>The crop grows for three seconds, then the success dialog opens.</summary>
    public IEnumerator levelComplete()
    {
        foreach (var plant in Plants) plant.GetComponent<AnimationPlayer>()!.Play();
        yield return new Wait(GrowSeconds);
        mainCam.GetComponent<GameDialogs>()!.Dia_Success();
    }
}
