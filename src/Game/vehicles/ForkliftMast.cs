using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The mast's hydraulics: with a bundle on the forks the carriage rises a little to carry it clear of the ground, and
/// the inner mast rises with it; with empty forks both go back down.
/// </summary>
public sealed class ForkliftMast : Behaviour
{
    /// <summary>The carriage with the forks.</summary>
    public SceneObject carriage;
    /// <summary>The inner mast stage, which rises with the carriage.</summary>
    public SceneObject? innerMast;
    /// <summary>How high the carriage lifts a bundle.</summary>
    public float lift = 0.5f;
    /// <summary>Lifting speed in metres per second.</summary>
    public float speed = 0.6f;
    /// <summary>Children of the carriage of its own (tines and backrest); any more is a load.</summary>
    public int ForksChildren = 3;

    float lowY;
    float innerLowY;
    float raised;

    /// <summary>How far the carriage stands above its lowest point.</summary>
    public float Raised => raised;

    protected override void OnCreated()
    {
        lowY = carriage.Transform.LocalPosition.Y;
        innerLowY = innerMast?.Transform.LocalPosition.Y ?? 0;
    }

    protected override void OnFrame()
    {
        float goal = lifter.isPicked && carriage.Transform.ChildCount > ForksChildren ? lift : 0f;
        raised = MathUtil.MoveTowards(raised, goal, speed * Host.Time.DeltaTime);
        var p = carriage.Transform.LocalPosition;
        carriage.Transform.LocalPosition = p with { Y = lowY + raised };
        if (innerMast != null)
        {
            var q = innerMast.Transform.LocalPosition;
            innerMast.Transform.LocalPosition = q with { Y = innerLowY + raised * 0.5f };
        }
    }
}
