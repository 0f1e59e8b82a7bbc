using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>The town's own surfaces: a storey of facade with two windows, and paving slabs.</summary>
public static class TownSiteTextures
{
    /// <summary>Resource names.</summary>
    public const string Windows = "town-windows", Paving = "town-paving";

    /// <summary>Registers the textures with a host once.</summary>
    public static void Register(Host host)
    {
        if (host.Resources.Texture(Windows) != null) return;
        host.Resources.Add(new Texture(Windows, 64, 64).Fill((u, v) =>
        {
            // one storey, one bay wide: the window pane with its frame, the facade around it
            bool pane = u > 0.18f && u < 0.82f && v > 0.22f && v < 0.78f;
            bool frame = u > 0.14f && u < 0.86f && v > 0.18f && v < 0.82f;
            if (pane) return v < 0.5f ? new Color(0.42f, 0.55f, 0.66f) : new Color(0.32f, 0.43f, 0.54f);
            if (frame) return new Color(0.85f, 0.85f, 0.82f);
            return Color.White;
        }));
        host.Resources.Add(new Texture(Paving, 32, 32).Fill((u, v) =>
        {
            bool joint = u < 0.05f || v < 0.05f;
            return joint ? new Color(0.72f, 0.7f, 0.66f) : Color.White;
        }));
    }
}
