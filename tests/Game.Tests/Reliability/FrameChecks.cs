using System.Numerics;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Reliability;

/// <summary>What must hold after every frame: finite poses, clocks that only go forward, stored keys within their meaning, addresses of the game's own.</summary>
sealed class FrameChecks
{
    // whether a behaviour has started is the host's own business; the check reads it all the same
    static readonly System.Reflection.FieldInfo StartedField = typeof(Behaviour).GetField("Started", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("Behaviour no longer has its Started flag: update the monkey's check");

    readonly StoredKeyRules rules;
    HashSet<Behaviour> waiting = new(), stillWaiting = new();
    double time = double.NegativeInfinity, realTime = double.NegativeInfinity, fixedTime = double.NegativeInfinity;
    long frame = -1;

    public FrameChecks(SceneRegistry scenes) => rules = new StoredKeyRules(scenes);

    /// <summary>A fresh program run starts its clocks again.</summary>
    public void NewRun()
    {
        time = realTime = fixedTime = double.NegativeInfinity;
        frame = -1;
        waiting.Clear();
    }

    /// <summary>The first thing that is wrong after a frame, or null.</summary>
    public string? After(Host host)
    {
        var clock = host.Time;
        if (clock.Time < time) return $"game time ran backwards from {time} to {clock.Time}";
        if (clock.RealTime < realTime) return $"real time ran backwards from {realTime} to {clock.RealTime}";
        if (clock.FixedTime < fixedTime) return $"physics time ran backwards from {fixedTime} to {clock.FixedTime}";
        if (frame >= 0 && clock.FrameCount != frame + 1) return $"frame count went from {frame} to {clock.FrameCount}";
        if (!double.IsFinite(clock.Time) || !float.IsFinite(clock.DeltaTime) || clock.DeltaTime < 0) return $"game clock broke: time {clock.Time}, delta {clock.DeltaTime}";
        (time, realTime, fixedTime, frame) = (clock.Time, clock.RealTime, clock.FixedTime, clock.FrameCount);

        foreach (var o in host.Walk())
        {
            var t = o.Transform;
            if (!Finite(t.LocalPosition) || !Finite(t.Position)) return $"\"{Path(o)}\" has position {t.LocalPosition} (world {t.Position})";
            if (!Finite(t.LocalRotation)) return $"\"{Path(o)}\" has rotation {t.LocalRotation}";
            if (!Finite(t.LocalScale)) return $"\"{Path(o)}\" has scale {t.LocalScale}";
        }

        // a behaviour live through a whole frame has started (starts run as a frame begins)
        stillWaiting.Clear();
        foreach (var c in host.Registry.Of<Behaviour>())
        {
            var b = (Behaviour)c;
            if (!b.IsLive || (bool)StartedField.GetValue(b)!) continue;
            if (waiting.Contains(b)) return $"{b.GetType().Name} on \"{Path(b.Owner)}\" is live but never started";
            stillWaiting.Add(b);
        }
        (waiting, stillWaiting) = (stillWaiting, waiting);

        foreach (var (key, value) in host.Settings.All)
            if (rules.Check(key, value) is { } why) return $"stored \"{key}\" = {value} {why}";

        foreach (var url in host.Services.OpenedUrls)
            if (!IsOwnAddress(url)) return $"opened \"{url}\", not one of the game's addresses";
        return null;
    }

    static bool IsOwnAddress(string url) =>
        url == new Uri(AdNetworkID_Android.MORE_APPS_URL).AbsoluteUri || url == new Uri(AdNetwork.RateUsAddress).AbsoluteUri
        || url.StartsWith("mailto:" + AdNetworkID_Android.FEEDBACK_ADDRESS + "?", StringComparison.Ordinal);

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    static string Path(SceneObject o)
    {
        var parent = o.Transform.Parent;
        return parent == null ? o.Name : Path(parent.Owner) + "/" + o.Name;
    }
}
