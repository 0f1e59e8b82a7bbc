using Rivercross.Game.Level;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>Answers the collision rules' "hit" on the main camera: the view glides to the crashed vehicle's crash view.</summary>
public sealed class TownSiteCrashView : Behaviour
{
    /// <summary>Shows the crash from the vehicle's crash-view point.</summary>
    public void hit(Transform crashView) => Owner.GetComponent<SpectatorView>()?.SetTar(crashView);
}
