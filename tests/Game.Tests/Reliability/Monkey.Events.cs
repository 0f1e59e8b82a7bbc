/*
 * Chooses the monkey's random events and turns them into scripted input. PickKind draws a kind by
 * weight, PlayEvent hands it to a helper, and the helper sets pointer, touches, keys or axes and
 * runs frames through Frames or Frame, which check the game after each one. All choices come from
 * the shared rng, so adding, dropping or reordering a draw changes everything that follows for a
 * given seed. Helpers also append their details to the shared text in doing, which failure
 * messages quote, and let go of what they held before they return.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Reliability;

sealed partial class Monkey
{
    /// <summary>
    /// Weights are relative and add up to 111, so a tap comes up in 22 of 111 events. Each name
    /// must match a case in PlayEvent, except "idle", which is played by the default branch; a
    /// misspelt name would idle as well.
    /// </summary>
    static readonly (string Kind, int Weight)[] Kinds =
    {
        ("tap", 22), ("hold", 10), ("drag", 14), ("touches", 8), ("tap anywhere", 6), ("drag anywhere", 4), ("keys", 14),
        ("stick", 6), ("pause and resume", 6), ("dialog button", 6), ("start", 5), ("tilt", 2), ("wheel", 1),
        ("screen size", 1), ("idle", 4), ("long wait", 2),
    };

    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    static readonly (int W, int H)[] Screens = { (800, 480), (1280, 720), (1024, 768), (640, 480), (2560, 1080), (1, 1), (3840, 2160) };

    /// <summary>
    /// Walks the table, taking each weight off the roll until it fits. A roll of 25 isn't below 22
    /// for "tap", becomes 3, and 3 &lt; 10 picks "hold".
    /// </summary>
    string PickKind()
    {
        int roll = rng.Next(Kinds.Sum(k => k.Weight));
        foreach (var (kind, weight) in Kinds)
        {
            if (roll < weight) return kind;
            roll -= weight;
        }
        // Can't be reached while the weights are positive, since the roll is below their sum; the
        // compiler still needs an exit here.
        throw new InvalidOperationException();
    }

    void PlayEvent(string kind)
    {
        switch (kind)
        {
            case "tap": Press(PickTarget(), 1 + rng.Next(3)); break;
            case "hold": Press(PickTarget(), 10 + rng.Next(110)); break;
            case "drag": Drag(PickTarget() ?? RandomPoint(), 5 + rng.Next(55)); break;
            case "touches": Touches(); break;
            case "tap anywhere": Press(RandomPoint(), 1 + rng.Next(20)); break;
            case "drag anywhere": Drag(RandomPoint(), 5 + rng.Next(55)); break;
            case "keys": Keys(); break;
            case "stick": Stick(); break;
            case "pause and resume": PauseAndResume(); break;
            case "dialog button": Press(PickTarget(o => o.Name.StartsWith("Btn_", StringComparison.Ordinal)), 1 + rng.Next(3)); break;
            case "start": Press(PickTarget(o => o.Name == "LSB"), 1); break;
            case "tilt": Tilt(); break;
            case "wheel": input.Wheel = (float)(rng.NextDouble() * 6 - 3); Frames(1 + rng.Next(5)); break;
            case "screen size": ScreenSize(); break;
            case "long wait": LongWait(); break;
            default: Frames(1 + rng.Next(180)); break;
        }
    }

    // ---- what can be pressed ----

    /// <summary>The screen points of everything a player could press now: UI controls and objects with colliders.</summary>
    List<(string Name, Vector2 At)> Targets(Func<SceneObject, bool>? which = null)
    {
        var list = new List<(string, Vector2)>();
        foreach (var s in host.Registry.LiveOf<UiSelectable>())
            if ((which == null || which(s.Owner)) && host.Ui.ScreenCentreOf(s.Owner) is { } p && OnScreen(p)) list.Add((s.Owner.Name, p));
        foreach (var c in host.Registry.LiveOf<Collider>())
            if (c.Enabled && (which == null || which(c.Owner)) && ScriptedInput.ScreenPointOf(c.Owner) is { } q && OnScreen(q)) list.Add((c.Owner.Name, q));
        // Sorted by name, then X, then Y, so that the index drawn in PickTarget means the same
        // target whatever order the registry lists objects in. Entries that tie on all three are
        // interchangeable.
        list.Sort((a, b) => string.CompareOrdinal(a.Item1, b.Item1) is var n && n != 0 ? n : a.Item2.X.CompareTo(b.Item2.X) is var x && x != 0 ? x : a.Item2.Y.CompareTo(b.Item2.Y));
        return list;
    }

    bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= host.ScreenWidth && p.Y <= host.ScreenHeight;

    /// <summary>
    /// Draws one target and shifts it by up to 3 pixels each way, so presses don't all land dead
    /// centre. Returns null, without using the rng, when nothing matches.
    /// </summary>
    Vector2? PickTarget(Func<SceneObject, bool>? which = null)
    {
        var targets = Targets(which);
        if (targets.Count == 0) return null;
        var (name, at) = targets[rng.Next(targets.Count)];
        doing += $" \"{name}\" at ({at.X:F0}, {at.Y:F0})";
        return at + new Vector2(rng.Next(-3, 4), rng.Next(-3, 4));
    }

    // a little beyond the screen's edges too, where a mouse can be
    Vector2 RandomPoint()
    {
        // The upper bound of Next is exclusive: at width 800 X runs from -20 to 820.
        var p = new Vector2(rng.Next(-20, host.ScreenWidth + 21), rng.Next(-20, host.ScreenHeight + 21));
        doing += $" at ({p.X:F0}, {p.Y:F0})";
        return p;
    }

    // ---- the events ----

    void Press(Vector2? at, int frames)
    {
        // With no target the event still runs one frame.
        if (at == null) { Frames(1); return; }
        input.PointerPosition = at.Value;
        input.PointerHeld = true;
        Frames(frames);
        input.PointerHeld = false;
        Frames(1 + rng.Next(3));
    }

    void Drag(Vector2 from, int frames)
    {
        var to = from + new Vector2(rng.Next(-250, 251), rng.Next(-250, 251));
        input.PointerPosition = from;
        input.PointerHeld = true;
        for (int i = 1; i <= frames && !host.QuitRequested; i++)
        {
            // i starts at 1, so the last step reaches i / frames = 1 and the drag ends exactly on
            // its goal.
            input.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            Frame();
        }
        input.PointerHeld = false;
        Frames(1 + rng.Next(3));
    }

    void Touches()
    {
        // One event in four has the pointer mirrored as a touch as well; it is switched off again
        // below.
        input.MirrorPointerAsTouch = rng.Next(4) == 0;
        int fingers = 1 + rng.Next(3);
        var at = new Vector2[fingers];
        for (int f = 0; f < fingers; f++) at[f] = PickTarget() ?? RandomPoint();
        int frames = 5 + rng.Next(60);
        for (int i = 0; i < frames && !host.QuitRequested; i++)
        {
            for (int f = 0; f < fingers; f++)
            {
                if (i < f * 3) continue; // fingers come down one after another
                if (rng.Next(6) == 0) at[f] += new Vector2(rng.Next(-30, 31), rng.Next(-30, 31));
                // A lifted finger usually comes down again on the next frame, as SetTouch runs in
                // 39 of 40 draws.
                if (rng.Next(40) == 0) input.LiftTouch(f); else input.SetTouch(f, at[f]);
            }
            Frame();
        }
        for (int f = 0; f < fingers; f++) input.LiftTouch(f);
        input.MirrorPointerAsTouch = false;
        Frames(1 + rng.Next(3));
    }

    void Keys()
    {
        int n = 1 + rng.Next(3);
        var keys = new (Key Key, int Until)[n];
        for (int k = 0; k < n; k++) keys[k] = (AllKeys[rng.Next(AllKeys.Length)], 1 + rng.Next(120));
        doing += " " + string.Join(" + ", keys.Select(k => $"{k.Key} {k.Until} frames"));
        int longest = keys.Max(k => k.Until);
        for (int i = 0; i < longest && !host.QuitRequested; i++)
        {
            // A key is down for frames 0 to until - 1. If the same key was drawn twice, the later
            // entry wins: W for 50 frames followed by W for 10 lets go at frame 10, though the
            // loop runs on to 50.
            foreach (var (key, until) in keys) input.SetKey(key, i < until);
            Frame();
        }
        foreach (var (key, _) in keys) input.SetKey(key, false);
        Frames(1 + rng.Next(3));
    }

    void Stick()
    {
        input.Horizontal = (float)(rng.NextDouble() * 2 - 1);
        input.Vertical = rng.Next(3) == 0 ? null : (float)(rng.NextDouble() * 2 - 1);
        doing += $" {input.Horizontal:F2}, {input.Vertical:F2}";
        Frames(10 + rng.Next(110));
        input.Horizontal = input.Vertical = null;
        Frames(1);
    }

    /// <summary>
    /// Pauses by button in two of three tries when an object tagged "pause" exists, otherwise by P.
    /// If that object can't be pressed just now, PickTarget gives null and Press merely runs a
    /// frame.
    /// </summary>
    void PauseAndResume()
    {
        var pause = host.FindWithTag("pause");
        if (pause != null && rng.Next(3) > 0) Press(PickTarget(o => o.Tag == "pause"), 1);
        else PressKey(Key.P);
        Frames(5 + rng.Next(60));
        // The target is picked before the coin is tossed, so doing names the Resume button even
        // when P is pressed instead.
        var resume = PickTarget(o => o.Name == "Btn_Resume");
        if (resume != null && rng.Next(2) == 0) Press(resume, 1);
        else PressKey(Key.P);
    }

    void PressKey(Key key)
    {
        input.SetKey(key, true);
        Frames(1);
        input.SetKey(key, false);
        Frames(1);
    }

    void Tilt()
    {
        input.Acceleration = new Vector3((float)(rng.NextDouble() * 2 - 1), (float)(rng.NextDouble() * 2 - 1), -(float)rng.NextDouble());
        Frames(10 + rng.Next(50));
        input.Acceleration = new Vector3(0, 0, -1);
    }

    // a player who leaves the game alone for minutes, on a machine slow enough for the longest frames: the clock runs out
    void LongWait()
    {
        // Between 60 and 959 frames, each given the longest delta outright instead of the random
        // one that Frame() draws.
        int frames = 60 + rng.Next(900);
        doing += $" {frames} frames of {MaxDelta:F2} s";
        for (int i = 0; i < frames && !host.QuitRequested; i++) Frame(MaxDelta);
    }

    float MaxDelta => host.Time.MaximumDeltaTime;

    void ScreenSize()
    {
        var (w, h) = Screens[rng.Next(Screens.Length)];
        doing += $" {w} × {h}";
        host.ScreenWidth = w;
        host.ScreenHeight = h;
        Frames(1 + rng.Next(30));
        // and back, so that the rest of the run plays on a screen a player has
        host.ScreenWidth = 800;
        // Targets and random points are computed from the host's current size, so later events
        // depend on this being put back.
        host.ScreenHeight = 480;
        Frames(1);
    }
}
