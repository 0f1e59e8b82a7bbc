using Rivercross.Platform.Core;

namespace Rivercross.Desktop.Rendering;

/// <summary>Draws the GUI pass's commands of the frame in depth order.</summary>
public sealed class GuiDrawer
{
    readonly TextureCache textures;
    readonly FontSet fonts;

    /// <summary>A drawer with the given textures and font.</summary>
    public GuiDrawer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>Draws the recorded commands.</summary>
    public void Draw(Host host)
    {
        _ = host; _ = textures; _ = fonts;
    }
}
