using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Transport;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A town traffic car: a saloon of one colour with its glasshouse, lights and wheels that turn as it rolls, walking
/// its loop with a <see cref="CharterScript"/>. Its body is the child "carMesh", tagged "cars": what the player's
/// vehicle hits, and what the other walkers' look-ahead rays stop for.
/// </summary>
public static class TrafficCarPrefab
{
    /// <summary>Length, width and height of the car's body.</summary>
    public static readonly Vector3 BodySize = new(1.9f, 1.5f, 4.4f);
    /// <summary>Speed along its loop, m/s.</summary>
    public const float Speed = 7f;

    static readonly Color[] Paints =
    [
        Color.FromHex("#C8352B"), Color.FromHex("#2B5FA8"), Color.FromHex("#E8E6DF"), Color.FromHex("#2F8F5B"),
        Color.FromHex("#F0B429"), Color.FromHex("#3A3D44"), Color.FromHex("#8C4FA3"), Color.FromHex("#D97A2B"),
    ];

    /// <summary>Builds traffic car number <paramref name="number"/> (from 1) on a path, standing at <paramref name="start"/>.</summary>
    public static CharterScript Build(Host host, SceneObject parent, int number, SceneObject path, Vector3 start, Action<CharterScript>? configure = null)
    {
        var paint = Paints[(number - 1) % Paints.Length];
        var root = host.Create("trafficCar" + number, parent);
        root.Transform.Position = start;
        root.AddComponent<ShadowCaster>();

        var body = host.Create("carMesh", root);
        body.Tag = "cars";
        body.AddComponent<BoxCollider>(c => { c.Size = BodySize; c.Center = new Vector3(0, 0.35f + BodySize.Y / 2, 0); });

        var shell = new Material("traffic-paint" + number, paint);
        var glass = new Material("traffic-glass", Color.FromHex("#27323D"));
        var dark = new Material("traffic-trim", Color.FromHex("#1E2024"));
        var lamp = new Material("traffic-lamp", Color.FromHex("#FFF6D0")) { Unlit = true };
        var tail = new Material("traffic-tail", Color.FromHex("#C4161C")) { Unlit = true };
        var tyre = new Material("traffic-tyre", Color.FromHex("#1A1A1A"));
        var hub = new Material("traffic-hub", Color.FromHex("#B8BCC2"));
        Part(host, body, "hull", Shapes.Cube, shell, new Vector3(0, 0.75f, 0), new Vector3(1.9f, 0.7f, 4.4f));
        Part(host, body, "cabin", Shapes.Cube, shell, new Vector3(0, 1.4f, -0.2f), new Vector3(1.7f, 0.6f, 2.3f));
        Part(host, body, "windscreen", Shapes.Cube, glass, new Vector3(0, 1.4f, 0.97f), new Vector3(1.6f, 0.52f, 0.04f), new Vector3(-20, 0, 0));
        Part(host, body, "rearScreen", Shapes.Cube, glass, new Vector3(0, 1.4f, -1.37f), new Vector3(1.6f, 0.5f, 0.04f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, body, "sideWindow", Shapes.Cube, glass, new Vector3(side * 0.86f, 1.42f, -0.2f), new Vector3(0.02f, 0.45f, 2.1f));
            Part(host, body, "headlight", Shapes.Cube, lamp, new Vector3(side * 0.65f, 0.85f, 2.21f), new Vector3(0.4f, 0.16f, 0.03f));
            Part(host, body, "taillight", Shapes.Cube, tail, new Vector3(side * 0.7f, 0.85f, -2.21f), new Vector3(0.35f, 0.14f, 0.03f));
        }
        Part(host, body, "bumperFront", Shapes.Cube, dark, new Vector3(0, 0.5f, 2.22f), new Vector3(1.92f, 0.22f, 0.1f));
        Part(host, body, "bumperRear", Shapes.Cube, dark, new Vector3(0, 0.5f, -2.22f), new Vector3(1.92f, 0.22f, 0.1f));

        var wheels = new List<Transform>();
        foreach (float z in new[] { 1.35f, -1.35f })
            foreach (int side in new[] { -1, 1 })
            {
                var w = Part(host, root, "wheel", Shapes.WheelCylinder, tyre, new Vector3(side * 0.85f, 0.35f, z), new Vector3(0.25f, 0.7f, 0.7f));
                Part(host, w, "hub", Shapes.Cube, hub, Vector3.Zero, new Vector3(1.04f, 0.5f, 0.14f));
                wheels.Add(w.Transform);
            }
        root.AddComponent<RollingWheels>(r => { r.Wheels = wheels.ToArray(); r.Radius = 0.35f; });

        var walker = root.AddComponent<CharterScript>(c =>
        {
            c.speed = Speed;
            c.pathsGiven = path;
            c.tag = number;
            // the ray starts inside the car's own body, which it does not see
            c.frontoffSets = new Vector3(0, 0.9f, 0);
        });
        configure?.Invoke(walker);
        return walker;
    }
}
