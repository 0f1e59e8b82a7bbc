using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.TownVehicleKit;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The car carrier: a blue cab over a long frame carrying two steel decks on posts, the upper one reaching over the
/// cab, and two ramps at the back — a long one up to the upper deck and a short one to the lower deck. Parked, its
/// decks and ramps are solid to drive on; loaded, it is a vehicle of the vehicle controller carrying both cars.
/// All sizes are in the truck's own space, from the ground up, +z towards the cab.
/// </summary>
public static class CarrierTruckPrefab
{
    /// <summary>Deck tops above the ground.</summary>
    public const float LowerDeck = 1.1f, UpperDeck = 3.12f;
    /// <summary>The decks' back end, the upper deck's front end and the lower deck's front end.</summary>
    public const float DeckBack = -8f, UpperFront = 6f, LowerFront = 4f;
    /// <summary>Where the feet of the long and the short ramp meet the ground.</summary>
    public const float LongRampFoot = -19.5f, ShortRampFoot = -12.5f;
    /// <summary>Width of the decks and ramps.</summary>
    public const float DeckWidth = 2.7f;
    /// <summary>Where the loaded cars stand (the middle of each car), on the upper and the lower deck.</summary>
    public const float UpperSlot = 2.2f, LowerSlot = -1.2f;

    static readonly Color CabBlue = Color.FromHex("#2F6FB5");
    static readonly Color Steel = Color.FromHex("#8D959E");

    static readonly Chassis Setup = new(Mass: 11000f, BodySize: new Vector3(2.6f, 4.4f, 16.2f), BodyLift: 0.5f, WheelRadius: 0.55f, TrackHalf: 1.0f,
        SteerAxles: [5.5f], DriveAxles: [-2.5f, -4.0f], MotorTorque: 7000f, BrakeTorque: 16000f, MaxSpeed: 10f, MaxSteer: 38f, CameraDistance: 16f, CameraHeight: 7.5f);

    /// <summary>What the parked carrier offers a level.</summary>
    public sealed record Parked(SceneObject Root, SceneObject LongRamp, SceneObject ShortRamp, SceneObject FirstCarParked);

    /// <summary>The parked carrier at a point of the ground facing a heading, with its first car's parked copy (hidden) on the upper deck.</summary>
    public static Parked BuildParked(Host host, string name, Vector3 ground, float heading, Color firstCarPaint)
    {
        var root = host.Create(name);
        root.Transform.Position = ground;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        var model = host.Create("model", root);
        DrawCarrier(host, model);
        DrawWheels(host, model);
        // the decks are solid; side rails keep a careful driver on them
        Solid(host, root, "lowerDeck", new Vector3(0, LowerDeck - 0.1f, (DeckBack + LowerFront) / 2), new Vector3(DeckWidth, 0.2f, LowerFront - DeckBack));
        Solid(host, root, "upperDeck", new Vector3(0, UpperDeck - 0.08f, (DeckBack + UpperFront) / 2), new Vector3(DeckWidth, 0.16f, UpperFront - DeckBack));
        Solid(host, root, "cabBlock", new Vector3(0, 1.6f, 6.4f), new Vector3(2.5f, 2.6f, 3.2f));
        foreach (int side in new[] { -1, 1 })
        {
            Solid(host, root, "upperRail", new Vector3(side * (DeckWidth / 2 + 0.05f), UpperDeck + 0.15f, (DeckBack + UpperFront) / 2), new Vector3(0.1f, 0.3f, UpperFront - DeckBack));
            Solid(host, root, "lowerRail", new Vector3(side * (DeckWidth / 2 + 0.05f), LowerDeck + 0.15f, (DeckBack + LowerFront) / 2), new Vector3(0.1f, 0.3f, LowerFront - DeckBack));
        }
        var longRamp = Ramp(host, root, "slope1", UpperDeck, LongRampFoot);
        var shortRamp = Ramp(host, root, "slope2", LowerDeck, ShortRampFoot);
        shortRamp.SetActive(false);
        var car = SaloonModel.Parked(host, root, "dummyCar1", new Vector3(0, UpperDeck, UpperSlot), "carrier-car1", firstCarPaint);
        car.SetActive(false);
        return new Parked(root, longRamp, shortRamp, car);
    }

    /// <summary>The loaded carrier as a vehicle, with both cars drawn on its decks and its ramps stowed.</summary>
    public static TownVehicle BuildLoaded(Host host, string name, Vector3 position, float heading, Color firstCarPaint, Color secondCarPaint)
    {
        var truck = TownVehicleKit.Build(host, name, position, heading, Setup);
        DrawCarrier(host, truck.Model);
        SaloonModel.Parked(host, truck.Model, "loadedCar1", new Vector3(0, UpperDeck, UpperSlot), "carrier-car1", firstCarPaint);
        SaloonModel.Parked(host, truck.Model, "loadedCar2", new Vector3(0, LowerDeck, LowerSlot), "carrier-car2", secondCarPaint);
        // the ramps folded up under the back of the lower deck
        var steel = new Material("carrier-steel", Steel);
        Part(host, truck.Model, "stowedRamp", Shapes.Cube, steel, new Vector3(0, 0.75f, DeckBack - 0.2f), new Vector3(DeckWidth, 0.7f, 0.15f));
        return truck;
    }

    // cab, frame, decks on their posts; the same on the parked and the loaded carrier
    static void DrawCarrier(Host host, SceneObject m)
    {
        var blue = new Material("carrier-cab", CabBlue);
        var steel = new Material("carrier-steel", Steel);
        var dark = new Material("carrier-dark", Color.FromHex("#1E2023"));
        var glass = new Material("carrier-glass", Color.FromHex("#22303B"));
        var lamp = new Material("carrier-lamp", Color.FromHex("#FFF6D0")) { Unlit = true };
        var tail = new Material("carrier-tail", Color.FromHex("#C4161C")) { Unlit = true };
        var stripe = new Material("carrier-stripe", Color.FromHex("#F2A81D"));

        Part(host, m, "frame", Shapes.Cube, dark, new Vector3(0, 0.8f, -0.6f), new Vector3(1.3f, 0.35f, 15.6f));
        Part(host, m, "cab", Shapes.Cube, blue, new Vector3(0, 1.75f, 6.4f), new Vector3(2.5f, 2.1f, 3.2f));
        Part(host, m, "windscreen", Shapes.Cube, glass, new Vector3(0, 2.2f, 8.02f), new Vector3(2.2f, 0.9f, 0.05f));
        Part(host, m, "grille", Shapes.Cube, dark, new Vector3(0, 1.2f, 8.03f), new Vector3(1.5f, 0.5f, 0.04f));
        Part(host, m, "bumper", Shapes.Cube, dark, new Vector3(0, 0.6f, 8.1f), new Vector3(2.55f, 0.3f, 0.16f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, m, "cabWindow", Shapes.Cube, glass, new Vector3(side * 1.26f, 2.2f, 7.0f), new Vector3(0.04f, 0.8f, 1.4f));
            Part(host, m, "cabStripe", Shapes.Cube, stripe, new Vector3(side * 1.26f, 1.4f, 6.4f), new Vector3(0.03f, 0.16f, 3.1f));
            Part(host, m, "headlight", Shapes.Cube, lamp, new Vector3(side * 0.95f, 1.0f, 8.04f), new Vector3(0.35f, 0.2f, 0.04f));
            Part(host, m, "taillight", Shapes.Cube, tail, new Vector3(side * 1.1f, 0.8f, DeckBack - 0.05f), new Vector3(0.3f, 0.2f, 0.05f));
            Part(host, m, "mirror", Shapes.Cube, dark, new Vector3(side * 1.45f, 2.3f, 7.7f), new Vector3(0.08f, 0.5f, 0.25f));
            // posts carry the upper deck over the lower one
            foreach (float z in new[] { DeckBack + 0.1f, -2f, 3.9f })
                Part(host, m, "post", Shapes.Cube, steel, new Vector3(side * (DeckWidth / 2 - 0.05f), (LowerDeck + UpperDeck) / 2, z), new Vector3(0.12f, UpperDeck - LowerDeck, 0.12f));
            Part(host, m, "upperRail", Shapes.Cube, stripe, new Vector3(side * (DeckWidth / 2 + 0.05f), UpperDeck + 0.15f, (DeckBack + UpperFront) / 2), new Vector3(0.1f, 0.3f, UpperFront - DeckBack));
            Part(host, m, "lowerRail", Shapes.Cube, stripe, new Vector3(side * (DeckWidth / 2 + 0.05f), LowerDeck + 0.15f, (DeckBack + LowerFront) / 2), new Vector3(0.1f, 0.3f, LowerFront - DeckBack));
        }
        Part(host, m, "lowerDeck", Shapes.Cube, steel, new Vector3(0, LowerDeck - 0.1f, (DeckBack + LowerFront) / 2), new Vector3(DeckWidth, 0.2f, LowerFront - DeckBack));
        Part(host, m, "upperDeck", Shapes.Cube, steel, new Vector3(0, UpperDeck - 0.08f, (DeckBack + UpperFront) / 2), new Vector3(DeckWidth, 0.16f, UpperFront - DeckBack));
    }

    static void DrawWheels(Host host, SceneObject m)
    {
        var tyre = new Material("town-tyre", Color.FromHex("#1B1B1C"));
        var hub = new Material("town-hub", Color.FromHex("#C9CDD2"));
        foreach (float z in Setup.SteerAxles.Concat(Setup.DriveAxles))
            foreach (int side in new[] { -1, 1 })
            {
                var t = Part(host, m, "tyre", Shapes.WheelCylinder, tyre, new Vector3(side * Setup.TrackHalf, Setup.WheelRadius, z), new Vector3(0.45f, 2 * Setup.WheelRadius, 2 * Setup.WheelRadius));
                Part(host, t, "hub", Shapes.WheelCylinder, hub, new Vector3(side * 0.02f, 0, 0), new Vector3(1.04f, 0.55f, 0.55f));
            }
    }

    // a ramp from the ground at its foot up to a deck's back edge, solid, with ribs drawn across it
    static SceneObject Ramp(Host host, SceneObject root, string name, float top, float foot)
    {
        float run = DeckBack - foot, length = MathF.Sqrt(run * run + top * top), angle = MathF.Atan2(top, run);
        const float thickness = 0.2f;
        var ramp = host.Create(name, root);
        // the top face runs from (foot, 0) to (deck back, top); the box's middle lies half its thickness below that line
        ramp.Transform.LocalPosition = new Vector3(0, top / 2 - thickness / 2 * MathF.Cos(angle), (foot + DeckBack) / 2 + thickness / 2 * MathF.Sin(angle));
        ramp.Transform.LocalRotation = MathUtil.FromEuler(-angle * MathUtil.Rad2Deg, 0, 0);
        ramp.AddComponent<BoxCollider>(c => { c.Size = new Vector3(DeckWidth, thickness, length); c.Friction = 1f; });
        var steel = new Material("carrier-ramp", Color.FromHex("#A4ABB3"));
        var rib = new Material("carrier-rib", Color.FromHex("#5D646C"));
        Part(host, ramp, "plate", Shapes.Cube, steel, Vector3.Zero, new Vector3(DeckWidth, thickness, length));
        for (float s = -length / 2 + 0.4f; s < length / 2; s += 0.6f)
            Part(host, ramp, "rib", Shapes.Cube, rib, new Vector3(0, thickness / 2 + 0.02f, s), new Vector3(DeckWidth - 0.1f, 0.04f, 0.08f));
        // low rails along the plate and a mouth of rails flaring out on the ground before the foot, so that a car
        // that meets the ramp a little off line is turned onto it and stays there
        foreach (int side in new[] { -1, 1 })
        {
            var rail = host.Create("rampRail", ramp);
            rail.Transform.LocalPosition = new Vector3(side * (DeckWidth / 2 + 0.05f), thickness / 2 + 0.15f, 0);
            rail.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.1f, 0.3f, length); c.Friction = 0.2f; });
            Part(host, rail, "bar", Shapes.Cube, rib, Vector3.Zero, new Vector3(0.1f, 0.3f, length));
            Guide(host, root, ramp, rib, side, foot);
        }
        Trestle(host, root, ramp, top, foot);
        return ramp;
    }

    static void Guide(Host host, SceneObject root, SceneObject ramp, Material paint, int side, float foot)
    {
        const float reach = 3.5f, flare = 1.3f, height = 0.3f;
        var from = new Vector2(side * (DeckWidth / 2 + 0.05f), foot);
        var to = new Vector2(side * (DeckWidth / 2 + 0.05f + flare), foot - reach);
        float length = Vector2.Distance(from, to), yaw = MathF.Atan2(to.X - from.X, to.Y - from.Y) * MathUtil.Rad2Deg;
        var t = root.Transform;
        var guide = host.Create("rampGuide", ramp);
        guide.Transform.Position = t.TransformPoint(new Vector3((from.X + to.X) / 2, height / 2, (from.Y + to.Y) / 2));
        guide.Transform.Rotation = t.Rotation * MathUtil.FromEuler(0, yaw, 0);
        var size = new Vector3(0.12f, height, length);
        guide.AddComponent<BoxCollider>(c => { c.Size = size; c.Friction = 0.2f; });
        Part(host, guide, "bar", Shapes.Cube, paint, Vector3.Zero, size);
    }

    // solid steps under a ramp's high end, each a hand's width below the plate: a car that comes at the ramp from
    // the side stops against them instead of running in under the plate and wedging itself there
    static void Trestle(Host host, SceneObject root, SceneObject ramp, float top, float foot)
    {
        const float step = 1.5f, clearance = 0.3f, lowest = 0.5f;
        float slope = top / (DeckBack - foot);
        var dark = new Material("carrier-trestle", Color.FromHex("#4A5057"));
        var t = root.Transform;
        for (float z0 = foot + (lowest + clearance) / slope; z0 < DeckBack; z0 += step)
        {
            float z1 = MathF.Min(z0 + step, DeckBack), h = slope * (z0 - foot) - clearance;
            var block = host.Create("trestle", ramp);
            block.Transform.Position = t.TransformPoint(new Vector3(0, h / 2, (z0 + z1) / 2));
            block.Transform.Rotation = t.Rotation;
            var size = new Vector3(DeckWidth - 0.2f, h, z1 - z0);
            block.AddComponent<BoxCollider>(c => c.Size = size);
            Part(host, block, "frame", Shapes.Cube, dark, Vector3.Zero, size);
        }
    }

    static SceneObject Solid(Host host, SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        var o = host.Create(name, root);
        o.Transform.LocalPosition = centre;
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.Friction = 1f; });
        return o;
    }
}
