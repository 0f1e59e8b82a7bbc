namespace Rivercross.Platform.Physics;

/// <summary>Ray-cast wheels: suspension, tyre friction, drive and brakes, applied as impulses to the parent body.</summary>
internal static class WheelSimulation
{
    public static void PreStep(PhysicsWorld world, WheelCollider wheel, float dt) { }
}
