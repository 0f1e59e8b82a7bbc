using Rivercross.Platform.Core;

namespace Rivercross.Platform.Interface;

/// <summary>The immediate GUI pass, recorded each frame for the renderer (placeholder).</summary>
public sealed class GuiPass
{
    readonly Host host;

    internal GuiPass(Host host) => this.host = host;

    internal void Begin() { }
}
