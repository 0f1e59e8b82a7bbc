using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>Advances animation clips and particle systems once per frame (placeholder).</summary>
internal static class Animator
{
    internal static void UpdateAll(Host host, float dt) { }
}
