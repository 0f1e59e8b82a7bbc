/*
 * Checks how CharterScript walks a path made of child objects, stops for cars and resumes after
 * being disabled. Walker places it on the first point and returns the host unstepped, so each test
 * sees the walk from its first frame. Speeds are in units a second at 60 frames a second, which
 * turns 30 into 0.5 a frame and 6 into 0.1.
 */
using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Town;

public sealed class WalkerTests : GameTest
{
    /// <summary>
    /// Needs at least one point, since the first is also the starting place; the points are walked
    /// in the order given.
    /// </summary>
    static (Host Host, CharterScript Walker) Walker(float speed, params Vector3[] points)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        CharterScript walker = null!;
        host.Build(() =>
        {
            var path = host.Create("path");
            foreach (var p in points) host.Create("point", path).Transform.Position = p;
            var o = host.Create("walker");
            o.Transform.Position = points[0];
            walker = o.AddComponent<CharterScript>(c => { c.speed = speed; c.pathsGiven = path; c.frontoffSets = new Vector3(0, 0.5f, 0); });
        });
        return (host, walker);
    }

    [Fact]
    public void ATwoPointWalkerShuttlesAndRestsOneFrameOnTheLastPointOnly()
    {
        // half a unit a frame between x = 0 and x = 2
        var (host, walker) = Walker(30f, Vector3.Zero, new Vector3(2, 0, 0));
        var xs = new List<float>();
        var facing = new List<float>();
        for (int i = 0; i < 18; i++)
        {
            host.Step();
            xs.Add(MathF.Round(walker.Transform.Position.X, 3));
            facing.Add(MathF.Round(walker.Transform.Forward.X, 3));
        }

        // The first frame only turns the walker, hence the single 0 at the start. The last point
        // shows 2 twice, for the frame of rest, while the return to 0 goes straight on to 0.5.
        Assert.Equal(new[] { 0f, 0.5f, 1f, 1.5f, 2f, 2f, 1.5f, 1f, 0.5f, 0f, 0.5f, 1f, 1.5f, 2f, 2f, 1.5f, 1f, 0.5f }, xs);
        // it faces the way it goes
        Assert.Equal(1f, facing[2]);
        Assert.Equal(-1f, facing[7]);
    }

    [Theory]
    [InlineData("carMesh", 3f, false)]
    [InlineData("carMesh", 5.9f, false)]
    [InlineData("carMesh", 7f, true)]
    [InlineData("wall", 3f, true)]
    [InlineData("civilian", 3f, true)]
    public void OnlyACarBodyWithinSixUnitsAheadHoldsAWalker(string name, float ahead, bool moves)
    {
        var (host, walker) = Walker(6f, Vector3.Zero, new Vector3(0, 0, 30));
        host.Build(() =>
        {
            var o = host.Create(name);
            // The box sits at the height of frontoffSets, and the extra half unit puts the near
            // face of a unit box at the distance named by ahead.
            o.Transform.Position = new Vector3(0, 0.5f, ahead + 0.5f);
            o.AddComponent<BoxCollider>();
        });
        host.Step(2); // the first frame turns it to face its path
        float z = walker.Transform.Position.Z;
        host.Step(30);

        // Thirty free frames would cover 3 units, so a gain of one unit tells walking from
        // standing.
        Assert.Equal(moves, walker.Transform.Position.Z > z + 1f);
    }

    [Fact]
    public void ASwitchedOffWalkerStandsAndResumesTowardsTheSamePoint()
    {
        var (host, walker) = Walker(6f, Vector3.Zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10));
        host.Step(30);
        walker.Enabled = false;
        var stood = walker.Transform.Position;
        host.Step(30);
        Assert.Equal(stood, walker.Transform.Position);

        walker.Enabled = true;
        host.Step(30);
        // Two walks of 30 frames cover about 6 of the 10 units to the second point, so the counter
        // must still be 1.
        Assert.Equal(1, walker.counter);
        Assert.True(walker.Transform.Position.Z > stood.Z);
    }
}
