using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Starts its own audio source every frame, so the clip keeps restarting from its beginning.</summary>
public sealed class s : Behaviour
{
    /// <inheritdoc/>
    protected override void OnFrame() => Owner.GetComponent<AudioSource>()?.Play();
}
