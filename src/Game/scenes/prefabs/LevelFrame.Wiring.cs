using Rivercross.Game.Level;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Art = Rivercross.Game.Scenes.LevelFrameArt;

namespace Rivercross.Game.Scenes;

public sealed partial class LevelFrame
{
    void Wire()
    {
        var car = Options.Car;
        var water = Options.Water ?? Host.Create("noWater");

        (SceneObject Button, string Message)[] toggles =
        [
            (ViewButtons[0], "leftView"), (ViewButtons[1], "rightView"), (ViewButtons[2], "upView"), (ViewButtons[3], "frontView"),
            (WaterOnButton, "onWater"), (WaterOffButton, "offWater"),
        ];
        foreach (var (button, message) in toggles) Bind(button, MainCamera, message);

        WireTimer(car, water);
        WireDialogs(car);

        MainCamera.AddComponent<PauseKey>(p => { p.pauseButton = PauseButton; p.pausedPanel = PausedPanel; });

        Start = HudRoot.AddComponent<LevelStart>(s =>
        {
            s.MD = StartPanel;
            s.LSB = StartButton;
            s.Loading = LoadingPanel;
            s.timegame = TimerGroup;
            s.cash = RewardGroup;
            s.btnView = ViewGroup;
            s.joystick = Joystick;
            s.joystick2 = Joystick2;
            s.car = car;
            s.mainCam = MainCamera;
            s.cam = HudCamera;
        });

        if (Options.Briefing) BuildBriefing();
    }

    // the timer switches the view and water buttons and the dialogs hide and bring back the visible ones, so both
    // hold the same six, in this order
    (SceneObject, SceneObject, SceneObject, SceneObject, SceneObject, SceneObject) ToggleButtons =>
        (ViewButtons[0], ViewButtons[1], ViewButtons[2], ViewButtons[3], WaterOnButton, WaterOffButton);

    void WireTimer(SceneObject car, SceneObject water)
    {
        var t = Timer;
        t.timeTM = TimerText;
        t.percentage = ProgressText;
        t.cash = RewardText;
        t.buttonPaused = PauseButton;
        t.settings = SettingsButton;
        t.cartilt = TiltButton;
        t.carsteer = SteerButton;
        t.carbutton = ArrowsButton;
        t.cam = HudCamera;
        t.Car = car;
        t.carCam = CarCamera;
        t.leftCube = ViewCubes[0];
        t.rightCube = ViewCubes[1];
        t.upCube = ViewCubes[2];
        t.frontCube = ViewCubes[3];
        (t.btnLeft, t.btnRight, t.btnUp, t.btnFront, t.btnOn, t.btnOff) = ToggleButtons;
        t.water = water;
        t.CarUICam = CarUi;
        t.mainCam = MainCamera;
    }

    void WireDialogs(SceneObject car)
    {
        var d = Dialogs;
        d.success = SuccessPanel;
        d.failed = FailedPanel;
        d.timesup = TimesUpPanel;
        d.gameover = GameOverPanel;
        d.paused = PausedPanel;
        d.allBG = DialogBackground;
        (d.btnLeft, d.btnRight, d.btnUp, d.btnFront, d.btnOn, d.btnOff) = ToggleButtons;
        d.joyStick1 = Joystick;
        d.joyStick2 = Joystick2;
        d.CarUICam = CarUi;
        d.car = car;
        d.tmcash = CashText;
        d.joystickcontrols = Joystick;
        d.loading = LoadingPanel;
    }

    // The typed text sits on the strip, so that the typist switching the text on shows its backing too; the
    // typist itself stays active beside it. The strip hangs at the top in the middle, under the timer bar and
    // between the view buttons and the settings, where no vehicle puts its pads, dashboard or levers; its top edge
    // stays under the start panel's, so the panel hides it until the start.
    void BuildBriefing()
    {
        var text = Label("briefing", HudRoot, -146, 156, 40, "", 14, Art.TextColor, TextAnchor.UpperLeft);
        Sprite("backing", text.Owner, 146, -30, 0.5f, 316, 70, Art.Panel(Host, 316, 70, Art.PanelColor, Art.Accent, 0.8f));
        text.Owner.SetActive(false);
        var typist = Node("Missions", HudRoot, 0, 0);
        Briefing = typist.AddComponent<Level.Missions>(m =>
        {
            m.missionTextMesh = text;
            m.audioSource = typist.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
            m.clip = Art.Click(Host);
        });
        typist.AddComponent<Level.BriefingMakesWay>(b => b.briefing = Briefing);
    }
}
