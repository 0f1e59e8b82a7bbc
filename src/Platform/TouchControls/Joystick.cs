using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;

namespace Rivercross.Platform.TouchControls;

/// <summary>
/// An on-screen joystick: its object's image is the base (the touch area), <see cref="Knob"/> a child image that
/// follows the finger within <see cref="Radius"/>. Dragged by the mouse or a touch; with <see cref="ReadKeys"/> the
/// desktop keys (W A S D and the arrows) act as a drag. Every frame it is off centre it raises a move event on the
/// host's <see cref="JoystickHub"/>, and a move-end when it comes back; its direct action moves <see cref="Target"/>.
/// </summary>
public sealed class Joystick : UiSelectable
{
    /// <summary>The name events carry; the object's name when empty.</summary>
    public string JoystickName = "";
    /// <summary>The knob, moved to show the axis values.</summary>
    public RectTransform? Knob;
    /// <summary>Knob travel in reference pixels; half the base's width when 0.</summary>
    public float Radius;
    /// <summary>Axis values below this length count as centred.</summary>
    public float DeadZone = 0.05f;
    /// <summary>Desktop keys steer this joystick (give it to the joystick on screen only).</summary>
    public bool ReadKeys;
    /// <summary>What the joystick does to <see cref="Target"/> by itself.</summary>
    public JoystickAction Action = JoystickAction.None;
    /// <summary>The object the direct action moves.</summary>
    public SceneObject? Target;
    /// <summary>Direction the horizontal value moves along (per unit value).</summary>
    public Vector3 HorizontalDirection = Vector3.UnitX;
    /// <summary>Direction the vertical value moves along (per unit value).</summary>
    public Vector3 VerticalDirection = Vector3.UnitZ;
    /// <summary>Directions are in the target's own frame (else in its parent's frame, the world for roots).</summary>
    public bool RelativeToTarget;
    /// <summary>Speed at full deflection, units per second.</summary>
    public float Speed = 3f;
    /// <summary>Turn rate at full horizontal deflection for <see cref="JoystickAction.MoveAndTurn"/>, degrees per second.</summary>
    public float TurnSpeed = 90f;
    /// <summary>A character controller target walks with gravity (stays on the ground) instead of moving freely.</summary>
    public bool Gravity = true;

    Vector2 dragAxis;
    bool wasMoving;

    /// <summary>Creates a joystick that shows no pressed tint.</summary>
    public Joystick() => PressedColor = NormalColor;

    /// <summary>The name events carry.</summary>
    public string Name => string.IsNullOrEmpty(JoystickName) ? Owner.Name : JoystickName;
    /// <summary>The axis values of this frame, each -1 to 1, within the unit circle.</summary>
    public Vector2 Axis { get; private set; }
    /// <summary>True while a pointer or touch drags it.</summary>
    public bool IsDragging => IsPressed;

    /// <inheritdoc/>
    protected internal override void HandlePress(UiPointer pointer) => Follow(pointer.Position);

    /// <inheritdoc/>
    protected internal override void HandleDrag(UiPointer pointer) => Follow(pointer.Position);

    /// <inheritdoc/>
    protected internal override void HandleRelease(UiPointer pointer, bool over) => dragAxis = Vector2.Zero;

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        dragAxis = Vector2.Zero;
        Axis = Vector2.Zero;
        PlaceKnob();
        if (wasMoving) { wasMoving = false; JoystickHub.Of(Host).RaiseMoveEnd(new JoystickEvent(Name, Vector2.Zero, this)); }
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        var axis = IsDragging ? dragAxis : Vector2.Zero;
        if (!IsDragging && ReadKeys) axis = KeyAxis(Host.Input);
        if (axis.Length() < DeadZone) axis = Vector2.Zero;
        Axis = axis;
        PlaceKnob();
        var hub = JoystickHub.Of(Host);
        if (axis != Vector2.Zero)
        {
            // The direct action moves first, so a subscriber that limits the target sees where it went.
            wasMoving = true;
            Act(axis);
            hub.RaiseMove(new JoystickEvent(Name, axis, this));
        }
        else if (wasMoving)
        {
            wasMoving = false;
            hub.RaiseMoveEnd(new JoystickEvent(Name, Vector2.Zero, this));
        }
    }

    static Vector2 KeyAxis(InputState input)
    {
        float x = (input.KeyHeld(Key.Right) || input.KeyHeld(Key.D) ? 1 : 0) - (input.KeyHeld(Key.Left) || input.KeyHeld(Key.A) ? 1 : 0);
        float y = (input.KeyHeld(Key.Up) || input.KeyHeld(Key.W) ? 1 : 0) - (input.KeyHeld(Key.Down) || input.KeyHeld(Key.S) ? 1 : 0);
        var v = new Vector2(x, y);
        return v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
    }

    void Follow(Vector2 screen)
    {
        var rt = Owner.GetComponent<RectTransform>();
        if (rt == null) return;
        var rect = rt.ScreenRect;
        float radius = TravelRadius(rt) * rt.ScreenScale;
        if (radius <= 0) return;
        var v = (screen - rect.Center) / radius;
        dragAxis = v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
    }

    float TravelRadius(RectTransform rt) => Radius > 0 ? Radius : rt.Size.X * 0.5f;

    void PlaceKnob()
    {
        var rt = Owner.GetComponent<RectTransform>();
        if (Knob == null || rt == null) return;
        Knob.AnchoredPosition = Axis * TravelRadius(rt);
    }

    void Act(Vector2 axis)
    {
        if (Action == JoystickAction.None || Target == null || !Target.ActiveInHierarchy) return;
        float dt = Host.Time.DeltaTime;
        var t = Target.Transform;
        Vector3 velocity;
        if (Action == JoystickAction.MoveAndTurn)
        {
            t.Rotate(Vector3.UnitY, axis.X * TurnSpeed * dt);
            velocity = VerticalDirection * axis.Y * Speed;
        }
        else velocity = (HorizontalDirection * axis.X + VerticalDirection * axis.Y) * Speed;
        if (RelativeToTarget || Action == JoystickAction.MoveAndTurn) velocity = t.TransformDirection(velocity);
        else if (t.Parent != null) velocity = t.Parent.TransformDirection(velocity);

        var cc = Target.GetComponent<CharacterController>();
        if (cc != null && cc.IsLive)
        {
            if (Gravity) cc.SimpleMove(velocity);
            else cc.Move(velocity * dt);
        }
        else t.Position += velocity * dt;
    }
}
