using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Services;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The steering of a pad-driven vehicle follows the player's choice of control mode: the on-screen wheel, the left
/// and right arrow pads, or tilting (the Left / Right keys on a computer, which a note on screen says). Only the
/// chosen control is shown; the arrows and tilt swing the front wheels over and let them run back when let go.
/// </summary>
public sealed class PadSteering : Behaviour
{
    /// <summary>The vehicle's controller, whose <c>steer</c> this writes outside wheel mode.</summary>
    public CarController carScript = null!;
    /// <summary>The on-screen wheel, drawn and turned only in wheel mode; the vehicle's own when left empty.</summary>
    public Rotation? wheel;
    /// <summary>The group of the two arrow pads.</summary>
    public SceneObject? arrows;
    /// <summary>The left arrow pad.</summary>
    public SceneObject? leftPad;
    /// <summary>The right arrow pad.</summary>
    public SceneObject? rightPad;
    /// <summary>The note shown while tilting steers.</summary>
    public SceneObject? tiltNote;
    /// <summary>The camera that shows the pads; pointer rays are cast through it.</summary>
    public Camera? hcamera;
    /// <summary>How fast the arrows and tilt swing the front wheels, full locks per second.</summary>
    public float rate = 2.5f;
    /// <summary>Full lock at a sideways tilt of 1 / this, in g.</summary>
    public float tiltSensitivity = 2f;

    SteeringMode? shown;
    bool keySteering;

    /// <summary>The steering in use now.</summary>
    public SteeringMode Mode => shown ?? SteeringMode.Wheel;

    protected override void OnFrame()
    {
        // with the controls handed to another vehicle, that one's steering has the screen
        if (!carScript.Enabled) return;
        var mode = ControlModeRequests.Stored(Host.Settings) ?? SteeringMode.Wheel;
        if (mode != shown) Show(mode);
        if (mode == SteeringMode.Wheel) return;
        if (ControlModeRequests.LevelHolds() || carScript.isPaused || carScript.isGameOver || !carScript.isGameStart) return;

        float target = mode == SteeringMode.Buttons ? ArrowsHeld() : Tilt();
        if (mode == SteeringMode.Tilt) keySteering = Host.Services.Platform == RuntimePlatform.Desktop;
        float fullLock = 270f / carScript.divider;
        float dt = Host.Time.DeltaTime;
        if (keySteering)
        {
            var body = carScript.GetComponent<RigidBody>();
            float speed = body != null ? System.Numerics.Vector3.Dot(body.Velocity, carScript.Transform.Forward) : 0f;
            carScript.steer = KeySteering.Step(carScript.steer / fullLock, target, speed, dt) * fullLock;
        }
        else carScript.steer = MathUtil.MoveTowards(carScript.steer, Math.Clamp(target, -1f, 1f) * fullLock, rate * fullLock * dt);
    }

    void Show(SteeringMode mode)
    {
        shown = mode;
        wheel ??= Owner.GetComponent<Rotation>();
        if (wheel != null) wheel.handsOff = mode != SteeringMode.Wheel;
        arrows?.SetActive(mode == SteeringMode.Buttons);
        tiltNote?.SetActive(mode == SteeringMode.Tilt);
        if (mode == SteeringMode.Wheel) carScript.steer = 0;
    }

    // -1 for the left arrow, 1 for the right, 0 for both or neither; the keys press them as a finger would
    float ArrowsHeld()
    {
        var input = Host.Input;
        bool left = false, right = false;
        if (Host.Services.Platform == RuntimePlatform.Desktop)
        {
            if (input.PointerHeld) Touching(input.PointerPosition, ref left, ref right);
        }
        else
            for (int i = 0; i < input.TouchCount; i++) Touching(input.GetTouch(i).Position, ref left, ref right);
        bool onScreen = left || right;
        left |= input.KeyHeld(Key.Left) || input.KeyHeld(Key.A);
        right |= input.KeyHeld(Key.Right) || input.KeyHeld(Key.D);
        float held = (right ? 1f : 0f) - (left ? 1f : 0f);
        // the pads pressed on screen swing the wheels as they always did; the keys alone steer as keys do
        if (onScreen) keySteering = false;
        else if (held != 0) keySteering = true;
        return held;
    }

    void Touching(System.Numerics.Vector2 screen, ref bool left, ref bool right)
    {
        if (hcamera == null) return;
        var ray = hcamera.ScreenPointToRay(screen);
        if (!Host.Physics.Raycast(ray, out RaycastHit hit, hcamera.Far, true, hcamera.CullingMask)) return;
        if (hit.Object == leftPad) left = true;
        else if (hit.Object == rightPad) right = true;
    }

    float Tilt()
    {
        var input = Host.Input;
        return Host.Services.Platform == RuntimePlatform.Desktop
            ? input.GetAxisRaw("Horizontal")
            : input.Acceleration.X * tiltSensitivity;
    }
}
