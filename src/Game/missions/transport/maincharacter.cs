using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The delivery man: on foot he walks to the car; walking into its boarding volume seats him and brings up the
/// driving controls; reaching the delivery bay shows the customer and ends the level 10.2 s later.
/// </summary>
public sealed class maincharacter : Behaviour
{
    /// <summary>Seconds the customer is shown before the success dialog.</summary>
    public const float HandOverSeconds = 10.2f;

    public SceneObject arrowmen;
    public SceneObject pizzalady;
    public SceneObject canvas;
    public SceneObject carcamera;
    public SceneObject joystick;
    public SceneObject arrowcar;
    public SceneObject character;
    public SceneObject charactersit;
    public SceneObject gas;
    public SceneObject brake;
    public SceneObject handbrake;
    public SceneObject right;
    public SceneObject left;
    public SceneObject kkmh;
    public SceneObject rpm;
    public SceneObject carcontrol;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.Owner;
        if (volume.Name == "Cubecollidecar") Board(volume);
        if (volume.Name == "Parkingpizadelivery2") Deliver();
    }

    void Board(SceneObject volume)
    {
        // the car takes him once
        if (volume.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        canvas.SetActive(true);
        carcamera.SetActive(true);
        joystick.SetActive(false);
        charactersit.SetActive(true);
        arrowcar.SetActive(true);
        foreach (var control in new[] { gas, brake, handbrake, right, left }) ShowImage(control);
        kkmh.SetActive(true);
        rpm.SetActive(true);
        carcontrol.SetActive(true);
        character.SetActive(false);
    }

    void Deliver()
    {
        joystick.SetActive(false);
        arrowmen.SetActive(false);
        Owner.GetComponent<AnimationPlayer>()?.CrossFade("idle");
        Host.FindWithTag("MainCamera")!.SendMessageUpwards("targetrank3");
        pizzalady.SetActive(true);
        StartSequence(nameof(lvlcomplete2));
    }

    // an on-screen control's picture: a user-interface image, or the sprite of a pad on the HUD
    static void ShowImage(SceneObject control)
    {
        if (control.GetComponent<UiImage>() is { } image) image.Enabled = true;
        else if (control.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
    }

    /// <summary>The customer has the pizza: the level ends in success.</summary>
    public IEnumerator lvlcomplete2()
    {
        yield return new Wait(HandOverSeconds);
        Host.Time.TimeScale = 0;
        Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!.Dia_Success();
    }
}
