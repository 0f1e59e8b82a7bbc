using Rivercross.Platform.Core;

namespace Rivercross.Game.Shell;

/// <summary>
/// Sits on the background-music object and keeps it alive through every later scene load. Coming back to the
/// menu builds the music object again; the newcomer then removes itself, so one tune plays, never two on top.
/// </summary>
public sealed class BgSoundScript : Behaviour
{
    /// <inheritdoc/>
    protected override void OnCreated()
    {
        foreach (var c in Host.Registry.Of<BgSoundScript>())
        {
            if (c == this || c.IsRemoved || c.Owner.IsDestroyed || c.Owner.IsDestroyPending || !c.Owner.SurvivesLoad) continue;
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }
        Owner.KeepAcrossLoads();
    }
}
