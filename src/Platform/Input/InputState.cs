using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Services;

namespace Rivercross.Platform.Input;

/// <summary>This frame's input: touches with phases, the primary pointer, keys, axes, acceleration and the platform.</summary>
public sealed class InputState
{
    readonly RawInput raw = new();
    readonly bool[] prevKeys;
    readonly bool[] keys;
    readonly List<Touch> touches = new();
    readonly Dictionary<int, Vector2> prevContacts = new();
    readonly List<int> scratchIds = new();
    bool prevPointer;
    float horizontal, vertical;

    /// <summary>Creates an empty input state.</summary>
    public InputState()
    {
        prevKeys = new bool[raw.Keys.Length];
        keys = new bool[raw.Keys.Length];
    }

    /// <summary>The platform the game reports.</summary>
    public RuntimePlatform Platform { get; set; }

    /// <summary>True on a phone or tablet.</summary>
    public bool IsMobile => Platform != RuntimePlatform.Desktop;

    /// <summary>Pointer position in pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>The primary pointer button went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The primary pointer button is held.</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>The primary pointer button went up this frame.</summary>
    public bool PointerUp { get; private set; }
    /// <summary>Mouse wheel movement this frame.</summary>
    public float Wheel { get; private set; }
    /// <summary>Device acceleration in g.</summary>
    public Vector3 Acceleration { get; private set; }

    /// <summary>Touches of this frame, including those that ended.</summary>
    public ListView<Touch> Touches => new(touches);
    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => touches.Count;
    /// <summary>A touch by index.</summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Key went down this frame.</summary>
    public bool KeyDown(Key k) => keys[(int)k] && !prevKeys[(int)k];
    /// <summary>Key is held.</summary>
    public bool KeyHeld(Key k) => keys[(int)k];
    /// <summary>Key went up this frame.</summary>
    public bool KeyUp(Key k) => !keys[(int)k] && prevKeys[(int)k];

    /// <summary>A smoothed axis ("Horizontal" from Left/Right/A/D, "Vertical" from Up/Down/W/S), -1 to 1.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => horizontal,
        "Vertical" => vertical,
        _ => 0f,
    };

    /// <summary>The unsmoothed axis value, -1, 0 or 1 for keys.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => raw.HorizontalOverride ?? KeyAxis(Key.Right, Key.D, Key.Left, Key.A),
        "Vertical" => raw.VerticalOverride ?? KeyAxis(Key.Up, Key.W, Key.Down, Key.S),
        _ => 0f,
    };

    float KeyAxis(Key pos, Key pos2, Key neg, Key neg2) =>
        (keys[(int)pos] || keys[(int)pos2] ? 1f : 0f) - (keys[(int)neg] || keys[(int)neg2] ? 1f : 0f);

    internal void BeginFrame(IInputSource? source, Host host, float dt)
    {
        Array.Copy(keys, prevKeys, keys.Length);
        raw.Wheel = 0;
        raw.HorizontalOverride = null;
        raw.VerticalOverride = null;
        raw.PointerTapped = false;
        Array.Clear(raw.KeysTapped);
        source?.Poll(raw, host);
        // A press let go before this frame saw it counts as held for this one frame, so it goes down now and up
        // next frame, as a slower press would.
        for (int i = 0; i < keys.Length; i++) keys[i] = raw.Keys[i] || (raw.KeysTapped[i] && !prevKeys[i]);
        bool pointer = raw.PointerHeld || (raw.PointerTapped && !prevPointer);
        PointerPosition = raw.Pointer;
        PointerHeld = pointer;
        PointerDown = pointer && !prevPointer;
        PointerUp = !pointer && prevPointer;
        prevPointer = pointer;
        Wheel = raw.Wheel;
        Acceleration = raw.Acceleration;
        horizontal = Smooth(horizontal, raw.HorizontalOverride, GetAxisRaw("Horizontal"), dt);
        vertical = Smooth(vertical, raw.VerticalOverride, GetAxisRaw("Vertical"), dt);
        BuildTouches();
    }

    // Keys ease the axis in and out over a third of a second, snapping through zero on a reversal;
    // an analogue override is taken as it is.
    static float Smooth(float current, float? direct, float target, float dt)
    {
        if (direct.HasValue) return Math.Clamp(direct.Value, -1f, 1f);
        const float rate = 3f;
        if (target != 0 && MathF.Sign(target) != MathF.Sign(current) && current != 0) current = 0;
        return MathUtil.MoveTowards(current, target, rate * dt);
    }

    void BuildTouches()
    {
        touches.Clear();
        scratchIds.Clear();
        foreach (var (id, pos) in raw.Contacts)
        {
            scratchIds.Add(id);
            if (prevContacts.TryGetValue(id, out var old))
            {
                var d = pos - old;
                touches.Add(new Touch(id, pos, d, d.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary));
            }
            else touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began));
        }
        foreach (var (id, pos) in prevContacts)
            if (!scratchIds.Contains(id)) touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Ended));
        prevContacts.Clear();
        foreach (var (id, pos) in raw.Contacts) prevContacts[id] = pos;
    }
}
