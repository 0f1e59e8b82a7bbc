using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Clear the stones": taps start, then for each lane of stones from the west drives north along it with the
/// blade down, shoving the lane's stones over the work area's north edge, backs out in reverse past the south edge,
/// and swings over to the next lane on the way in. Stones that slipped aside get a lane of their own at the end.
/// </summary>
public sealed class ClearStonesDriver : ScriptedDriver
{
    const float Push = 4f, Lookahead = 9f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var dozer = host.Registry.LiveOf<CarController>().First();
        var steering = new Steering(dozer);
        var area = host.Find("QuarrySite/" + stoneRemover.WorkArea)!.Transform.Position;
        float north = area.Z + QuarryClearStones.AreaDepth / 2, south = area.Z - QuarryClearStones.AreaDepth / 2;
        var stones = host.Registry.LiveOf<stoneRemover>().ToList();

        while (!Ended(host))
        {
            // the westernmost stone still in the area sets the next lane
            var left = stones.Where(s => s.Enabled).OrderBy(s => s.Transform.Position.X).FirstOrDefault();
            if (left == null) { yield return InputFrame.Idle; continue; }
            float lane = left.Transform.Position.X;
            Status = $"{TimeController.stoneCounter} stones out, pushing the lane at x {lane:F0}";
            while (!Ended(host) && dozer.Transform.Position.Z < north + 3.5f)
                yield return steering.Towards(new Vector2(lane, MathF.Max(steering.Position.Y, south - 4) + Lookahead), Push);
            Status = "backing out";
            foreach (var f in Reverse(host, dozer, south - 9f)) yield return f;
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    // gear pad to reverse, gas with the wheel let go until far enough back, then the gear pad again
    static IEnumerable<InputFrame> Reverse(Host host, CarController dozer, float untilZ)
    {
        for (int i = 0; i < 20 && !Ended(host); i++) yield return InputFrame.Holding(Key.S);
        yield return InputFrame.Holding(Key.G);
        yield return InputFrame.Idle;
        while (!Ended(host) && dozer.Transform.Position.Z > untilZ) yield return InputFrame.Holding(Key.W);
        for (int i = 0; i < 20 && !Ended(host); i++) yield return InputFrame.Holding(Key.S);
        yield return InputFrame.Holding(Key.G);
        yield return InputFrame.Idle;
    }
}
