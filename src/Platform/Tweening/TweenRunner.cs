using Rivercross.Platform.Core;

namespace Rivercross.Platform.Tweening;

/// <summary>Runs move / scale / rotate tweens in game time (placeholder).</summary>
public sealed class TweenRunner
{
    readonly Host host;

    internal TweenRunner(Host host) => this.host = host;

    internal void Update(float dt) { }
    internal void Clear() { }
}
