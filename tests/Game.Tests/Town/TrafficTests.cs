/*
 * Drives a traffic car or a walking person along a path blocked by a standing bus and measures the
 * gap left between them after eight seconds.
 */
using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Town;

public sealed class TrafficTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TrafficAndWalkersQueueBehindTheBusStandingInTheirWayWithoutTouchingIt(bool personInstead)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        SceneObject car = null!, bus = null!;
        host.Build(() =>
        {
            var ground = host.Create("ground");
            ground.Tag = "ground";
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            // The box is 1 high and centred at -0.5, so its top lies at y = 0, the height of the
            // path.
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(100, 1, 200));
            var path = host.Create("loop");
            host.Create("far", path).Transform.Position = new Vector3(0, 0, 80);
            car = personInstead
                ? PersonPrefab.Build(host, host.Create("people"), "civilian1", "civilian", 0, path, Vector3.Zero, 0, walking: true).Owner
                : TrafficCarPrefab.Build(host, host.Create("traffic"), 1, path, Vector3.Zero).Owner;
            bus = CityBusPrefab.Build(host, "bus", new Vector3(0, TownVehicleKit.OriginHeight, 20), 0).Root;
        });
        // Kinematic, the bus cannot be pushed along, so its rear stays a fixed mark.
        bus.GetComponent<RigidBody>()!.IsKinematic = true;
        host.Step(60 * 8);

        float rear = bus.Transform.Position.Z - CityBusPrefab.Length / 2;
        float front = car.Transform.Position.Z + (personInstead ? 0.25f : TrafficCarPrefab.BodySize.Z / 2);
        // The lower bound rules out contact and the upper one a stop far short of the bus; 0.25
        // stands for half a person's depth.
        Assert.InRange(rear - front, 0.5f, 6f);
    }
}
