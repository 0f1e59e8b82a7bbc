using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Rises by 0.1 local units every frame, for as long as its scene lasts; despite its name it never removes itself.</summary>
public sealed class DelItSelf : Behaviour
{
    /// <summary>Local units risen in each frame.</summary>
    public const float StepUp = 0.1f;

    /// <inheritdoc/>
    protected override void OnFrame() => Transform.LocalPosition += new Vector3(0, StepUp, 0);
}
