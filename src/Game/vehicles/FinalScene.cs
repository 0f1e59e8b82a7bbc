using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Takes the points a press hands it; for now it only marks in the log where a mask would be cut.</summary>
public sealed class FinalScene : Behaviour
{
    /// <summary>Adds a mask at a world point's x and y.</summary>
    public void AddMask(float x, float y)
    {
        Host.Log.Write("Rect Start");
        Host.Log.Write("Rect End");
    }
}
