namespace Rivercross.Platform.Vehicles;

/// <summary>An on-screen steering wheel the vehicle controller can steer by.</summary>
public interface ISteeringWheel
{
    /// <summary>The wheel's turn as a fraction of full lock, -1 (left) to 1 (right).</summary>
    float Steer { get; }
}
