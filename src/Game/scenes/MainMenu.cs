/*
 * Assembles the start screen once, in a single pass from backdrop to behaviour. Text and buttons
 * are attached to the camera object rather than to a canvas, so their positions are offsets in the
 * camera's view. The finished objects are then handed to one mainmenu component.
 */
using System.Numerics;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>Scene 0: the title over the turning bridge site, "play", "moreapps", "feedback", and the exit panel.</summary>
public static class MainMenu
{
    /// <summary>Builds the main menu.</summary>
    public static void Build(Host host)
    {
        var site = MenuBackdrop.BridgeSite(host);
        MenuBackdrop.Balloon(host, MenuBackdrop.Centre + new Vector3(70, 0, 40)).Transform.SetParent(site.Transform);
        MenuSkin.Sun(host, new Vector3(50, -30, 0));
        var cam = MenuSkin.Camera(host, MenuBackdrop.Centre, 110f, 45f, yaw: 20f);
        Music.Add(host);

        // Measured from the view's centre, so the title sits 0.45 below the upper edge and the
        // hint 0.15 above the lower one.
        float top = MenuSkin.HalfHeight;
        MenuSkin.Text(host, cam, "title", "RIVERCROSS", 0, top - 0.45f, MenuSkin.ScreenDistance, 0.55f, LevelFrameArt.Accent);
        MenuSkin.Text(host, cam, "subtitle", "Build the bridge over the river and the railroad", 0, top - 0.9f, MenuSkin.ScreenDistance, 0.16f, LevelFrameArt.TextColor);

        var play = MenuSkin.Button(host, cam, "play", "PLAY", 0, 0.05f, new Vector2(1.7f, 0.55f), LevelFrameArt.Go);
        // Centres at ±0.95 with a width of 1.6 leave a gap of 0.3 between the two buttons.
        var more = MenuSkin.Button(host, cam, "moreapps", "MORE APPS", -0.95f, -0.62f, new Vector2(1.6f, 0.42f), LevelFrameArt.Home);
        var fb = MenuSkin.Button(host, cam, "feedback", "FEEDBACK", 0.95f, -0.62f, new Vector2(1.6f, 0.42f), LevelFrameArt.Plain);

        // Placed 0.1 nearer than the menu's buttons, so the question appears in front of them.
        var exit = MenuSkin.Panel(host, cam, "dialogexit", 0, -0.1f, new Vector2(3.0f, 1.6f), MenuSkin.ScreenDistance - 0.1f);
        MenuSkin.Text(host, exit, "question", "Leave the building site?", 0, 0.35f, -0.01f, 0.2f, LevelFrameArt.TextColor);
        var yes = MenuSkin.Button(host, exit, "yes", "YES", -0.7f, -0.3f, new Vector2(1.1f, 0.42f), LevelFrameArt.Danger, -0.01f);
        var no = MenuSkin.Button(host, exit, "no", "NO", 0.7f, -0.3f, new Vector2(1.1f, 0.42f), LevelFrameArt.Go, -0.01f);
        // Hidden only once its contents exist; the menu behaviour keeps a direct reference, so it
        // needs no lookup by name.
        exit.SetActive(false);

        MenuSkin.Text(host, cam, "hint", "Esc: quit", 0, -top + 0.15f, MenuSkin.ScreenDistance, 0.1f, LevelFrameArt.TextColor);

        host.Create("Menu").AddComponent<mainmenu>(m =>
        {
            m.dialogexit = exit;
            m.fb = fb;
            m.play = play;
            m.moreapps = more;
            m.yes = yes;
            m.no = no;
        });
    }
}
