using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays the forklift levels: taps start, and for each bundle in turn lines the forklift up behind it, drives the
/// forks into it, lines up in front of the craft machine's loading side and drives in until the machine takes the
/// bundle; when the machine lets the forklift go again it backs away for the next bundle.
/// </summary>
public sealed class ForkliftDriver : ScriptedDriver
{
    const float CruiseSpeed = 6f, ApproachSpeed = 2.5f, LineUpDistance = 20f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var probe = host.Registry.LiveOf<lifter>().First();
        var steering = new Steering(probe.Owner.GetComponent<CarController>()!);
        var body = probe.Owner.GetComponent<RigidBody>()!;
        var volume = host.FindWithTag("craft")!;
        var bundles = host.FindAllWithTag("slap").OrderBy(b => b.Name, StringComparer.Ordinal).ToList();

        foreach (var bundle in bundles)
        {
            var axis = Flat(bundle.Transform.Forward);
            var at = Flat(bundle.Transform.Position);
            Status = $"to {bundle.Name}";
            foreach (var f in DriveTo(host, steering, at - axis * LineUpDistance, CruiseSpeed, () => lifter.isPicked)) yield return f;
            Status = $"forks into {bundle.Name}";
            foreach (var f in DriveTo(host, steering, at + axis * 4f, ApproachSpeed, () => lifter.isPicked && lifter.slap == bundle, arrive: false)) yield return f;

            var way = Flat(volume.Transform.Forward);
            var face = Flat(volume.Transform.Position) - way * (ForkliftLevel.VolumeSize.Z / 2);
            Status = $"to the machine with {bundle.Name}";
            foreach (var f in DriveTo(host, steering, face - way * 22f, CruiseSpeed, () => body.IsKinematic)) yield return f;
            foreach (var f in DriveTo(host, steering, face + way * 3f, ApproachSpeed, () => body.IsKinematic, arrive: false)) yield return f;

            Status = $"unloading {bundle.Name}";
            while (!Ended(host) && (body.IsKinematic || lifter.isPicked)) yield return InputFrame.Idle;
            if (Ended(host)) break;
            Status = "backing away";
            foreach (var f in Reverse(90)) yield return f;
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    // Drives towards a point until it is reached (when arrive is set) or until done() holds.
    static IEnumerable<InputFrame> DriveTo(Host host, Steering s, Vector2 target, float speed, Func<bool> done, bool arrive = true)
    {
        while (!Ended(host) && !done())
        {
            if (arrive && Reached(s, target)) yield break;
            yield return s.Towards(target, speed);
        }
        // let go of the gas, hold the brake a moment
        for (int i = 0; i < 10 && !Ended(host) && MathF.Abs(s.ForwardSpeed) > 0.3f; i++) yield return InputFrame.Holding(Key.S);
    }

    static bool Reached(Steering s, Vector2 target)
    {
        float d = Vector2.Distance(s.Position, target);
        return d < 4f || (d < 10f && MathF.Abs(s.HeadingError(target)) > 100f);
    }

    // The gear pad, the gas in reverse with the wheel straight, the brake, the gear pad again.
    static IEnumerable<InputFrame> Reverse(int frames)
    {
        yield return InputFrame.Holding(Key.G);
        yield return InputFrame.Idle;
        for (int i = 0; i < frames; i++) yield return InputFrame.Holding(Key.W);
        for (int i = 0; i < 40; i++) yield return InputFrame.Holding(Key.S);
        yield return InputFrame.Holding(Key.G);
        yield return InputFrame.Idle;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
