using Rivercross.Platform.Core;

namespace Rivercross.Platform.Interface;

/// <summary>The retained UI layer: canvases, rect transforms, images, buttons, sliders, texts (placeholder).</summary>
public sealed class UiSystem
{
    readonly Host host;

    internal UiSystem(Host host) => this.host = host;

    internal void Dispatch() { }
    internal void Reset() { }
}
