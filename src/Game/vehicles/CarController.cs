using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Makes a vehicle drivable with the gas, brake and gear pads at the right edge of the screen: pad touches become
/// motor and brake torque on the wheel colliders, the steering wheel's angle steers the front wheels, the tyres
/// spin and the engine note rises with the gas. On the desktop the keys stand in for the pads.
/// </summary>
public sealed class CarController : Behaviour
{
    // scene data
    public Transform[] wheels = Array.Empty<Transform>();
    public Transform[] frdisks = Array.Empty<Transform>();
    public Transform[] tyre = Array.Empty<Transform>();
    public bool isGameHasMoreTires;
    public Vector3 Center_of_Mass;
    public Vector3 Center_of_Mass_Break;
    public float enginePower;
    public SceneObject GasPad;
    public SceneObject BreakPad;
    public SceneObject GearPad;
    public SceneObject? joystick;
    public Texture? gearForward;
    public Texture? gearReverse;
    public Texture? joyForward;
    public Texture? joyReverse;
    public Camera hcamera;
    public SceneObject? cameraS;
    public SceneObject? inerCam;
    public AudioClip? sound_carIdle;

    // run-time state
    public float power;
    public float brake;
    public float steer;
    public float divider = 30;
    public bool isForwardGear = true;
    public bool isjoystickup = true;
    public bool isFourWheelDrive;
    public bool isGameStart;
    public bool isPaused;
    public bool isGameOver;
    public bool camS;
    public int platform;
    public AudioSource? carIdle_audio;
    public bool soundPlay = true;
    public bool soundStopFlag = true;
    public RaycastHit hit;
    public Ray ray;

    // one set of pedals for all vehicles
    public static bool apply_gas;
    public static bool apply_brakes;
    public static bool touchDown;

    /// <summary>Puts the pedal statics back to their program-start values.</summary>
    public static void ResetStatics()
    {
        apply_gas = false;
        apply_brakes = false;
        touchDown = false;
    }

    RigidBody Body => Owner.GetComponent<RigidBody>()!;

    protected override void OnStart()
    {
        camS = false;
        isGameStart = true;
        var body = Body;
        body.Interpolate = true;
        body.CenterOfMass = Center_of_Mass;
        isForwardGear = true;
        isjoystickup = true;
        apply_gas = false;
        apply_brakes = false;
        platform = (int)Host.Services.Platform;
        PlacePad(GasPad, 70);
        PlacePad(BreakPad, 180);
        PlacePad(GearPad, 100);
        divider = 270f / Host.Settings.GetInt("steer", 15);
        isFourWheelDrive = Host.Settings.GetInt("fourwheeldrive", 0) == 1;
        carIdle_audio = Owner.AddComponent<AudioSource>(a =>
        {
            a.Clip = sound_carIdle;
            a.PlayOnAwake = false;
            a.Volume = 1f;
            a.Loop = true;
            a.Rolloff = AudioRolloff.Linear;
        });
        carIdle_audio.PlayDelayed(2f);
    }

    // keeps the pad at its height and depth on the HUD camera but a fixed distance from the screen's right edge
    void PlacePad(SceneObject? pad, float fromRight)
    {
        if (pad == null || hcamera == null) return;
        var s = hcamera.WorldToScreenPoint(pad.Transform.Position);
        s.X = Host.ScreenWidth - Utilsss.getX(fromRight, Host);
        pad.Transform.Position = hcamera.ScreenToWorldPoint(s);
    }

    protected override void OnFrame()
    {
        RotateTyres();
        if (isPaused || isGameOver || !isGameStart || TimeController.isTimeOver || TimeController.isGamePaused) return;

        var body = Body;
        body.CenterOfMass = Center_of_Mass;
        if (GasPad != null) GasPad.Transform.LocalRotation = Quaternion.Identity;
        if (BreakPad != null) BreakPad.Transform.LocalRotation = Quaternion.Identity;
        power = 0;
        brake = 0;
        var input = Host.Input;
        bool touchPlatform = Host.Services.Platform != RuntimePlatform.Desktop;
        if (input.TouchCount == 0 && touchPlatform)
        {
            apply_gas = false;
            apply_brakes = false;
        }
        touchDown = false;

        if (touchPlatform) ReadTouches();
        else ReadMouseAndKeys();

        if (apply_gas)
        {
            if (GasPad != null) GasPad.Transform.LocalRotation = MathUtil.FromEuler(30, 0, 0);
            power = isForwardGear ? 0.6f : -0.6f;
        }
        else if (apply_brakes)
        {
            if (BreakPad != null) BreakPad.Transform.LocalRotation = MathUtil.FromEuler(30, 0, 0);
            body.CenterOfMass = Center_of_Mass_Break;
            brake = body.Mass * 0.5f;
        }
        power *= enginePower;

        GetCollider(0).SteerAngle = steer;
        GetCollider(1).SteerAngle = steer;
        if (brake > 0)
        {
            for (int i = 0; i < 4; i++) GetCollider(i).BrakeTorque = brake;
            GetCollider(2).MotorTorque = 0;
            GetCollider(3).MotorTorque = 0;
        }
        else
        {
            for (int i = 0; i < 4; i++) GetCollider(i).BrakeTorque = 0;
            GetCollider(2).MotorTorque = power;
            GetCollider(3).MotorTorque = power;
            if (isFourWheelDrive)
            {
                GetCollider(0).MotorTorque = power;
                GetCollider(1).MotorTorque = power;
            }
        }

        if (frdisks.Length >= 2)
        {
            if (Host.Settings.GetInt("steering", 0) != 0)
            {
                var tilt = MathUtil.FromEuler(0, input.Acceleration.X * 20f, 0);
                frdisks[0].LocalRotation = tilt;
                frdisks[1].LocalRotation = tilt;
            }
            else
            {
                frdisks[0].LocalRotation = MathUtil.FromEuler(0, GetCollider(0).SteerAngle, 0);
                frdisks[1].LocalRotation = MathUtil.FromEuler(0, GetCollider(1).SteerAngle, 0);
            }
        }

        if (isGameHasMoreTires && tyre.Length >= 6 && wheels.Length >= 6)
        {
            float dt = Host.Time.DeltaTime;
            tyre[4].Rotate(Vector3.UnitX, GetCollider(4).Rpm * 6f * dt);
            tyre[5].Rotate(Vector3.UnitX, GetCollider(5).Rpm * 6f * dt);
        }
    }

    // The steering wheel writes its turn after this controller's frame: the turn reaches the front wheels before
    // the next physics step all the same, so steering answers as quickly as the pedals.
    protected override void OnLateFrame()
    {
        if (isPaused || isGameOver || !isGameStart || TimeController.isTimeOver || TimeController.isGamePaused || wheels.Length < 2) return;
        GetCollider(0).SteerAngle = steer;
        GetCollider(1).SteerAngle = steer;
    }

    void ReadTouches()
    {
        var input = Host.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            var target = PadUnder(t.Position);
            if (target == null) continue;
            if (t.Phase == TouchPhase.Began) Press(target, byMouse: false);
            if (t.Phase == TouchPhase.Ended && (target == GasPad || target == BreakPad)) ReleasePedals();
        }

        touchDown = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            if (PadUnder(input.GetTouch(i).Position) == GasPad)
            {
                touchDown = true;
                break;
            }
        }

        var audio = carIdle_audio;
        if (audio == null || !audio.IsPlaying) return;
        if (touchDown)
        {
            if (audio.Pitch <= 1.4f)
            {
                audio.Pitch += 0.01f;
                apply_gas = true;
                apply_brakes = false;
            }
        }
        else if (audio.Pitch >= 1.0f)
        {
            audio.Pitch -= 0.02f;
            power = 0;
            brake = 0;
            apply_gas = false;
        }
    }

    // The mouse works the pads as one finger would; the keys mirror them: Up/W is the gas pad held, Down/S and
    // Space the brake pad, G a tap on the gear pad, C a tap on the camera button.
    void ReadMouseAndKeys()
    {
        var input = Host.Input;
        var target = PadUnder(input.PointerPosition);
        if (target != null)
        {
            if (input.PointerHeld && target == GasPad) HoldGas();
            if (input.PointerDown) Press(target, byMouse: true);
        }
        if (input.PointerUp)
        {
            // a release anywhere lets go of the pedal the press held, so the gas cannot stay stuck on
            // after the pointer slid off the pad
            ReleasePedals();
        }

        if (input.KeyHeld(Key.Up) || input.KeyHeld(Key.W)) HoldGas();
        if (input.KeyUp(Key.Up) || input.KeyUp(Key.W)) ReleasePedals();
        if (input.KeyDown(Key.Down) || input.KeyDown(Key.S) || input.KeyDown(Key.Space)) Press(BreakPad, byMouse: true);
        if (input.KeyUp(Key.Down) || input.KeyUp(Key.S) || input.KeyUp(Key.Space)) ReleasePedals();
        if (input.KeyDown(Key.G)) Press(GearPad, byMouse: true);
        if (input.KeyDown(Key.C) && cameraS != null) Press(cameraS, byMouse: true);

        // the engine note follows the road speed and rises with the gas
        var audio = carIdle_audio;
        if (audio == null) return;
        audio.Pitch = EngineNote.Follow(audio.Pitch, EngineNote.PitchFor(Body.Velocity.Length(), touchDown), Host.Time.DeltaTime);
    }

    void HoldGas()
    {
        apply_gas = true;
        touchDown = true;
        apply_brakes = false;
    }

    void ReleasePedals()
    {
        power = 0;
        brake = 0;
        apply_gas = false;
        apply_brakes = false;
    }

    // A new press on one of the controls. The mouse has no hold on the joystick toggle; touches do.
    void Press(SceneObject target, bool byMouse)
    {
        if (target == GasPad)
        {
            if (!byMouse)
            {
                apply_gas = true;
                touchDown = true;
                apply_brakes = false;
            }
        }
        else if (target == BreakPad)
        {
            if (byMouse) Host.Log.Write(BreakPad.Name);
            apply_brakes = true;
            apply_gas = false;
        }
        else if (target == joystick && !byMouse)
        {
            ShowSprite(joystick, isjoystickup ? joyReverse : joyForward);
            isjoystickup = !isjoystickup;
        }
        else if (target == GearPad)
        {
            if (byMouse) Host.Log.Write(GearPad.Name);
            ShowSprite(GearPad, isForwardGear ? gearReverse : gearForward);
            isForwardGear = !isForwardGear;
        }
        else if (target == cameraS)
        {
            if (camS)
            {
                inerCam?.SetActive(false);
                camS = false;
            }
            else
            {
                inerCam?.SetActive(true);
                camS = true;
            }
        }
    }

    SceneObject? PadUnder(Vector2 screen)
    {
        if (hcamera == null) return null;
        ray = hcamera.ScreenPointToRay(screen);
        if (!Host.Physics.Raycast(ray, out hit, hcamera.Far, true, hcamera.CullingMask)) return null;
        return hit.Object;
    }

    static void ShowSprite(SceneObject? pad, Texture? sprite)
    {
        var r = pad?.GetComponent<SpriteRenderer>();
        if (r != null) r.Texture = sprite;
    }

    /// <summary>Starts or stops all input processing; the tyres keep spinning either way.</summary>
    public void isGameStarted(bool temp) => isGameStart = temp;

    /// <summary>Holds the vehicle with a parking brake and stops or resumes input.</summary>
    public void Pause(bool val)
    {
        power = 0;
        brake = 0;
        isPaused = val;
        apply_gas = false;
        apply_brakes = false;
        float hold = Body.Mass * 0.9f;
        for (int i = 0; i < 4; i++) GetCollider(i).BrakeTorque = hold;
        GetCollider(2).MotorTorque = 0;
        GetCollider(3).MotorTorque = 0;
    }

    /// <summary>A crash ends the driving.</summary>
    public void SetGameOverWithCrash(bool val) => isGameOver = val;

    /// <summary>Shows the forward-gear picture on the gear pad.</summary>
    public void Default() => ShowSprite(GearPad, gearForward);

    /// <summary>Answers the vehicle selection's "ApplyBreaks" message.</summary>
    public void ApplyBreaks() => Host.Log.Write(Owner.Name + " breaks");

    /// <summary>Stops the engine sound.</summary>
    public void SoundStop()
    {
        carIdle_audio?.Stop();
        soundPlay = true;
        soundStopFlag = false;
    }

    /// <summary>Flags a one-time sound.</summary>
    public void SoundPlayOneTime()
    {
        soundPlay = false;
        soundStopFlag = true;
    }

    /// <summary>Stops the engine sound.</summary>
    public void stopAllSounds() => carIdle_audio?.Stop();

    /// <summary>True when touch 0 has just begun.</summary>
    public bool isTouchDown() => Host.Input.TouchCount > 0 && Host.Input.GetTouch(0).Phase == TouchPhase.Began;

    /// <summary>True when touch 0 moved this frame.</summary>
    public bool isTouchMoved() => Host.Input.TouchCount > 0 && Host.Input.GetTouch(0).Phase == TouchPhase.Moved;

    /// <summary>True when touch 0 has just ended.</summary>
    public bool isTouchEnded() => Host.Input.TouchCount > 0 && Host.Input.GetTouch(0).Phase == TouchPhase.Ended;

    /// <summary>The wheel collider on entry n of <see cref="wheels"/>.</summary>
    public WheelCollider GetCollider(int n) => wheels[n].Owner.GetComponent<WheelCollider>()!;

    /// <summary>Spins every tyre model by wheel 0's rpm.</summary>
    public void RotateTyres()
    {
        if (wheels.Length == 0) return;
        float deg = GetCollider(0).Rpm * 6f * Host.Time.DeltaTime;
        foreach (var t in tyre) t.Rotate(Vector3.UnitX, deg);
    }
}
