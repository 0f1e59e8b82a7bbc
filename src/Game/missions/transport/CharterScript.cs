using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The path walker of the town: traffic cars, civilians and passengers go from point to point of their path at a
/// fixed speed, facing where they go, and start the path again after resting one frame on its last point. A walker
/// waits while a car body ("carMesh") stands within six units ahead of it.
/// </summary>
public sealed class CharterScript : Behaviour
{
    /// <summary>How far ahead a walker looks for a car in its way.</summary>
    public const float LookAhead = 6f;
    /// <summary>How close to a point counts as there.</summary>
    public const float Arrival = 0.1f;

    public float speed;
    public SceneObject[] Targets = Array.Empty<SceneObject>();
    public SceneObject pathsGiven;
    public bool isComplete;
    public int counter;
    public int tag;
    public Vector3 frontoffSets;
    public bool isCollideWithPoliceCar;
    public RaycastHit hit;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var points = pathsGiven.Transform;
        Targets = new SceneObject[points.ChildCount];
        for (int i = 0; i < Targets.Length; i++) Targets[i] = points.GetChild(i).Owner;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Host.Physics.Raycast(Transform.Position + frontoffSets, Transform.Forward, out hit, LookAhead)
            && hit.Object?.Name == "carMesh")
            return;
        if (isCollideWithPoliceCar) return;

        var target = Targets[counter].Transform.Position;
        var p = MathUtil.MoveTowards(Transform.Position, target, speed * Host.Time.DeltaTime);
        Transform.Position = p;
        var face = new Vector3(target.X, p.Y, target.Z);
        if (Vector3.DistanceSquared(face, p) > 1e-8f) Transform.LookAt(face);

        float d = Vector3.Distance(target, p);
        if (d < Arrival && !isComplete)
        {
            if (counter == Targets.Length - 1) isComplete = true;
            else counter++;
        }
        else if (isComplete && d < Arrival)
        {
            isComplete = false;
            counter = 0;
        }
    }
}
