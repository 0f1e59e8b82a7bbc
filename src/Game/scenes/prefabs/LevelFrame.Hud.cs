/*
 * Builds the HUD used around and during driving: timer, progress, prize or cash, car and view
 * buttons, the holders for vehicle controls, the loading screen and the start panel. BuildHud runs
 * the three builders and keeps what they make in the frame's members, through which other code
 * shows and fills them. Side groups hang from LeftEdge and RightEdge, so BuildCameras must have
 * made those first. Most groups start hidden, while the start panel and the pause button's group
 * stay active.
 */
using System.Globalization;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Art = Rivercross.Game.Scenes.LevelFrameArt;

namespace Rivercross.Game.Scenes;

public sealed partial class LevelFrame
{
    /// <summary>
    /// Centre line of the top row: the screen reaches y 240, so a 44-unit panel spans 190 to 234
    /// and keeps 6 units free above it.
    /// </summary>
    const float TopY = 212f;

    void BuildHud()
    {
        BuildTopBar();
        BuildRightColumn();
        BuildStartPanel();

        // Both holders start empty and hidden; a scene puts its vehicle's controls under them, as
        // TownTruckDelivery does with its pedals.
        Joystick = Node("joystick", HudRoot, 0, 0, ControlsZ);
        Joystick.SetActive(false);
        Joystick2 = Node("joystick2", HudRoot, 0, 0, ControlsZ);
        Joystick2.SetActive(false);

        // At z 5 this is nearer the camera than the dialogs at 10 and the start panel at 30, so it
        // covers both.
        LoadingPanel = Node("Loading", HudRoot, 0, 0, 5);
        Sprite("shade", LoadingPanel, 0, 0, 0.5f, 2400, 600, Art.Solid(Host, Art.PanelColor));
        Label("text", LoadingPanel, 0, 0, -0.5f, "LOADING...", 34, Art.Accent);
        LoadingPanel.SetActive(false);
    }

    void BuildTopBar()
    {
        // laid out to fit a 4:3 screen (640 units across): timer and progress from the left edge, prize from the right
        TimerGroup = Node("timegame", LeftEdge, 0, TopY, ControlsZ);
        Panel("timerPanel", TimerGroup, 86, 0, 0, 152, 44, Art.PanelColor, Art.Accent);
        Sprite("clock", TimerGroup, 32, 0, -0.5f, 28, 28, Art.Button(Host, 28, 28, Art.PanelColor, Art.Icon.Clock));
        TimerText = Label("timeTM", TimerGroup, 100, 0, -1, "0 / 0", 21, Art.TextColor);

        // On a 640-unit screen this panel ends at -320 + 257 + 89 = 26 and the reward box begins
        // at 320 - 196 - 66 = 58, which leaves 32 units between them.
        Panel("progressPanel", TimerGroup, 257, 0, 0, 178, 44, Art.PanelColor, Art.Accent);
        ProgressText = Label("percentage", TimerGroup, 207, 0, -1, "0%", 21, Art.TextColor);
        var bar = Node("progressBar", TimerGroup, 294, 0, -0.5f);
        Sprite("track", bar, 0, 0, 0.2f, 84, 14, Art.Solid(Host, Art.Plain));
        var fill = Sprite("fill", bar, 0, 0, -0.2f, 1, 1, Art.Solid(Host, Art.Accent));
        bar.AddComponent<ProgressBar>(p => { p.fill = fill; p.Length = 80; p.Thickness = 10; });
        TimerGroup.SetActive(false);

        RewardGroup = Node("reward", RightEdge, -196, TopY, ControlsZ);
        Panel("rewardPanel", RewardGroup, 0, 0, 0, 132, 44, Art.PanelColor, Art.Accent);
        // a level with a prize of its own shows it; the others show the player's cash, so the box never stands empty
        bool prize = LevelTable.RewardText(Host.CurrentSceneIndex) != null;
        Label("label", RewardGroup, -40, 0, -1, prize ? "PRIZE" : "CASH", 12, Art.Accent);
        RewardText = Label("cash", RewardGroup, 18, 0, -1, "", 20, Art.TextColor);
        if (!prize) RewardGroup.AddComponent<CashReadout>(c => c.text = RewardText);
        RewardGroup.SetActive(false);
    }

    void BuildRightColumn()
    {
        Controllers = Node("controllers", RightEdge, 0, 0, ControlsZ);
        PauseButton = Button("pause", Controllers, -34, TopY, 48, 44, Art.Plain, Art.Icon.Pause);
        PauseButton.Tag = "pause";
        // The button is drawn from the start, but with its collider off it cannot be hit until
        // other code enables it. Button must have added a BoxCollider, or this line throws.
        PauseButton.GetComponent<BoxCollider>()!.Enabled = false;

        CarUi = Node("CarUI", RightEdge, 0, 0, ControlsZ);
        SettingsButton = Button("settings", CarUi, -34, 160, 48, 44, Art.Plain, Art.Icon.Gear);
        TiltButton = Button("cartilt", CarUi, -94, 160, 48, 44, Art.Accent, Art.Icon.Tilt);
        SteerButton = Button("carsteer", CarUi, -148, 160, 48, 44, Art.Accent, Art.Icon.Wheel);
        ArrowsButton = Button("carbutton", CarUi, -202, 160, 48, 44, Art.Accent, Art.Icon.Arrows);
        // Hidden one by one as well as through CarUi, so that showing CarUi brings up only the
        // settings button.
        foreach (var b in new[] { TiltButton, SteerButton, ArrowsButton }) b.SetActive(false);
        CarUi.SetActive(false);

        // views and water sit on the left under the timer, clear of the vehicle's pads on the right
        ViewGroup = Node("views", LeftEdge, 0, 0, ControlsZ);
        string[] captions = { "LEFT", "RIGHT", "TOP", "CAR" };
        string[] names = { "btnLeft", "btnRight", "btnUp", "btnFront" };
        ViewButtons = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            // All four share one spot, so only one should be active at a time, beginning with
            // btnLeft. Their order matches ViewCubes: left, right, up, front.
            ViewButtons[i] = Button(names[i], ViewGroup, 44, 150, 56, 52, Art.Plain, Art.Icon.Eye, captions[i], 11);
            if (i > 0) ViewButtons[i].SetActive(false);
        }
        bool hasWater = Options.Water != null;
        WaterOnButton = Button("btnOn", ViewGroup, 108, 150, 56, 52, Art.Plain, Art.Icon.Water, "WATER", 11);
        WaterOffButton = Button("btnOff", ViewGroup, 108, 150, 56, 52, Art.Plain, Art.Icon.WaterOff, "WATER", 11);
        // the water starts shown, so the button that hides it is the visible one; a level without water has neither
        WaterOnButton.SetActive(false);
        WaterOffButton.SetActive(hasWater);
        ViewGroup.SetActive(false);
    }

    // a size at which a line of text fits a width (the font's glyphs average a little over half their height)
    static float FitSize(string text, float width, float largest) =>
        MathF.Max(10f, MathF.Min(largest, width / MathF.Max(1, text.Length * 0.44f)));

    void BuildStartPanel()
    {
        // opaque, so the briefing that starts typing behind it does not show through before the start
        StartPanel = Panel("MD", HudRoot, 0, 8, 30, 500, 310, Art.PanelColor, Art.Accent, 1f);
        Label("title", StartPanel, -25, 112, -1, Options.Title, FitSize(Options.Title, 330, 26), Art.Accent);
        Sprite("rule", StartPanel, 0, 88, -0.5f, 420, 3, Art.Solid(Host, Art.Accent));
        // FitSize lowers the font size as the text grows: 82 characters in 460 units give 460 /
        // (82 × 0.44), about 12.7, while a short task stops at 18. Below 10 it shrinks no further,
        // so a task of more than about 104 characters can run past the width.
        Label("task", StartPanel, 0, 50, -1, Options.Task, FitSize(Options.Task, 460, 18), Art.TextColor);
        int limit = LevelTable.TimeLimit(Host.CurrentSceneIndex);
        var reward = LevelTable.RewardText(Host.CurrentSceneIndex);
        string facts = "Time limit " + limit.ToString(CultureInfo.InvariantCulture) + " s" + (reward != null ? "    Prize " + reward : "");
        Label("facts", StartPanel, 0, 20, -1, facts, 16, Art.TextColor);
        // A scene's own text wins; otherwise the level's default is stored back into Options. When
        // both are null the line is left out.
        var how = Options.HowToPlay ??= LevelHowTo.For(Host.CurrentSceneIndex);
        if (how != null) Label("howto", StartPanel, 0, -8, -1, how, FitSize(how, 470, 14), Art.Accent);
        var wallet = Node("wallet", StartPanel, 196, 124, -1);
        Sprite("coin", wallet, -14, 0, -0.5f, 26, 26, Art.Button(Host, 26, 26, Art.Accent, Art.Icon.Coin));
        CashText = Label("tmcash", wallet, 8, 0, -0.5f, "0", 18, Art.TextColor, TextAnchor.MiddleLeft);
        var keys = LevelHowTo.KeysFor(Host.CurrentSceneIndex);
        Label("keys", StartPanel, 0, -128, -1, keys, FitSize(keys, 470, 12), Art.TextColor);
        StartButton = Button("LSB", StartPanel, 0, -66, 210, 62, Art.Go, Art.Icon.None, "START", 26);
        // Pulled 2 units towards the camera so that the button lies in front of the panel and its
        // labels.
        StartButton.Transform.LocalPosition += new System.Numerics.Vector3(0, 0, -2);
    }
}
