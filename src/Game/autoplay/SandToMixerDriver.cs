using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Sand to the mixer": taps start, drives the loader's bucket into the sand pile, backs out full, lifts the
/// bucket part way, lines up north of the mixer's hopper and creeps up to it, lifts the lever to the top to pour,
/// then fetches the second load from the gravel pile and pours it once the mixer is ready for it.
/// </summary>
public sealed class SandToMixerDriver : ScriptedDriver
{
    const float Cruise = 6f, Careful = 1.6f;
    /// <summary>The lift carried on the way to the mixer: high enough to clear the hopper's rim, short of the pour.</summary>
    const float CarryLift = 0.45f;
    /// <summary>How far in front of the loader the pour lands when the bucket tips.</summary>
    const float PourReach = 5.4f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var bucket = host.Registry.LiveOf<fillSand>().First();
        var driver = bucket.Owner.GetComponentInParent<VehicleDriver>()!;
        var lever = driver.Owner.GetComponent<BucketLever>()!;
        var drive = new LoaderSteering(driver);
        var hopper = host.FindWithTag("mixer")!;
        var h = Flat(hopper.Transform.Position);
        var staging = h + new Vector2(0, 26);
        var pourAt = h + new Vector2(0, PourReach);

        Status = "to the sand pile";
        foreach (var f in Fetch(host, drive, lever, bucket, Flat(host.FindWithTag("sand")!.Transform.Position), null)) yield return f;
        Status = "first load to the mixer";
        foreach (var f in Pour(host, drive, lever, staging, pourAt)) yield return f;
        var con = Flat(host.FindWithTag("con")!.Transform.Position);
        Status = "to the gravel pile";
        foreach (var f in Fetch(host, drive, lever, bucket, con, con + new Vector2(0, 22))) yield return f;
        Status = "waiting for the mixer";
        while (host.FindWithTag("mixer2") == null && !Ended(host)) yield return drive.Stop();
        Status = "second load to the mixer";
        foreach (var f in Pour(host, drive, lever, staging, pourAt)) yield return f;
        Status = "done";
        while (true) yield return drive.Stop();
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    // lower the bucket, drive it into a pile (by way of a point in front of it) until it fills, and back out
    static IEnumerable<InputFrame> Fetch(Host host, LoaderSteering drive, BucketLever lever, fillSand bucket, Vector2 pile, Vector2? via)
    {
        if (via is { } v)
            while (!Ended(host) && Vector2.Distance(drive.Position, v) > 4f)
                yield return Lever(drive.Towards(v, Cruise), lever, 0);
        while (!Ended(host) && !bucket.canFill)
            yield return Lever(drive.Towards(pile, Vector2.Distance(drive.Position, pile) < 14 ? 2.5f : Cruise), lever, 0);
        for (int i = 0; i < 20 && !Ended(host); i++) yield return drive.Stop();
        while (!Ended(host) && !bucket.canDrop) yield return drive.Back(2.5f);
        for (int i = 0; i < 50 && !Ended(host); i++) yield return drive.Back(2.5f);
    }

    // carry the load to the staging point north of the hopper, creep up to it heading south, stop, lift to pour
    static IEnumerable<InputFrame> Pour(Host host, LoaderSteering drive, BucketLever lever, Vector2 staging, Vector2 pourAt)
    {
        while (!Ended(host) && Vector2.Distance(drive.Position, staging) > 3f)
            yield return Lever(drive.Towards(staging, Cruise), lever, CarryLift);
        // follow the line straight down to the hopper, aiming a little ahead on it
        while (!Ended(host) && drive.Position.Y > pourAt.Y + 0.35f)
        {
            var ahead = new Vector2(pourAt.X, drive.Position.Y - 6f);
            yield return Lever(drive.Towards(ahead, drive.Position.Y - pourAt.Y < 8 ? Careful : 3.5f), lever, CarryLift);
        }
        for (int i = 0; i < 40 && !Ended(host); i++) yield return Lever(drive.Stop(), lever, CarryLift);
        for (int i = 0; i < 150 && !Ended(host); i++) yield return Lever(drive.Stop(), lever, 1f);
        while (!Ended(host) && drive.Position.Y < pourAt.Y + 12f) yield return Lever(drive.Back(3f), lever, CarryLift);
    }

    // adds the lever keys that move it towards a lift
    static InputFrame Lever(InputFrame frame, BucketLever lever, float lift)
    {
        if (lever.lift < lift - 0.02f) frame.Keys.Add(Key.R);
        else if (lever.lift > lift + 0.02f) frame.Keys.Add(Key.F);
        return frame;
    }
}
