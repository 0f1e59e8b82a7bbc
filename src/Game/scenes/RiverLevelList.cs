using System.Numerics;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>Scene 2: the six levels of the river bridge in two rows, locked until earned.</summary>
public static class RiverLevelList
{
    /// <summary>The levels' titles, in order.</summary>
    public static readonly string[] Titles = { "Pillars and slabs", "Concrete pour", "Smooth the deck", "Ladders to the crane", "Lay the ladders", "Steel rods" };

    /// <summary>Builds the list.</summary>
    public static void Build(Host host)
    {
        var s = ListScreenKit.Begin(host, "River bridge", -25f);
        var o = ListScreenKit.ScreenObject(host, "LevelSelection1");
        var screen = o.AddComponent<LevelSelection1>();
        var clicks = new Action[] { screen.button0, screen.button1, screen.button2, screen.button3, screen.button4, screen.button5 };
        var levels = new SceneObject[6];
        for (int k = 0; k < 6; k++)
        {
            float x = (k % 3 - 1) * 210f, y = k < 3 ? 55f : -115f;
            levels[k] = ListScreenKit.LevelButton(host, s, s.Canvas, k, Titles[k], MenuArt.Thumbnail(host, MenuArt.Scene.River, k), new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(192, 144), clicks[k]);
        }
        // the header band stretches with wide screens so it keeps framing the grid
        s.Canvas.Transform.Find("Header")!.Owner.AddComponent<MultiResSceneObject>(m => m.MultiresScale = true);
        var back = ListScreenKit.Back(host, s, screen.backbuttton);
        ListScreenKit.Wire(screen, s, levels, back);
        ListScreenKit.End(s);
    }
}
