namespace Rivercross.Platform.Vehicles;

/// <summary>What an on-screen driving button does.</summary>
public enum PedalKind
{
    /// <summary>Accelerates forward.</summary>
    Gas,
    /// <summary>Brakes; once the vehicle stands, reverses.</summary>
    Brake,
    /// <summary>Locks the wheels.</summary>
    Handbrake,
    /// <summary>Steers left (arrow buttons mode).</summary>
    Left,
    /// <summary>Steers right (arrow buttons mode).</summary>
    Right,
}
