using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Level;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Taxi;

/// <summary>The taxi level (or another town level) loaded headless, with a player's mouse and keys and a hand to put the taxi where a test wants it.</summary>
sealed class TaxiScene
{
    public readonly TestInput Input = new();
    public readonly LevelPlay Play;

    public TaxiScene(int sceneIndex = TownTaxi.Index) => Play = new LevelPlay(sceneIndex, Input);

    public Host Host => Play.Host;
    public SceneObject Taxi => Host.Find("taxi")!;
    public RigidBody Body => Taxi.GetComponent<RigidBody>()!;
    public CarLoading Loading => Taxi.GetComponent<CarLoading>()!;
    public SceneObject Walker => Host.FindIncludingInactive("player")!;
    public SceneObject Spot(string volume) => Host.FindIncludingInactive(volume)!;

    /// <summary>Taps the start button and waits for the timer.</summary>
    public void Start()
    {
        var start = Host.Registry.LiveOf<LevelStart>().First();
        var s = start.cam.WorldToScreenPoint(start.LSB.Transform.Position);
        Input.Pointer = new Vector2(s.X, s.Y);
        Input.Held = true;
        Host.Step();
        Input.Held = false;
        for (int i = 0; i < 30 && Host.Registry.LiveOf<TimeController>().Count == 0; i++) Host.Step();
        Assert.NotEmpty(Host.Registry.LiveOf<TimeController>());
    }

    /// <summary>Puts a vehicle at rest at a point of the ground, facing a heading, and lets a frame pass.</summary>
    public void Place(SceneObject vehicle, Vector3 ground, float heading)
    {
        vehicle.Transform.Position = ground with { Y = ground.Y + TownVehicleHeight };
        vehicle.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        vehicle.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        Host.Step();
    }

    /// <summary>Puts the taxi at rest in a stop's volume, facing along the lane, and steps until it is parked; returns the game time it parked at.</summary>
    public double ParkAt(string volume)
    {
        var v = Spot(volume).Transform;
        Taxi.Transform.Position = v.Position with { Y = TownVehicleHeight };
        Taxi.Transform.Rotation = v.Rotation;
        Body.Velocity = Vector3.Zero;
        for (int i = 0; i < 10 && !Body.IsKinematic; i++) Host.Step();
        Assert.True(Body.IsKinematic, "the taxi did not park at " + volume);
        Assert.False(Spot(volume).ActiveSelf);
        return Host.Time.Time;
    }

    /// <summary>Steps until the taxi drives again (its body no longer frozen); returns the game time that happened at.</summary>
    public double RunUntilReleased(double seconds = 6)
    {
        double until = Host.Time.Time + seconds;
        while (Body.IsKinematic && Host.Time.Time < until) Host.Step();
        Assert.False(Body.IsKinematic, "the taxi stayed parked");
        return Host.Time.Time;
    }

    const float TownVehicleHeight = Game.Vehicles.TownVehicleKit.OriginHeight + 0.05f;
}
