namespace Rivercross.Game.Content;

/// <summary>Layers the game's cameras tell apart.</summary>
public static class Layers
{
    /// <summary>The world: sites, vehicles, people.</summary>
    public const int Default = 0;
    /// <summary>Retained UI canvases.</summary>
    public const int Ui = 5;
    /// <summary>On-screen controls hit by pointer rays through the HUD camera; far from every site, seen only by that camera.</summary>
    public const int Hud = 8;

    /// <summary>The mask of one layer.</summary>
    public static int Mask(int layer) => 1 << layer;

    /// <summary>Every layer except the HUD and UI ones (what world cameras show).</summary>
    public const int World = ~((1 << Hud) | (1 << Ui));
}
