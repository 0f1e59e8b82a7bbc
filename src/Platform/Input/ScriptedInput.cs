using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Input;

/// <summary>
/// Input from a script, for tests and autoplay: the pointer, touches, keys, axes and acceleration, set at once or
/// through a queue of timed steps that reads like the play it stands for:
/// <c>input.Press("LSB").Wait(0.5f).HoldKey(Key.Up, 3f)</c>. Steps run at the start of a frame, so what they do is
/// seen by every behaviour in that frame; a wait holds the queue for real (unscaled) time, so a paused game still
/// moves on. Objects are pressed at their screen position: a UI element at its rect's centre, a 3D object at its
/// collider's centre (else its position) seen through the camera with the highest depth that shows its layer.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<ScriptStep> steps = new();
    readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    readonly SortedDictionary<int, Vector2> touches = new();
    readonly bool[] keyTaps = new bool[Enum.GetValues<Key>().Length];
    bool pointerTap;

    /// <summary>Also feed the held pointer as touch 0 (the desktop's touch mode).</summary>
    public bool MirrorPointerAsTouch;
    /// <summary>Pointer position in pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition;
    /// <summary>Primary pointer button held.</summary>
    public bool PointerHeld;
    /// <summary>Device acceleration in g.</summary>
    public Vector3 Acceleration = new(0, 0, -1);
    /// <summary>Horizontal axis value replacing the keys', or null.</summary>
    public float? Horizontal;
    /// <summary>Vertical axis value replacing the keys', or null.</summary>
    public float? Vertical;
    /// <summary>Mouse wheel movement of the next frame (then cleared).</summary>
    public float Wheel;

    /// <summary>True once every queued step has run.</summary>
    public bool IsDone => steps.Count == 0;

    /// <summary>The step waiting now, for failure messages ("" when done).</summary>
    public string CurrentStep => steps.Count > 0 ? steps.Peek().Description : "";

    /// <summary>Held keys now.</summary>
    public bool IsKeyHeld(Key k) => keys[(int)k];

    /// <summary>Sets a key held or not, at once.</summary>
    public void SetKey(Key k, bool held) => keys[(int)k] = held;

    /// <summary>Puts a touch down or moves it, at once.</summary>
    public void SetTouch(int id, Vector2 screen) => touches[id] = screen;

    /// <summary>Lifts a touch, at once.</summary>
    public void LiftTouch(int id) => touches.Remove(id);

    /// <summary>Lifts everything: pointer, touches, keys and axis values.</summary>
    public void ReleaseAll()
    {
        PointerHeld = false;
        touches.Clear();
        Array.Clear(keys);
        Horizontal = Vertical = null;
    }

    /// <inheritdoc/>
    public void Poll(RawInput raw, Host host)
    {
        float dt = host.Time.UnscaledDeltaTime;
        while (steps.Count > 0)
        {
            var s = steps.Peek();
            if (!s.Run(host, dt)) { s.Frames++; break; }
            steps.Dequeue();
        }
        raw.ClearHeld();
        Array.Copy(keys, raw.Keys, keys.Length);
        Array.Copy(keyTaps, raw.KeysTapped, keys.Length);
        Array.Clear(keyTaps);
        raw.Pointer = PointerPosition;
        raw.PointerHeld = PointerHeld;
        raw.PointerTapped = pointerTap;
        pointerTap = false;
        raw.Wheel = Wheel;
        Wheel = 0;
        raw.Acceleration = Acceleration;
        raw.HorizontalOverride = Horizontal;
        raw.VerticalOverride = Vertical;
        if (MirrorPointerAsTouch && (PointerHeld || raw.PointerTapped) && !touches.ContainsKey(0)) raw.Contacts.Add((0, PointerPosition));
        foreach (var (id, p) in touches) raw.Contacts.Add((id, p));
    }

    // ---- the queue ----

    ScriptedInput Then(string what, Action<Host> act)
    {
        steps.Enqueue(new ScriptStep(what, (_, h, _) => { act(h); return true; }));
        return this;
    }

    /// <summary>Runs an action when reached.</summary>
    public ScriptedInput Do(Action<Host> act) => Then("do", act);

    /// <summary>Holds the queue for real seconds (counted from the frame after the one it is reached in).</summary>
    public ScriptedInput Wait(float seconds)
    {
        steps.Enqueue(new ScriptStep($"wait {seconds} s", (s, _, dt) =>
        {
            if (s.Frames > 0) s.Elapsed += dt;
            return s.Frames > 0 && s.Elapsed >= seconds - 1e-4f;
        }));
        return this;
    }

    /// <summary>Holds the queue for a number of frames.</summary>
    public ScriptedInput WaitFrames(int frames)
    {
        steps.Enqueue(new ScriptStep($"wait {frames} frames", (s, _, _) => s.Frames >= frames));
        return this;
    }

    /// <summary>Holds the queue until a condition holds (checked each frame), failing after a real-time limit.</summary>
    public ScriptedInput WaitUntil(Func<Host, bool> condition, float timeoutSeconds = 60f, string what = "condition")
    {
        steps.Enqueue(new ScriptStep($"wait until {what}", (s, h, dt) =>
        {
            if (condition(h)) return true;
            if (s.Frames > 0) s.Elapsed += dt;
            if (s.Elapsed > timeoutSeconds) throw new TimeoutException($"scripted input: {what} did not happen within {timeoutSeconds} s");
            return false;
        }));
        return this;
    }

    /// <summary>Puts the pointer down at a screen point.</summary>
    public ScriptedInput PointerDownAt(Vector2 screen) => Then($"pointer down at {screen}", _ => { PointerPosition = screen; PointerHeld = true; });

    /// <summary>Puts the pointer down on a named object.</summary>
    public ScriptedInput PointerDownOn(string name) => Then($"pointer down on \"{name}\"", h => { PointerPosition = ScreenPointOf(h, name); PointerHeld = true; });

    /// <summary>Moves the pointer to a screen point at once.</summary>
    public ScriptedInput PointerMoveTo(Vector2 screen) => Then($"pointer to {screen}", _ => PointerPosition = screen);

    /// <summary>Lifts the pointer where it is.</summary>
    public ScriptedInput PointerUp() => Then("pointer up", _ => PointerHeld = false);

    /// <summary>Presses a named object with the pointer for a time (one frame when 0), then releases it.</summary>
    public ScriptedInput Press(string name, float seconds = 0) => Hold(PointerDownOn(name), seconds).PointerUp();

    /// <summary>Presses a screen point with the pointer for a time (one frame when 0), then releases it.</summary>
    public ScriptedInput PressAt(Vector2 screen, float seconds = 0) => Hold(PointerDownAt(screen), seconds).PointerUp();

    /// <summary>Presses and lets go of a named object within one poll, as a touchpad tap does: the held state never shows it.</summary>
    public ScriptedInput Tap(string name) => Then($"tap \"{name}\"", h => { PointerPosition = ScreenPointOf(h, name); pointerTap = true; });

    /// <summary>Presses and lets go of a key within one poll.</summary>
    public ScriptedInput TapKey(Key k) => Then($"tap {k}", _ => keyTaps[(int)k] = true);

    /// <summary>Drags the pointer from one point to another over real seconds (moving every frame), then releases it there.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, float seconds) => PointerDownAt(from).Glide(null, _ => to, seconds).PointerUp();

    /// <summary>Drags the pointer from a named object's point by an offset in pixels over real seconds, then releases it.</summary>
    public ScriptedInput DragOn(string name, Vector2 offset, float seconds)
    {
        Vector2 start = default;
        return Then($"pointer down on \"{name}\"", h => { start = ScreenPointOf(h, name); PointerPosition = start; PointerHeld = true; })
            .Glide(null, _ => start + offset, seconds).PointerUp();
    }

    /// <summary>Puts a touch down at a screen point.</summary>
    public ScriptedInput TouchDown(int id, Vector2 screen) => Then($"touch {id} down at {screen}", _ => touches[id] = screen);

    /// <summary>Puts a touch down on a named object.</summary>
    public ScriptedInput TouchDownOn(int id, string name) => Then($"touch {id} down on \"{name}\"", h => touches[id] = ScreenPointOf(h, name));

    /// <summary>Moves a touch to a screen point at once.</summary>
    public ScriptedInput TouchMove(int id, Vector2 screen) => Then($"touch {id} to {screen}", _ => touches[id] = screen);

    /// <summary>Lifts a touch.</summary>
    public ScriptedInput TouchUp(int id) => Then($"touch {id} up", _ => touches.Remove(id));

    /// <summary>Holds a named object with a touch for a time (one frame when 0), then lifts it.</summary>
    public ScriptedInput PressTouch(int id, string name, float seconds = 0) => Hold(TouchDownOn(id, name), seconds).TouchUp(id);

    /// <summary>Drags a touch from one point to another over real seconds, then lifts it there.</summary>
    public ScriptedInput DragTouch(int id, Vector2 from, Vector2 to, float seconds) => TouchDown(id, from).Glide(id, _ => to, seconds).TouchUp(id);

    /// <summary>Holds a key down.</summary>
    public ScriptedInput KeyDown(Key k) => Then($"{k} down", _ => keys[(int)k] = true);

    /// <summary>Lets a key up.</summary>
    public ScriptedInput KeyUp(Key k) => Then($"{k} up", _ => keys[(int)k] = false);

    /// <summary>Holds a key for real seconds (one frame when 0), then lets it up.</summary>
    public ScriptedInput HoldKey(Key k, float seconds = 0) => Hold(KeyDown(k), seconds).KeyUp(k);

    /// <summary>Sets the horizontal axis value (null gives it back to the keys).</summary>
    public ScriptedInput SetHorizontal(float? value) => Then($"horizontal {value}", _ => Horizontal = value);

    /// <summary>Sets the vertical axis value (null gives it back to the keys).</summary>
    public ScriptedInput SetVertical(float? value) => Then($"vertical {value}", _ => Vertical = value);

    /// <summary>Sets the device acceleration.</summary>
    public ScriptedInput SetAcceleration(Vector3 g) => Then($"acceleration {g}", _ => Acceleration = g);

    ScriptedInput Hold(ScriptedInput self, float seconds) => seconds <= 0 ? self.WaitFrames(1) : self.Wait(seconds);

    // Moves the pointer (touchId null) or a touch from where it is to a target every frame; done the frame after it arrives.
    ScriptedInput Glide(int? touchId, Func<Host, Vector2> target, float seconds)
    {
        steps.Enqueue(new ScriptStep($"glide {(touchId is { } i ? "touch " + i : "pointer")} over {seconds} s", (s, h, dt) =>
        {
            if (s.State is Vector2[] arrived && arrived.Length == 0) return true;
            if (s.Frames == 0)
            {
                s.State = new[] { touchId is { } id && touches.TryGetValue(id, out var tp) ? tp : PointerPosition, target(h) };
                return false;
            }
            var ends = (Vector2[])s.State!;
            s.Elapsed += dt;
            float f = seconds <= 0 ? 1f : Math.Clamp(s.Elapsed / seconds, 0f, 1f);
            var p = Vector2.Lerp(ends[0], ends[1], f);
            if (touchId is { } tid) touches[tid] = p; else PointerPosition = p;
            if (f >= 1f - 1e-5f) s.State = Array.Empty<Vector2>();
            return false;
        }));
        return this;
    }

    // ---- where objects are on screen ----

    /// <summary>The screen point of a named active object; throws if it is missing or off screen.</summary>
    public static Vector2 ScreenPointOf(Host host, string name)
    {
        var o = host.Find(name) ?? throw new InvalidOperationException($"scripted input: no active object \"{name}\"");
        return ScreenPointOf(o) ?? throw new InvalidOperationException($"scripted input: \"{name}\" is not on screen (no UI rect and no camera in front of it shows its layer)");
    }

    /// <summary>
    /// The screen point of an object, or null: a UI element's rect centre; otherwise its collider's centre (else its
    /// position) through the live camera with the highest depth that shows its layer, if in front of that camera.
    /// </summary>
    public static Vector2? ScreenPointOf(SceneObject o)
    {
        var host = o.Host;
        var ui = host.Ui.ScreenCentreOf(o);
        if (ui != null) return ui;
        Camera? best = null;
        foreach (var c in host.Registry.LiveOf<Camera>())
            if (c.Shows(o.Layer) && (best == null || c.Depth >= best.Depth)) best = c;
        if (best == null) return null;
        var col = o.GetComponent<Collider>();
        var world = col != null ? o.Transform.TransformPoint(col.Center) : o.Transform.Position;
        var sp = best.WorldToScreenPoint(world);
        if (!best.Orthographic && sp.Z <= 0) return null;
        return new Vector2(sp.X, sp.Y);
    }
}
