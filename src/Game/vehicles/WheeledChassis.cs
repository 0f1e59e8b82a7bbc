using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// What the site machines and the town vehicles share under their own looks: the player's root with its rigid body,
/// hull box and chase-camera settings; the wheel colliders, four at the corners or one at a time; the steering
/// pivots; the cab camera; and the pads and wheel (<see cref="CarController"/> with <see cref="Rotation"/>) or the
/// vehicle controller over them. Each machine passes in its own tuned numbers and calls the steps in its own order,
/// so its children keep their places.
/// </summary>
public static class WheeledChassis
{
    /// <summary>The root's body, its hull box (friction 0.5) and how the chase camera follows it.</summary>
    public sealed record Hull(float Mass, float Drag, float AngularDrag, Vector3 BoxSize, Vector3 BoxCentre, float CameraDistance, float CameraHeight, float CameraLookHeight)
    {
        /// <summary>Held still until something hands it over.</summary>
        public bool Kinematic { get; init; }
        /// <summary>The body's own centre of mass, where it is set on the body rather than by the controller.</summary>
        public Vector3? CenterOfMass { get; init; }
        /// <summary>Whether the root carries the "Player" tag.</summary>
        public bool Player { get; init; } = true;
        /// <summary>Whether the hull box sits on the root; a town vehicle's body collider is a child of its own.</summary>
        public bool RootBox { get; init; } = true;
    }

    /// <summary>How every wheel collider of a machine rides: radius, travel, spring, damper, grip and mass.</summary>
    public sealed record Suspension(float Radius, float Travel, float Spring, float Damper, float ForwardFriction, float SidewaysFriction, float WheelMass);

    /// <summary>What the pads and wheel drive: the centres of mass while driving and while braking, and the engine.</summary>
    public sealed record Drive(Vector3 CenterOfMass, Vector3 BrakingCenterOfMass, float EnginePower)
    {
        /// <summary>The pads and wheel start switched off, for a machine that waits to be handed over.</summary>
        public bool StartsOff { get; init; }
    }

    /// <summary>How a machine on the vehicle controller pulls, brakes, runs and steers.</summary>
    public sealed record Pedals(float MotorTorque, float BrakeTorque, float HandbrakeTorque, float RollingBrake, float MaxSpeed, float MaxReverseSpeed, float MaxSteerAngle);

    /// <summary>The names of the four corner wheels: 0, 1 the steered front pair, 2, 3 the driven rear pair.</summary>
    public static readonly string[] CornerNames = ["wheel-front-left", "wheel-front-right", "wheel-rear-left", "wheel-rear-right"];

    /// <summary>The four corner mounts at axle height, in the order of <see cref="CornerNames"/>.</summary>
    public static Vector3[] Corners(float halfTrack, float frontAxle, float rearAxle) => Corners(halfTrack, halfTrack, frontAxle, rearAxle);

    /// <summary>The four corner mounts with a different track in front and behind.</summary>
    public static Vector3[] Corners(float frontHalfTrack, float rearHalfTrack, float frontAxle, float rearAxle) =>
        [new(-frontHalfTrack, 0, frontAxle), new(frontHalfTrack, 0, frontAxle), new(-rearHalfTrack, 0, rearAxle), new(rearHalfTrack, 0, rearAxle)];

    /// <summary>Makes the root at a position and heading (degrees about Y) with its body, hull box and camera settings.</summary>
    public static (SceneObject Root, RigidBody Body) Root(Host host, string name, Vector3 position, float heading, Hull hull)
    {
        GameTextures.Register(host);
        var root = host.Create(name);
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        if (hull.Player) root.Tag = "Player";
        var body = root.AddComponent<RigidBody>(b =>
        {
            b.Mass = hull.Mass;
            b.Drag = hull.Drag;
            b.AngularDrag = hull.AngularDrag;
            b.Interpolate = true;
            if (hull.Kinematic) b.IsKinematic = true;
            if (hull.CenterOfMass is { } centre) b.CenterOfMass = centre;
        });
        if (hull.RootBox) root.AddComponent<BoxCollider>(c => { c.Size = hull.BoxSize; c.Center = hull.BoxCentre; c.Friction = 0.5f; });
        root.AddComponent<ChaseCameraSettings>(s => { s.Distance = hull.CameraDistance; s.Height = hull.CameraHeight; s.LookHeight = hull.CameraLookHeight; });
        return (root, body);
    }

    /// <summary>
    /// One wheel collider per mount, <paramref name="lift"/> above it, on children of the root named after the
    /// corners or by <paramref name="names"/>.
    /// </summary>
    public static Transform[] Wheels(Host host, SceneObject root, Vector3[] mounts, float lift, Suspension suspension, string[]? names = null)
    {
        var wheels = new Transform[mounts.Length];
        for (int i = 0; i < mounts.Length; i++)
            wheels[i] = Wheel(host, root, (names ?? CornerNames)[i], mounts[i] + new Vector3(0, lift, 0), suspension).Transform;
        return wheels;
    }

    /// <summary>One wheel collider on a child of <paramref name="parent"/> at a local point.</summary>
    public static WheelCollider Wheel(Host host, SceneObject parent, string name, Vector3 at, Suspension suspension)
    {
        var w = host.Create(name, parent);
        w.Transform.LocalPosition = at;
        return w.AddComponent<WheelCollider>(c =>
        {
            c.Radius = suspension.Radius;
            c.SuspensionDistance = suspension.Travel;
            c.Spring = suspension.Spring;
            c.Damper = suspension.Damper;
            c.ForwardFriction = suspension.ForwardFriction;
            c.SidewaysFriction = suspension.SidewaysFriction;
            c.WheelMass = suspension.WheelMass;
        });
    }

    /// <summary>The two pivots that turn with the steering ("steer-left", "steer-right") at the front mounts, with nothing drawn on them.</summary>
    public static Transform[] SteerPivots(Host host, SceneObject parent, Vector3[] mounts)
    {
        var pivots = new[] { host.Create("steer-left", parent).Transform, host.Create("steer-right", parent).Transform };
        pivots[0].LocalPosition = mounts[0];
        pivots[1].LocalPosition = mounts[1];
        return pivots;
    }

    /// <summary>
    /// The steering pivots at the front mounts, <paramref name="lift"/> above them, each carrying the drawn tyre that
    /// <paramref name="tyre"/> hangs on it; the tyres are added to <paramref name="tyres"/>, the front pair first.
    /// </summary>
    public static Transform[] SteerPivots(Host host, SceneObject parent, Vector3[] mounts, float lift, Func<SceneObject, SceneObject> tyre, List<Transform> tyres)
    {
        var pivots = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            var pivot = host.Create(i == 0 ? "steer-left" : "steer-right", parent);
            pivot.Transform.LocalPosition = lift == 0 ? mounts[i] : mounts[i] + new Vector3(0, lift, 0);
            pivots[i] = pivot.Transform;
            tyres.Add(tyre(pivot).Transform);
        }
        return pivots;
    }

    /// <summary>The driver's view from the cab: a world camera, off until the cab view is chosen.</summary>
    public static SceneObject CabCamera(Host host, SceneObject root, Vector3 at)
    {
        var cabCamera = host.Create("cabCamera", root);
        cabCamera.Transform.LocalPosition = at;
        cabCamera.AddComponent<Camera>(c => { c.FieldOfView = 70f; c.Near = 0.1f; c.Depth = 1; c.CullingMask = Layers.World; });
        cabCamera.SetActive(false);
        return cabCamera;
    }

    /// <summary>The pads and wheel over the wheels: the controller with the steering pivots and the drawn tyres it spins, and the steering that turns it.</summary>
    public static (CarController Controller, Rotation Steering) PadsAndWheel(SceneObject root, Transform[] wheels, Transform[] steerPivots, Transform[] tyres, Drive drive,
        SceneObject? cabCamera = null)
    {
        var controller = root.AddComponent<CarController>(c =>
        {
            c.wheels = wheels;
            c.frdisks = steerPivots;
            c.tyre = tyres;
            c.Center_of_Mass = drive.CenterOfMass;
            c.Center_of_Mass_Break = drive.BrakingCenterOfMass;
            c.enginePower = drive.EnginePower;
            if (cabCamera != null) c.inerCam = cabCamera;
            c.sound_carIdle = EngineSound.Idle;
            if (drive.StartsOff) c.Enabled = false;
        });
        return (controller, root.AddComponent<Rotation>(r => { if (drive.StartsOff) r.Enabled = false; }));
    }

    /// <summary>The vehicle controller over the steered and the driven wheel colliders, tuned by <paramref name="pedals"/>.</summary>
    public static VehicleDriver Driver(SceneObject root, WheelCollider[] steering, WheelCollider[] driven, Pedals pedals) =>
        root.AddComponent<VehicleDriver>(d =>
        {
            d.SteeringWheels = steering;
            d.DrivenWheels = driven;
            d.MotorTorque = pedals.MotorTorque;
            d.BrakeTorque = pedals.BrakeTorque;
            d.HandbrakeTorque = pedals.HandbrakeTorque;
            d.RollingBrake = pedals.RollingBrake;
            d.MaxSpeed = pedals.MaxSpeed;
            d.MaxReverseSpeed = pedals.MaxReverseSpeed;
            d.MaxSteerAngle = pedals.MaxSteerAngle;
        });
}
