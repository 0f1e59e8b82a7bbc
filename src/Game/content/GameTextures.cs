using Rivercross.Platform.Core;

namespace Rivercross.Game.Content;

/// <summary>Registers the game's named textures with a host once: the steering wheel, the pad pictures, the site's surfaces.</summary>
public static class GameTextures
{
    /// <summary>Adds every named texture that is not registered yet.</summary>
    public static void Register(Host host)
    {
        if (host.Resources.Texture(SteeringTexture.Name) != null) return;
        host.Resources.Add(SteeringTexture.Create());
        foreach (var t in PadSprites.CreateAll()) host.Resources.Add(t);
        foreach (var t in SiteTextures.CreateAll()) host.Resources.Add(t);
    }
}
