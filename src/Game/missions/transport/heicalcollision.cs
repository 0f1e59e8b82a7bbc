using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The collision rules of the player's vehicle in town: while <see cref="tag"/> is 1 every hit on something other
/// than the road or a bay costs a life, and the last life fails the level; a traffic car that is hit stops for 3 s;
/// hitting a civilian or a passenger fails the level at once.
/// </summary>
public sealed class heicalcollision : Behaviour
{
    /// <summary>The vehicle's child whose transform goes with the "hit" message to the main camera.</summary>
    public const int CrashViewChild = 10;

    public SceneObject carcontrol;
    public SceneObject cartitlecontrolbutton;
    public SceneObject carcamera;
    public TextMesh levelFailText;
    public int tag;
    public SceneObject[] playerLife = Array.Empty<SceneObject>();
    public SceneObject[] traficCars = Array.Empty<SceneObject>();
    public int lifeCount;
    public bool isCollided;

    /// <inheritdoc/>
    protected override void OnStart() => Host.FindWithTag("pause")?.SetActive(true);

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Other;
        string t = other.Tag;
        Host.Log.Write("Bus Takra with Cone " + other.Name + "jjj" + t);
        if (t != "ground" && t != "parking" && !isCollided)
        {
            Host.Services.Vibrate();
            if (tag == 1)
            {
                playerLife[lifeCount - 1].SetActive(false);
                if (lifeCount >= 2) lifeCount--;
                else
                {
                    if (Host.FindWithTag("pause")?.GetComponent<BoxCollider>() is { } pause) pause.Enabled = false;
                    StartSequence(nameof(levelFailed));
                    isCollided = true;
                }
            }
        }
        if (t == "cars")
        {
            var walker = other.GetComponentInParent<CharterScript>();
            if (walker != null)
            {
                walker.Enabled = false;
                tag = walker.tag;
                Host.Log.Write("trafic car collided" + tag);
                StartSequence(nameof(addCharterScripttoTraficCar));
            }
        }
        if (t == "civilian") Killed(other, "You have killed a Civilian");
        if (t == "passanger") Killed(other, "You have killed a Passanger");
    }

    /// <inheritdoc/>
    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.Other.Tag != "ground") isCollided = false;
    }

    void Killed(SceneObject person, string reason)
    {
        levelFailText.Text = reason;
        person.GetComponent<AnimationPlayer>()?.Play("death");
        if (person.GetComponent<CharterScript>() is { } walker) walker.Enabled = false;
        if (person.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        StartSequence(nameof(levelFailed));
    }

    /// <summary>Hides the controls, freezes the vehicle and shows the crash for 4 s before the failed dialog.</summary>
    public IEnumerator levelFailed()
    {
        carcontrol.SetActive(false);
        cartitlecontrolbutton.SetActive(false);
        if (Owner.GetComponent<RadarSystem>() is { } radar) radar.Enabled = false;
        yield return new Wait(0.02f);
        var main = Host.FindWithTag("MainCamera")!;
        if (main.GetComponent<Camera>() is { } camera) camera.Enabled = true;
        carcamera.SetActive(false);
        Owner.GetComponent<RigidBody>()!.IsKinematic = true;
        main.SendMessageUpwards("hit", Transform.GetChild(CrashViewChild));
        yield return new Wait(4f);
        main.GetComponent<GameDialogs>()!.Dia_Failed();
        Host.Time.TimeScale = 0;
        Host.Log.Write("Bhai g dobara start karo");
    }

    /// <summary>The traffic car last hit drives on 3 s later.</summary>
    public IEnumerator addCharterScripttoTraficCar()
    {
        yield return new Wait(3f);
        // a scene that lists fewer cars than its walker numbers leaves the car standing rather than failing
        if (tag >= 1 && tag <= traficCars.Length && traficCars[tag - 1].GetComponent<CharterScript>() is { } walker)
            walker.Enabled = true;
    }
}
