using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.TownVehicleKit;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The taxi: a yellow saloon with a black-and-white check band along its flanks and a lit "TAXI" sign on the
/// roof; the front wheels steer, the rear axle drives.
/// </summary>
public static class TaxiPrefab
{
    /// <summary>Half the body's width.</summary>
    public const float HalfWidth = SaloonModel.HalfWidth;
    /// <summary>Where a boarding passenger walks to, in the taxi's own space: beside the rear door on the kerb side (right).</summary>
    public static readonly Vector3 DoorOutside = new(HalfWidth + 0.75f, 0, -0.5f);

    /// <summary>Builds the taxi at a position and heading (degrees about y).</summary>
    public static TownVehicle Build(Host host, string name, Vector3 position, float heading)
    {
        var taxi = TownVehicleKit.Build(host, name, position, heading, SaloonModel.Setup);
        var m = taxi.Model;
        SaloonModel.Draw(host, m, "taxi-yellow", Color.FromHex("#F4C20D"));
        var dark = new Material("taxi-dark", Color.FromHex("#1D1F22"));
        var white = new Material("taxi-white", Color.FromHex("#F2F2EE"));
        var sign = new Material("taxi-sign", Color.FromHex("#FFF2B0")) { Unlit = true };
        foreach (int side in new[] { -1, 1 })
            // the check band: alternating black and white squares at waist height
            for (int k = 0; k < 14; k++)
            {
                float z = -SaloonModel.Length / 2 + 0.35f + k * 0.3f;
                Part(host, m, "check", Shapes.Cube, k % 2 == 0 ? dark : white, new Vector3(side * (HalfWidth + 0.005f), 0.86f, z), new Vector3(0.02f, 0.14f, 0.3f));
                Part(host, m, "check", Shapes.Cube, k % 2 == 0 ? white : dark, new Vector3(side * (HalfWidth + 0.005f), 0.72f, z), new Vector3(0.02f, 0.14f, 0.3f));
            }
        Part(host, m, "roofSign", Shapes.Cube, sign, new Vector3(0, 1.75f, -0.2f), new Vector3(0.9f, 0.24f, 0.34f));
        Part(host, m, "signBase", Shapes.Cube, dark, new Vector3(0, 1.63f, -0.2f), new Vector3(0.96f, 0.04f, 0.4f));
        return taxi;
    }
}
