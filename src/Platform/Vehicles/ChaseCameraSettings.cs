namespace Rivercross.Platform.Vehicles;

/// <summary>A vehicle's own chase-camera configuration: how far behind and how high the camera rides.</summary>
public sealed class ChaseCameraSettings : Core.Component
{
    /// <summary>Distance behind the vehicle, in world units.</summary>
    public float Distance = 8f;
    /// <summary>Height above the vehicle's origin, in world units.</summary>
    public float Height = 4f;
    /// <summary>Height above the vehicle's origin that the camera looks at.</summary>
    public float LookHeight = 1.2f;
}
