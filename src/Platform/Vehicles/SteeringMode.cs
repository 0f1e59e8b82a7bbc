namespace Rivercross.Platform.Vehicles;

/// <summary>How the driver steers a vehicle of the vehicle controller.</summary>
public enum SteeringMode
{
    /// <summary>The left and right arrow buttons (accelerometer and wheel off).</summary>
    Buttons,
    /// <summary>Tilting the device (on the desktop the horizontal keys stand in for it).</summary>
    Tilt,
    /// <summary>The on-screen steering wheel.</summary>
    Wheel,
}
