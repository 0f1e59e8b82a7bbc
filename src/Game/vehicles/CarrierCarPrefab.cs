using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>A new saloon to be loaded onto the car carrier: one bright paint, driven by the vehicle controller.</summary>
public static class CarrierCarPrefab
{
    /// <summary>Builds the car at a position and heading (degrees about y) in a paint.</summary>
    public static TownVehicle Build(Host host, string name, Vector3 position, float heading, Color paint)
    {
        var car = TownVehicleKit.Build(host, name, position, heading, SaloonModel.Setup);
        SaloonModel.Draw(host, car.Model, name + "-paint", paint);
        return car;
    }
}
