/*
 * Builds the parked carrier truck and the loading points that the robot level works with. Build
 * passes in the TruckPark anchor; Truck takes over its pose and then places the bed, rails, cab,
 * wheels, ramps, stop blocks and slot markers in the truck's own space, so moving the anchor moves
 * all of them together. Block is used for parts that need a collider, Part for those only drawn.
 * The returned HarbourSiteTruck holds the objects that HarbourRobots hands to its robotLoading
 * components. The right lane's ramp and marker start switched off, because the white robot loads
 * first, on the left.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.HarbourSiteTruck;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Scenes;

public static partial class HarbourSiteBuilder
{
    /// <summary>
    /// The bed runs along z from BedRear to BedFront. Changing BedFront resizes the bed and rails
    /// and shifts the headboard, but the cab, chassis and wheels stand at fixed numbers and stay
    /// put.
    /// </summary>
    const float BedHalfWidth = 2.3f, BedFront = 5f;

    // The parked carrier: everything on it is static and built in the truck's own space, x across, z ahead.
    static HarbourSiteTruck Truck(Host host, SceneObject root, SceneObject park)
    {
        var truck = host.Create("carrierTruck", root);
        truck.Transform.Position = park.Transform.Position;
        truck.Transform.Rotation = park.Transform.Rotation;

        var steel = new Material("bed-steel", Color.FromHex("#6C737B"));
        var deck = new Material("bed-deck", Color.FromHex("#8A9096"), host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(2, 6) };
        var dark = new Material("truck-dark", Color.FromHex("#1E2124"));
        var hazard = new Material("truck-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard)) { Tiling = new Vector2(4, 1) };

        float bedLength = BedFront - BedRear, bedMid = (BedFront + BedRear) / 2;
        // The 0.3 thick bed is centred 0.15 below BedTop, so its upper face lies exactly at
        // BedTop, the height that the ramps, stop blocks, markers and parked robots are measured
        // from.
        Block(host, truck, "bed", deck, new Vector3(0, BedTop - 0.15f, bedMid), new Vector3(2 * BedHalfWidth, 0.3f, bedLength));
        Part(host, truck, "bedEdge", Shapes.Cube, hazard, new Vector3(0, BedTop - 0.15f, BedRear - 0.02f), new Vector3(2 * BedHalfWidth, 0.3f, 0.05f));
        // the rail between the lanes and along the sides keeps each robot in its lane
        Block(host, truck, "laneRail", hazard, new Vector3(0, BedTop + 0.3f, bedMid - 0.05f), new Vector3(0.14f, 0.6f, bedLength - 0.1f));
        // The rails' outer faces are flush with the bed's sides, and the inner ones are at 2.18.
        // With the middle rail 0.07 to either side of the centre, a lane is 2.11 wide between its
        // rails.
        foreach (int side in new[] { -1, 1 })
            Block(host, truck, side < 0 ? "railLeft" : "railRight", steel, new Vector3(side * (BedHalfWidth - 0.06f), BedTop + 0.2f, bedMid), new Vector3(0.12f, 0.4f, bedLength));
        Block(host, truck, "headboard", steel, new Vector3(0, BedTop + 0.8f, BedFront + 0.1f), new Vector3(2 * BedHalfWidth, 1.6f, 0.2f));
        Part(host, truck, "chassis", Shapes.Cube, dark, new Vector3(0, 0.7f, 1f), new Vector3(1.4f, 0.3f, 15f));
        Cab(host, truck, dark);
        TruckWheels(host, truck);

        var slope1 = Ramp(host, truck, "slope1", LeftLane, steel);
        var slope2 = Ramp(host, truck, "slope2", RightLane, steel);
        // Only the left ramp is up at the start; this one goes to robotLoading along with it.
        slope2.SetActive(false);

        var glow = new Material("drop-glow", Color.FromHex("#39D353")) { Unlit = true };
        var beam = new Material("drop-beam", Color.FromHex("#39D353").WithAlpha(0.25f)) { Unlit = true, Transparent = true };
        // The stop value is the z of the block's near face, not its centre: StopBlock adds half of
        // the 0.3 depth. The slot reaches back from that face by SlotLength.
        var des1Cube = StopBlock(host, truck, "des1Cube", LeftLane, FirstStop, hazard);
        var des2Cube = StopBlock(host, truck, "des2Cube", RightLane, SecondStop, hazard);
        var destination = host.Create("destination", truck);
        // The goal, in the right lane only. Half of GoalPlate above BedTop sets the box's bottom
        // on the deck, and half of SlotLength behind the stop makes it end at the block's face. It
        // has no mesh, so the marker is what the player sees.
        destination.Transform.LocalPosition = new Vector3(RightLane, BedTop + GoalPlate / 2, SecondStop - SlotLength / 2);
        destination.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, GoalPlate, SlotLength));
        var des1 = Marker(host, truck, "des1", LeftLane, FirstStop - SlotLength / 2, glow, beam);
        var des2 = Marker(host, truck, "des2", RightLane, SecondStop - SlotLength / 2, glow, beam);
        des2.SetActive(false);

        return new HarbourSiteTruck
        {
            Root = truck, Slope1 = slope1, Slope2 = slope2, Des1Cube = des1Cube, Des2Cube = des2Cube,
            Destination = destination, Des1Marker = des1, Des2Marker = des2,
        };
    }

    // a drawn box with its own static collider
    static SceneObject Block(Host host, SceneObject parent, string name, Material material, Vector3 at, Vector3 size)
    {
        // No Size is given, as the collider goes on the scaled box itself; the destination object
        // has no such box and must set its own.
        var o = Part(host, parent, name, Shapes.Cube, material, at, size);
        o.AddComponent<BoxCollider>(c => c.Friction = 0.9f);
        return o;
    }

    // a plate from the quay up to the bed's rear edge, its top face the walking surface
    static SceneObject Ramp(Host host, SceneObject truck, string name, float lane, Material steel)
    {
        const float thickness = 0.2f;
        // RampLength is the run along the ground, not the plate's length. A rise of 3 over a run
        // of 4, for example, would give an angle of about 36.9 degrees and a plate 5 long.
        float angle = MathF.Atan2(BedTop, RampLength);
        float length = MathF.Sqrt(BedTop * BedTop + RampLength * RampLength);
        // Points straight out of the walking surface: up, and back away from the bed.
        var normal = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
        // Takes the midpoint of the line from the quay to the bed's rear edge, then sinks the
        // plate by half its thickness along the normal. Without that shift the top face would
        // stand 0.1 proud of the line and leave a lip at both ends.
        var centre = new Vector3(lane, BedTop / 2, BedRear - RampLength / 2) - normal * (thickness / 2);
        // A negative turn about x lifts the end nearest the bed.
        var ramp = Part(host, truck, name, Shapes.Cube, steel, centre, new Vector3(1.9f, thickness, length), new Vector3(-angle * MathUtil.Rad2Deg, 0, 0));
        ramp.AddComponent<BoxCollider>(c => c.Friction = 1f);
        // grip bars across the plate
        var bar = new Material("ramp-grip", Color.FromHex("#3F454B"));
        // The bars are children of the scaled plate, so their numbers are fractions of it: seven
        // bars from -0.375 to 0.375 of its length, rising 0.035 above the surface. They get no
        // collider here, so the plate's flat face stays the walking surface.
        for (int i = 1; i < 8; i++)
            Part(host, ramp, "grip", Shapes.Cube, bar, new Vector3(0, 0.55f, -0.5f + i / 8f), new Vector3(0.96f, 0.25f, 0.012f));
        return ramp;
    }

    // the block at the front of a lane that a robot walks into: its drop point
    static SceneObject StopBlock(Host host, SceneObject truck, string name, float lane, float face, Material hazard) =>
        Block(host, truck, name, hazard, new Vector3(lane, BedTop + 0.3f, face + 0.15f), new Vector3(1.5f, 0.6f, 0.3f));

    // a glowing frame over a slot with a faint beam above it, seen from across the quay
    static SceneObject Marker(Host host, SceneObject truck, string name, float lane, float z, Material glow, Material beam)
    {
        // Sits 0.01 above the top of the goal box, so the frame is not buried in it.
        var m = Pivot(host, truck, name, new Vector3(lane, BedTop + GoalPlate + 0.01f, z));
        Part(host, m, "frame", Shapes.MarkerFrame, glow, Vector3.Zero, new Vector3(1.8f, 0.05f, 2.2f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        // The beam is 6 tall and centred at 3, so its foot is at the frame. Shadows are off
        // because a marker made of light should not darken the slot.
        Part(host, m, "beam", Shapes.Post, beam, new Vector3(0, 3f, 0), new Vector3(1.2f, 6f, 1.2f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        return m;
    }

    /// <summary>
    /// Measured from the cab's middle, with the front face at z 1.3; the glass, lamps and grille
    /// reach slightly past the cabin's faces to be seen. Only the cabin itself is solid.
    /// </summary>
    static void Cab(Host host, SceneObject truck, Material dark)
    {
        var paint = new Material("cab-blue", Color.FromHex("#2F5DA8"));
        var glass = new Material("cab-glass", Color.FromHex("#23303B"));
        var chrome = new Material("cab-chrome", Color.FromHex("#C9CDD2"));
        var lamp = new Material("cab-lamp", Color.FromHex("#FFF6D0")) { Unlit = true };
        var amber = new Material("cab-amber", Color.FromHex("#FF9A1F")) { Unlit = true };
        var cab = Pivot(host, truck, "cab", new Vector3(0, 0, 6.9f));
        Block(host, cab, "cabin", paint, new Vector3(0, 2.05f, 0), new Vector3(2.5f, 2.3f, 2.6f));
        Part(host, cab, "windscreen", Shapes.Cube, glass, new Vector3(0, 2.55f, 1.31f), new Vector3(2.2f, 0.9f, 0.04f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, cab, "sideWindow", Shapes.Cube, glass, new Vector3(side * 1.26f, 2.55f, 0.4f), new Vector3(0.03f, 0.8f, 1.3f));
            Part(host, cab, "headlight", Shapes.Cube, lamp, new Vector3(side * 0.9f, 1.1f, 1.32f), new Vector3(0.4f, 0.2f, 0.04f));
            Part(host, cab, "mirror", Shapes.Cube, dark, new Vector3(side * 1.45f, 2.5f, 1.0f), new Vector3(0.08f, 0.45f, 0.2f));
            Part(host, cab, "step", Shapes.Cube, dark, new Vector3(side * 1.15f, 0.55f, 0.6f), new Vector3(0.3f, 0.08f, 0.6f));
        }
        Part(host, cab, "grille", Shapes.Cube, chrome, new Vector3(0, 1.45f, 1.32f), new Vector3(1.3f, 0.6f, 0.05f));
        Part(host, cab, "bumper", Shapes.Cube, dark, new Vector3(0, 0.8f, 1.38f), new Vector3(2.6f, 0.3f, 0.15f));
        Part(host, cab, "roofLights", Shapes.Cube, amber, new Vector3(0, 3.24f, 0.9f), new Vector3(1.2f, 0.1f, 0.12f));
        // Stands at truck z 5.45, in the gap between the headboard, which ends at 5.2, and the
        // cab's back at 5.6.
        Part(host, cab, "exhaust", Shapes.Post, chrome, new Vector3(1.1f, 2.6f, -1.45f), new Vector3(0.16f, 2.6f, 0.16f));
        Part(host, cab, "fuelTank", Shapes.WheelCylinder, chrome, new Vector3(-1.05f, 0.85f, -1.8f), new Vector3(0.5f, 0.55f, 0.55f), new Vector3(0, 90, 0));
    }

    /// <summary>
    /// Places are in truck space, not the cab's: the pair at z 7.4 sits under the cab, and the
    /// other three pairs carry the rear.
    /// </summary>
    static void TruckWheels(Host host, SceneObject truck)
    {
        var rubber = new Material("truck-tyre", Color.FromHex("#1B1B1C"));
        var hub = new Material("truck-hub", Color.FromHex("#C9CDD2"));
        foreach (float z in new[] { 7.4f, -1.8f, -3.4f, -5f })
            foreach (int side in new[] { -1, 1 })
                MachineParts.Tyre(host, truck, rubber, hub, new Vector3(side * 1.05f, 0.5f, z), 0.5f, 0.45f);
    }
}
