using System.Globalization;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Missions.Transport;

/// <summary>A diagnostic timer: counts frame time while its object stands exactly at x = 0, y = 0 and logs "time = …" every frame.</summary>
public sealed class calculateTime : Behaviour
{
    public float timer;

    /// <inheritdoc/>
    protected override void OnStart() => timer = (float)Host.Time.Time;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var p = Transform.Position;
        if (p.X == 0 && p.Y == 0) timer += Host.Time.DeltaTime;
        Host.Log.Write("time = " + timer.ToString(CultureInfo.InvariantCulture));
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name != "desCube") return;
        Host.Log.Write("Yes.....");
        timer += Host.Time.DeltaTime;
    }
}
