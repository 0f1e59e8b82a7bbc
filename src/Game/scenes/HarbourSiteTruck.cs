using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The carrier truck on the quay: a low flat bed with two lanes split by a rail, a ramp for each lane at its rear
/// (the first robot's ramp is down at the start, the second's is stowed), and at the front of each lane a stop
/// block that is the lane's drop point ("des1Cube", "des2Cube") with a glowing frame over the slot behind it; the
/// level's goal ("destination") is a plate a few centimetres high over the second slot, that the second robot steps
/// on as it walks into its slot.
/// </summary>
public sealed class HarbourSiteTruck
{
    /// <summary>Height of the bed's top.</summary>
    public const float BedTop = 1.2f;
    /// <summary>Across the truck: the centres of the left (first) and right (second) lanes.</summary>
    public const float LeftLane = -1.15f, RightLane = 1.15f;
    /// <summary>Along the truck: the bed's rear edge, where a ramp comes down, and how far the ramp reaches back.</summary>
    public const float BedRear = -6f, RampLength = 4.5f;
    /// <summary>Along the truck: the face of each lane's stop block, where a robot walking up the lane stops.</summary>
    public const float FirstStop = 4.25f, SecondStop = 3.85f;
    /// <summary>Length of a slot behind its stop block, and the height of the goal plate over the second slot.</summary>
    public const float SlotLength = 2f, GoalPlate = 0.04f;

    /// <summary>The parked truck (<c>truck2</c>).</summary>
    public required SceneObject Root { get; init; }
    /// <summary>The ramp of the first lane (down at the start).</summary>
    public required SceneObject Slope1 { get; init; }
    /// <summary>The ramp of the second lane (stowed at the start).</summary>
    public required SceneObject Slope2 { get; init; }
    /// <summary>The first lane's stop block, "des1Cube".</summary>
    public required SceneObject Des1Cube { get; init; }
    /// <summary>The second lane's stop block, "des2Cube".</summary>
    public required SceneObject Des2Cube { get; init; }
    /// <summary>The goal plate over the second slot, "destination".</summary>
    public required SceneObject Destination { get; init; }
    /// <summary>The glowing frame over the first slot (shown at the start).</summary>
    public required SceneObject Des1Marker { get; init; }
    /// <summary>The glowing frame over the second slot (hidden at the start).</summary>
    public required SceneObject Des2Marker { get; init; }

    /// <summary>A point in the truck's own space (x across to its right, z ahead, y up from the quay) in the world.</summary>
    public Vector3 Point(float x, float y, float z) => Root.Transform.TransformPoint(new Vector3(x, y, z));

    /// <summary>The truck's heading, degrees about y.</summary>
    public float Heading => Root.Transform.EulerAngles.Y;
}
