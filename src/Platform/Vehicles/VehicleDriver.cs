using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Services;

namespace Rivercross.Platform.Vehicles;

/// <summary>
/// The vehicle controller: drives a wheeled rigid body from its on-screen pedal buttons (gas, brake, handbrake)
/// and steers it by the arrow buttons, by tilting the device (the horizontal keys on the desktop) or by an
/// on-screen steering wheel. The game's control-mode requests switch the steering in the GUI pass. The brake
/// button reverses once the vehicle stands; with no pedal held the engine slowly brakes it to a stop.
/// </summary>
public sealed partial class VehicleDriver : Behaviour
{
    /// <summary>Wheels that steer.</summary>
    public WheelCollider[] SteeringWheels = Array.Empty<WheelCollider>();
    /// <summary>Wheels the engine drives.</summary>
    public WheelCollider[] DrivenWheels = Array.Empty<WheelCollider>();
    /// <summary>Drive torque per driven wheel at full gas, N·m.</summary>
    public float MotorTorque = 1500f;
    /// <summary>Brake torque per wheel with the brake button, N·m.</summary>
    public float BrakeTorque = 3000f;
    /// <summary>Brake torque per driven wheel with the handbrake, N·m.</summary>
    public float HandbrakeTorque = 6000f;
    /// <summary>Brake torque per wheel with no pedal held (engine braking), N·m.</summary>
    public float RollingBrake = 150f;
    /// <summary>Steer angle at full lock, degrees.</summary>
    public float MaxSteerAngle = 30f;
    /// <summary>How fast the arrow buttons and tilt swing the steering, full locks per second.</summary>
    public float SteerRate = 2.5f;
    /// <summary>Forward speed above which the engine stops pulling, m/s.</summary>
    public float MaxSpeed = 14f;
    /// <summary>Reverse speed above which the engine stops pulling, m/s.</summary>
    public float MaxReverseSpeed = 4f;
    /// <summary>Full lock is reached at a sideways tilt of 1 / this, in g.</summary>
    public float TiltSensitivity = 2f;
    /// <summary>Gas button.</summary>
    public PedalButton? Gas;
    /// <summary>Brake (and reverse) button.</summary>
    public PedalButton? Brake;
    /// <summary>Handbrake button.</summary>
    public PedalButton? Handbrake;
    /// <summary>Steer-left arrow button.</summary>
    public PedalButton? Left;
    /// <summary>Steer-right arrow button.</summary>
    public PedalButton? Right;
    /// <summary>Object holding the arrow buttons; shown only while they steer.</summary>
    public SceneObject? ArrowButtons;
    /// <summary>The on-screen steering wheel, if the vehicle has one.</summary>
    public ISteeringWheel? SteeringWheel;
    /// <summary>The wheel's object; shown only while it steers.</summary>
    public SceneObject? WheelObject;
    /// <summary>A note shown only while tilting steers (it says what stands in for tilting on a computer).</summary>
    public SceneObject? TiltNote;
    /// <summary>Steering by the accelerometer is on.</summary>
    public bool UseAccelerometer;
    /// <summary>Steering by the on-screen wheel is on.</summary>
    public bool UseSteeringWheel;
    /// <summary>
    /// Asked in every GUI pass for each steering mode: returns true once when the game requests that mode, and
    /// clears the request it answered.
    /// </summary>
    public Func<SteeringMode, bool>? TakeRequest;
    /// <summary>Returns true while the game holds the vehicle (paused, time over): no drive, brakes on.</summary>
    public Func<bool>? InputBlocked;

    /// <summary>The speed value: three times the body's speed in m/s.</summary>
    public float Speed => Body is { } b ? 3f * b.Velocity.Length() : 0f;
    /// <summary>Signed speed along the vehicle's forward axis, m/s.</summary>
    public float ForwardSpeed => Body is { } b ? Vector3.Dot(b.Velocity, Transform.Forward) : 0f;
    /// <summary>Current steering, -1 (full left) to 1 (full right).</summary>
    public float Steer { get; private set; }
    /// <summary>Current drive, -1 (full reverse) to 1 (full gas).</summary>
    public float Throttle { get; private set; }
    /// <summary>How steering works now.</summary>
    public SteeringMode Mode => UseAccelerometer ? SteeringMode.Tilt : UseSteeringWheel ? SteeringMode.Wheel : SteeringMode.Buttons;

    /// <summary>The driving buttons that are set, in the order gas, brake, handbrake, left, right.</summary>
    public IEnumerable<PedalButton> Pedals
    {
        get
        {
            if (Gas != null) yield return Gas;
            if (Brake != null) yield return Brake;
            if (Handbrake != null) yield return Handbrake;
            if (Left != null) yield return Left;
            if (Right != null) yield return Right;
        }
    }

    RigidBody? Body => Owner.GetComponent<RigidBody>();

    /// <inheritdoc/>
    protected internal override void OnStart() => ShowSteeringControls();

    bool keySteering;

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        float dt = Host.Time.DeltaTime;
        if (InputBlocked?.Invoke() == true)
        {
            Throttle = 0;
            ApplyTorques(0, BrakeTorque, 0);
            UpdateEngine(dt);
            return;
        }
        SteerTowards(TargetSteer(), dt);
        Drive();
        UpdateEngine(dt);
    }

    /// <inheritdoc/>
    protected internal override void OnGui()
    {
        if (TakeRequest == null) return;
        bool changed = false;
        if (TakeRequest(SteeringMode.Tilt)) { UseAccelerometer = true; UseSteeringWheel = false; changed = true; }
        if (TakeRequest(SteeringMode.Buttons)) { UseAccelerometer = false; UseSteeringWheel = false; changed = true; }
        if (TakeRequest(SteeringMode.Wheel)) { UseSteeringWheel = true; UseAccelerometer = false; changed = true; }
        if (changed) ShowSteeringControls();
    }

    /// <summary>Shows the arrow buttons or the wheel for the steering mode now in use.</summary>
    public void ShowSteeringControls()
    {
        ArrowButtons?.SetActive(Mode == SteeringMode.Buttons);
        WheelObject?.SetActive(Mode == SteeringMode.Wheel);
        TiltNote?.SetActive(Mode == SteeringMode.Tilt);
    }

    float TargetSteer()
    {
        var input = Host.Input;
        switch (Mode)
        {
            case SteeringMode.Tilt:
                keySteering = input.Platform == RuntimePlatform.Desktop;
                return keySteering
                    ? input.GetAxisRaw("Horizontal")
                    : Math.Clamp(input.Acceleration.X * TiltSensitivity, -1f, 1f);
            case SteeringMode.Wheel:
                keySteering = false;
                return SteeringWheel?.Steer ?? input.GetAxis("Horizontal");
            default:
                float held = (Right?.Held == true ? 1f : 0f) - (Left?.Held == true ? 1f : 0f);
                // the arrows pressed on screen swing the wheels as they always did; the keys alone steer as keys do
                if (Right?.PressedOnScreen == true || Left?.PressedOnScreen == true) keySteering = false;
                else if (held != 0) keySteering = true;
                return held;
        }
    }

    void SteerTowards(float target, float dt)
    {
        target = Math.Clamp(target, -1f, 1f);
        // the wheel is turned by hand and followed as it is; buttons and tilt swing the front wheels over
        if (keySteering) Steer = KeySteering.Step(Steer, target, ForwardSpeed, dt);
        else Steer = Mode == SteeringMode.Wheel ? target : MathUtil.MoveTowards(Steer, target, SteerRate * dt);
        foreach (var w in SteeringWheels) w.SteerAngle = Steer * MaxSteerAngle;
    }

    void Drive()
    {
        bool gas = Gas?.Held == true;
        bool brake = Brake?.Held == true;
        bool hand = Handbrake?.Held == true;
        float v = ForwardSpeed;
        float motor = 0, brakeTorque = 0;
        Throttle = 0;
        if (gas)
        {
            if (v < -0.5f) brakeTorque = BrakeTorque;
            else { Throttle = 1; if (v < MaxSpeed) motor = MotorTorque; }
        }
        else if (brake)
        {
            if (v > 0.5f) brakeTorque = BrakeTorque;
            else { Throttle = -1; if (v > -MaxReverseSpeed) motor = -MotorTorque * 0.6f; }
        }
        else brakeTorque = RollingBrake;
        ApplyTorques(motor, brakeTorque, hand ? HandbrakeTorque : 0);
    }

    void ApplyTorques(float motor, float brake, float handbrake)
    {
        foreach (var w in SteeringWheels) { w.BrakeTorque = brake; w.MotorTorque = 0; }
        foreach (var w in DrivenWheels) { w.BrakeTorque = brake + handbrake; w.MotorTorque = handbrake > 0 ? 0 : motor; }
        // a wheel both steering and driven gets the drive as well
        foreach (var w in SteeringWheels)
            if (Array.IndexOf(DrivenWheels, w) >= 0) { w.MotorTorque = handbrake > 0 ? 0 : motor; w.BrakeTorque = brake + handbrake; }
    }
}
