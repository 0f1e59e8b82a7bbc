using Rivercross.Game.Level;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The main camera's answer to "SetTar11", which a bundle sends when it reaches the craft machine: the spectator
/// view glides to the view point that frames the machine.
/// </summary>
public sealed class CraftMachineView : Behaviour
{
    /// <summary>The view point over the machine.</summary>
    public SceneObject view;
    /// <summary>The spectator view of the main camera.</summary>
    public SpectatorView spectator;

    /// <summary>Frames the machine.</summary>
    public void SetTar11() => spectator.SetTar(view.Transform);
}
