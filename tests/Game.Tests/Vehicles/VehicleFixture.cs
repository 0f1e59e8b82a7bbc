/*
 * Builds a small drivable scene for the vehicle tests and gives them short ways to press its pads
 * and read its wheels. The constructor resets static state, creates the host around a PlayerInput,
 * builds the ground, HUD camera, pads and car inside one `Host.Build` call, then runs one frame.
 * After that a test changes `Input`, directly or through the mouse helpers, and steps the host so
 * the behaviours react.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Tests.Vehicles;

/// <summary>A four-wheeled box on flat ground with its pads in front of a HUD camera, and a player to press them.</summary>
sealed class VehicleFixture
{
    public const float EnginePower = 1000f, Mass = 2000f;
    public readonly Host Host;
    /// <summary>
    /// Created by its initialiser before the constructor body runs, so it exists when the host
    /// options take it. The host polls this same object, so later changes to it reach the game on
    /// the next step.
    /// </summary>
    public readonly PlayerInput Input = new();
    public readonly CarController Controller;
    public readonly Rotation Wheel;
    public readonly DrivingPads Pads;
    public readonly Camera Hud;

    public VehicleFixture(int screenWidth = 800, RuntimePlatform platform = RuntimePlatform.Desktop, Action<Host>? settings = null)
    {
        // Must come before the host and scene are made, so that static values left by an earlier
        // test do not leak into this one.
        StaticState.Reset();
        // With RethrowErrors on, an exception in a behaviour fails the test instead of only being
        // logged.
        Host = new Host(new HostOptions { ScreenWidth = screenWidth, InputSource = Input, RethrowErrors = true, Platform = platform });
        // Runs while the scene is still empty, so settings are in place before any behaviour is
        // created.
        settings?.Invoke(Host);
        // Readonly fields cannot be assigned inside a lambda, so the build callback fills these
        // locals and the constructor copies them afterwards.
        CarController controller = null!;
        Rotation wheel = null!;
        DrivingPads pads = null!;
        Camera hud = null!;
        Host.Build(() =>
        {
            var ground = Host.Create("ground");
            // The box is 1 high and centred at -0.5, which puts its top face at y = 0.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200, 1, 200));

            var hudObject = Host.Create("hudCamera");
            // The HUD sits 5000 below the car, and its camera shows only the HUD layer. The pad
            // groups are 50 in front of it, within its far distance of 200.
            hudObject.Transform.Position = new Vector3(0, -5000, 0);
            hud = hudObject.AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 240; c.CullingMask = Layers.Mask(Layers.Hud); c.Far = 200; });
            var group = Host.Create("joystick");
            group.Transform.Position = new Vector3(0, -5000, 50);
            var extras = Host.Create("joystick2");
            extras.Transform.Position = new Vector3(0, -5000, 50);
            pads = DrivingPadsPrefab.Build(Host, group, extras, hud);

            var car = Host.Create("car");
            car.Transform.Position = new Vector3(0, 0.6f, 0);
            car.AddComponent<RigidBody>(b => b.Mass = Mass);
            car.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.8f, 0.6f, 4f); c.Center = new Vector3(0, 0.4f, 0); });
            var wheels = new Transform[4];
            // Indexes 0 and 1 are the pair at z = 1.4 and 2 and 3 the pair at z = -1.4; even
            // indexes lie on the negative x side. The `wheels` array keeps this order.
            var at = new[] { new Vector3(-0.8f, 0, 1.4f), new Vector3(0.8f, 0, 1.4f), new Vector3(-0.8f, 0, -1.4f), new Vector3(0.8f, 0, -1.4f) };
            for (int i = 0; i < 4; i++)
            {
                var w = Host.Create("wheel" + i, car);
                w.Transform.LocalPosition = at[i];
                w.AddComponent<WheelCollider>(c => c.Radius = 0.35f);
                wheels[i] = w.Transform;
            }
            var tyre = Host.Create("tyre", car);
            controller = car.AddComponent<CarController>(c =>
            {
                c.wheels = wheels;
                c.frdisks = [Host.Create("disk0", car).Transform, Host.Create("disk1", car).Transform];
                c.tyre = [tyre.Transform];
                c.enginePower = EnginePower;
                c.Center_of_Mass = new Vector3(0, 0.1f, 0);
                c.Center_of_Mass_Break = new Vector3(0, 0.1f, 0.5f);
            });
            DrivingPadsPrefab.Attach(controller, pads, hud);
            wheel = car.AddComponent<Rotation>();
        });
        Controller = controller;
        Wheel = wheel;
        Pads = pads;
        Hud = hud;
        // One frame is run here so that start callbacks are done before the test body; frame
        // counts in a test begin after it.
        Host.Step();
    }

    public float Motor(int wheel) => Controller.GetCollider(wheel).MotorTorque;
    public float Brake(int wheel) => Controller.GetCollider(wheel).BrakeTorque;

    /// <summary>The pad's centre on the screen, in pixels from the bottom-left.</summary>
    public Vector2 ScreenPoint(SceneObject pad)
    {
        var p = Hud.WorldToScreenPoint(pad.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Puts the mouse on a pad and holds the button for a number of frames.</summary>
    public void HoldMouseOn(SceneObject pad, int frames = 1)
    {
        Input.Pointer = ScreenPoint(pad);
        Input.Held = true;
        Host.Step(frames);
    }

    /// <summary>Lets go of the mouse button for one frame.</summary>
    public void ReleaseMouse()
    {
        Input.Held = false;
        Host.Step();
    }

    /// <summary>A click on a pad: down in one frame, up in the next.</summary>
    public void Click(SceneObject pad)
    {
        HoldMouseOn(pad);
        ReleaseMouse();
    }
}
