using System.Numerics;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Game.Scenes;

/// <summary>Scene 1: the choice between the two building sites, River bridge and Railroad bridge.</summary>
public static class SiteChooser
{
    /// <summary>Builds the chooser.</summary>
    public static void Build(Host host)
    {
        var s = ListScreenKit.Begin(host, "Choose a building site", 35f);
        var o = ListScreenKit.ScreenObject(host, "LevelSelection");
        var screen = o.AddComponent<LevelSelection>();
        var river = Site(host, s, "river", "River bridge", MenuArt.Scene.River, -150, screen.button0);
        var rail = Site(host, s, "railroad", "Railroad bridge", MenuArt.Scene.Railroad, 150, screen.button1);
        var back = ListScreenKit.Back(host, s, screen.backbuttton);
        ListScreenKit.Wire(screen, s, new[] { river, rail }, back);
        ListScreenKit.End(s);
    }

    static SceneObject Site(Host host, ListScreenKit.Screen s, string name, string title, MenuArt.Scene scene, float x, Action click)
    {
        var b = ListScreenKit.Image(host, s.Canvas, name, MenuArt.Thumbnail(host, scene, 3), new Vector2(0.5f, 0.5f), new Vector2(x, -10), new Vector2(260, 200));
        b.AddComponent<UiButton>(u => u.OnClick.Add(click));
        var caption = ListScreenKit.Image(host, b, "caption", LevelFrameArt.Button(host, 260, 52, LevelFrameArt.Go), new Vector2(0.5f, 0), new Vector2(0, -20), new Vector2(260, 52));
        // the green caption looks like the button and hangs below the picture: a press on it counts as one on the card
        ListScreenKit.Label(host, caption, title, 24, LevelFrameArt.TextColor);
        ListScreenKit.HitCard(host, s.Camera, b);
        ListScreenKit.HitCard(host, s.Camera, caption);
        return b;
    }
}
