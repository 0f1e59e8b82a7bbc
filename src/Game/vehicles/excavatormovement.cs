using System.Collections;
using System.Globalization;
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The parked excavator that loads the dumper: each tap on the dig button plays the dig, swings the upper body out
/// to the dumper and back, and shows the load in the dumper. When the level's digs are done, the controls go to the
/// dumper and its arrow shows; otherwise a prompt asks for another dig.
/// </summary>
public sealed class excavatormovement : Behaviour
{
    /// <summary>The dig animation's clip name.</summary>
    public const string DigClip = "Take 001";

    public Camera hcamera;
    public SceneObject joystick;
    public Texture? joyForward;
    public Texture? joyReverse;
    public SceneObject excavatorbody;
    public SceneObject excavatorinsand;
    public SceneObject sandindumper;
    public SceneObject? sandpar;
    public SceneObject fillAgainTextMesh;
    public SceneObject dumperArrow;

    /// <summary>Digs a level asks for, by scene index.</summary>
    public int[] pictimeCal = { 0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 };
    public int howManyTimesPick;
    public int Counter;
    public bool status;
    public float yamount;
    public bool dumped;
    public bool isJoyStickPressed;
    public Vector3 fillAgainTextMeshPos;
    public RaycastHit hit;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        sandpar?.SetActive(false);
        howManyTimesPick = pictimeCal[Host.CurrentSceneIndex];
        fillAgainTextMeshPos = fillAgainTextMesh.Transform.LocalPosition;
        yamount = 0;
        dumped = false;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        Swing();
        Tap();
    }

    // the swing steps per frame: out with a speed that grows by 0.005 degrees a frame, then back as it shrinks
    void Swing()
    {
        if (status && yamount <= 0.7f)
        {
            excavatorinsand.SetActive(true);
            yamount += 0.005f;
            if (yamount > 0.69f)
            {
                if (Counter >= 2 && !dumped)
                {
                    var s = sandindumper.Transform.LocalScale;
                    sandindumper.Transform.LocalScale = new Vector3(s.X, s.Y + 0.5f, s.Z);
                    dumped = true;
                }
                Host.Log.Write(yamount.ToString(CultureInfo.InvariantCulture));
                status = false;
                excavatorinsand.SetActive(false);
                sandindumper.SetActive(true);
            }
            excavatorbody.Transform.Rotate(Vector3.UnitY, yamount);
        }
        if (!status && yamount >= 0)
        {
            yamount -= 0.005f;
            excavatorbody.Transform.Rotate(Vector3.UnitY, -yamount);
        }
    }

    void Tap()
    {
        var ray = hcamera.ScreenPointToRay(Host.Input.PointerPosition);
        if (!Host.Physics.Raycast(ray, out hit, hcamera.Far, true, hcamera.CullingMask)) return;
        if (!Host.Input.PointerDown || hit.Object != joystick || isJoyStickPressed) return;
        fillAgainTextMesh.Transform.LocalPosition = fillAgainTextMeshPos;
        fillAgainTextMesh.SetActive(false);
        Host.Log.Write("new " + joystick.Name);
        status = !status;
        ShowButton(joyReverse);
        isJoyStickPressed = true;
        var anim = GetComponent<AnimationPlayer>()!;
        anim.Play(DigClip);
        Counter++;
        StartSequence(nameof(SwitchVehicle), anim[DigClip]!.Length);
    }

    /// <summary>After the dig: the button is ready again, and either the dumper takes over or the prompt asks for another dig.</summary>
    public IEnumerator SwitchVehicle(float t)
    {
        yield return new Wait(t);
        isJoyStickPressed = false;
        ShowButton(joyForward);
        if (howManyTimesPick == Counter)
        {
            dumperArrow.SetActive(true);
            joystick.SetActive(false);
            Host.FindWithTag("MainCamera")!.GetComponent<VehicleController>()!.ChangeCar();
            Host.Log.Write("Car Change");
            dumped = true;
        }
        else
        {
            fillAgainTextMesh.SetActive(true);
            dumped = false;
        }
    }

    void ShowButton(Texture? sprite)
    {
        var r = joystick.GetComponent<SpriteRenderer>();
        if (r != null) r.Texture = sprite;
    }
}
