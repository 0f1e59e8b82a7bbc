using System.Collections;
using System.Globalization;
using Rivercross.Game.Shell;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Level;

/// <summary>
/// The level timer and heads-up display, on the level's main camera. Disabled until the start button is tapped.
/// Its statics are the shared state of the running level that vehicles and missions read and move.
/// </summary>
public sealed class TimeController : Behaviour
{
    /// <summary>The level's time has run out; set once per level.</summary>
    public static bool isTimeOver;
    /// <summary>The level is paused or ended by a dialog; the timer does not run.</summary>
    public static bool isGamePaused;
    /// <summary>Level progress, shown followed by "%".</summary>
    public static float Percentage;
    /// <summary>Stones cleared from the site; ten finish the level.</summary>
    public static int stoneCounter;
    /// <summary>The first slab bundle has not been unloaded yet.</summary>
    public static bool isfirsttime = true;
    /// <summary>One-shot request to the vehicle controller: steer by tilting.</summary>
    public static bool controlltilt;
    /// <summary>One-shot request: steer with the on-screen wheel.</summary>
    public static bool controllsteer;
    /// <summary>One-shot request: steer with the arrow buttons.</summary>
    public static bool controllbutton;

    /// <summary>Timer text: remaining seconds and the level's limit.</summary>
    public TextMesh timeTM;
    /// <summary>Progress text.</summary>
    public TextMesh percentage;
    /// <summary>Reward text.</summary>
    public TextMesh cash;
    /// <summary>Time limit in seconds by scene index.</summary>
    public int[] timeToCompleteLevels = LevelTable.TimeLimits.ToArray();
    /// <summary>Remaining seconds.</summary>
    public float timeToCompleteLevel;
    /// <summary>The pause button.</summary>
    public SceneObject buttonPaused;
    /// <summary>Reveals the three control-mode buttons.</summary>
    public SceneObject settings;
    /// <summary>Control-mode button: tilt steering.</summary>
    public SceneObject cartilt;
    /// <summary>Control-mode button: steering wheel.</summary>
    public SceneObject carsteer;
    /// <summary>Control-mode button: arrow buttons.</summary>
    public SceneObject carbutton;
    /// <summary>Camera the pointer ray is cast through.</summary>
    public Camera cam;
    /// <summary>Last pointer hit.</summary>
    public RaycastHit hit;
    /// <summary>Last pointer ray.</summary>
    public Ray ray;
    /// <summary>The level's vehicle: rigid body and chase-camera settings.</summary>
    public SceneObject Car;
    /// <summary>The chase camera.</summary>
    public SceneObject carCam;
    /// <summary>View target of the left view.</summary>
    public SceneObject leftCube;
    /// <summary>View target of the right view.</summary>
    public SceneObject rightCube;
    /// <summary>View target of the up view.</summary>
    public SceneObject upCube;
    /// <summary>View target of the front view.</summary>
    public SceneObject frontCube;
    /// <summary>View button shown while the chase view is on.</summary>
    public SceneObject btnLeft;
    /// <summary>View button shown in the left view.</summary>
    public SceneObject btnRight;
    /// <summary>View button shown in the right view.</summary>
    public SceneObject btnUp;
    /// <summary>View button shown in the up view.</summary>
    public SceneObject btnFront;
    /// <summary>Water toggle: shows the water.</summary>
    public SceneObject btnOn;
    /// <summary>Water toggle: hides the water.</summary>
    public SceneObject btnOff;
    /// <summary>The water object.</summary>
    public SceneObject water;
    /// <summary>The vehicle controls' interface; shown when the timer starts.</summary>
    public SceneObject CarUICam;
    /// <summary>Object the view messages are sent upwards from.</summary>
    public SceneObject mainCam;

    /// <summary>Game time at which this level's timer started, or NaN before the start.</summary>
    public double StartTime { get; private set; } = double.NaN;

    int SceneIndex => Host.CurrentSceneIndex;

    /// <summary>This level's time limit.</summary>
    public int Limit => SceneIndex >= 0 && SceneIndex < timeToCompleteLevels.Length ? timeToCompleteLevels[SceneIndex] : 0;

    internal static void ResetStatics()
    {
        isTimeOver = false;
        isGamePaused = false;
        Percentage = 0;
        stoneCounter = 0;
        isfirsttime = true;
        controlltilt = controllsteer = controllbutton = false;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        isfirsttime = true;
        stoneCounter = 0;
        Percentage = 0;
        controlltilt = controllbutton = controllsteer = false;
        timeToCompleteLevel = Limit;
        isTimeOver = false;
        isGamePaused = false;
        CarUICam.SetActive(true);
        StartTime = Host.Time.Time;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        Host.Log.Write("StoneCounter = " + stoneCounter.ToString(CultureInfo.InvariantCulture));
        percentage.Text = Percentage.ToString(CultureInfo.InvariantCulture) + "%";
        if (stoneCounter > 9)
        {
            Car.GetComponent<RigidBody>()!.IsKinematic = true;
            stoneCounter = 0;
            StartSequence(levelComplete());
        }
        var reward = LevelTable.RewardText(SceneIndex);
        if (reward != null) cash.Text = reward;
        if (Navigation.BackKeyReleased(Host)) Host.LoadScene(Navigation.LevelBack);

        ray = cam.ScreenPointToRay(Host.Input.PointerPosition);
        if (Host.Input.PointerDown && PointerRay.Cast(cam, out ray, out hit)) TestButtons(hit.Object!);

        if (timeToCompleteLevel >= 0 && !isGamePaused) timeToCompleteLevel -= Host.Time.DeltaTime;
        if (timeToCompleteLevel < 0 && !isTimeOver)
        {
            MainDialogs().Dia_TimesUp();
            isTimeOver = true;
            Host.Time.TimeScale = 0;
        }
        timeTM.Text = ((int)timeToCompleteLevel).ToString(CultureInfo.InvariantCulture) + " / " + Limit.ToString(CultureInfo.InvariantCulture);
    }

    void TestButtons(SceneObject o)
    {
        if (o == buttonPaused) PauseLevel();
        if (o == settings) StartSequence(buttons());
        if (o == carbutton)
        {
            controllbutton = true;
            ControlModeRequests.Store(Host.Settings, SteeringMode.Buttons);
            Host.Log.Write("carbutton");
            HideModeButtons();
        }
        if (o == cartilt)
        {
            controlltilt = true;
            ControlModeRequests.Store(Host.Settings, SteeringMode.Tilt);
            Host.Log.Write("tilt");
            HideModeButtons();
        }
        if (o == carsteer)
        {
            controllsteer = true;
            ControlModeRequests.Store(Host.Settings, SteeringMode.Wheel);
            Host.Log.Write("steering");
            HideModeButtons();
        }
    }

    /// <summary>What the pause button does: opens the pause panel and stops the level.</summary>
    public void PauseLevel()
    {
        GetComponent<GameDialogs>()!.Dia_Paused(true);
        isGamePaused = true;
        Host.Time.TimeScale = 0;
    }

    void HideModeButtons()
    {
        cartilt.SetActive(false);
        carsteer.SetActive(false);
        carbutton.SetActive(false);
    }

    GameDialogs MainDialogs() => Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;

    /// <summary>Opens the success dialog 0.3 s of game time later.</summary>
    public IEnumerator levelComplete()
    {
        yield return new Wait(0.3f);
        MainDialogs().Dia_Success();
    }

    /// <summary>Reveals the three control-mode buttons one by one.</summary>
    public IEnumerator buttons()
    {
        yield return new Wait(0.1f);
        cartilt.SetActive(true);
        yield return new Wait(0.1f);
        carsteer.SetActive(true);
        yield return new Wait(0.1f);
        carbutton.SetActive(true);
    }

    /// <summary>Moves the view to the left cube.</summary>
    public void leftView()
    {
        Host.Log.Write("Left Cube is the Target now...");
        btnLeft.SetActive(false);
        btnRight.SetActive(true);
        carCam.SetActive(false);
        mainCam.SendMessageUpwards("SetTar", leftCube.Transform);
    }

    /// <summary>Moves the view to the right cube.</summary>
    public void rightView()
    {
        Host.Log.Write("Right Cube is the Target now...");
        btnRight.SetActive(false);
        btnUp.SetActive(true);
        carCam.SetActive(false);
        mainCam.SendMessageUpwards("SetTar2", rightCube.Transform);
    }

    /// <summary>Moves the view to the cube above the site.</summary>
    public void upView()
    {
        Host.Log.Write("Up Cube is the Target now...");
        btnUp.SetActive(false);
        btnFront.SetActive(true);
        carCam.SetActive(false);
        mainCam.SendMessageUpwards("SetTar3", upCube.Transform);
    }

    /// <summary>Back to the chase camera behind the vehicle, with the vehicle's own distance and height.</summary>
    public void frontView()
    {
        Host.Log.Write("Front Cube is the Target now...");
        btnFront.SetActive(false);
        btnLeft.SetActive(true);
        carCam.SetActive(true);
        var chase = carCam.GetComponent<ChaseCamera>()!;
        var config = Car.GetComponent<ChaseCameraSettings>()!;
        chase.Distance = config.Distance;
        chase.Height = config.Height;
        chase.Target = Car.Transform;
        chase.TargetBody = Car.GetComponent<RigidBody>();
    }

    /// <summary>Shows the water.</summary>
    public void onWater()
    {
        btnOn.SetActive(false);
        btnOff.SetActive(true);
        water.SetActive(true);
    }

    /// <summary>Hides the water.</summary>
    public void offWater()
    {
        btnOn.SetActive(true);
        btnOff.SetActive(false);
        water.SetActive(false);
    }
}
