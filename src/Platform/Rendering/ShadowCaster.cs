using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>
/// Asks the renderer for a soft shadow on the ground under this object, as rigid bodies and characters get one:
/// for things that move without either (walkers and cars on a path).
/// </summary>
public sealed class ShadowCaster : Component
{
}
