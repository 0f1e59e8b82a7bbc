using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What every level scene shares: the main camera with the timer and the dialogs, the chase camera, the view cubes,
/// and the HUD: start panel, loading panel, timer, progress, reward, pause, settings and control modes, views, the
/// water toggle, the dialog panels and the two control groups of the vehicle.
/// </summary>
/// <remarks>
/// The HUD lives in a region of the world far below every site, seen only by the HUD camera. Its units are pixels
/// of the 800 × 480 reference screen with the origin at the screen's centre, x to the right and y up; an object at
/// a smaller z is in front. Controls placed under <see cref="RightEdge"/> or <see cref="LeftEdge"/> keep their
/// distance from that screen edge on wider or narrower screens.
/// </remarks>
public sealed partial class LevelFrame
{
    /// <summary>Where the HUD region is.</summary>
    public static readonly Vector3 HudOrigin = new(0, -5000, 0);
    /// <summary>Depth of the on-screen controls (the vehicle's pads go here too).</summary>
    public const float ControlsZ = 50f;

    /// <summary>The host the frame was built in.</summary>
    public Host Host { get; }
    /// <summary>The options it was built with.</summary>
    public LevelFrameOptions Options { get; }

    /// <summary>The main camera object, tagged "MainCamera".</summary>
    public SceneObject MainCamera { get; private set; } = null!;
    /// <summary>Its camera (the world view).</summary>
    public Camera WorldCamera { get; private set; } = null!;
    /// <summary>The level timer and HUD (disabled until the start).</summary>
    public TimeController Timer { get; private set; } = null!;
    /// <summary>The level dialogs.</summary>
    public GameDialogs Dialogs { get; private set; } = null!;
    /// <summary>The start panel behaviour.</summary>
    public LevelStart Start { get; private set; } = null!;
    /// <summary>The receiver of the view messages.</summary>
    public SpectatorView Spectator { get; private set; } = null!;
    /// <summary>The chase camera's object (the timer's <c>carCam</c>); the main camera rides it while it is active.</summary>
    public SceneObject CarCamera { get; private set; } = null!;
    /// <summary>The chase camera.</summary>
    public ChaseCamera Chase { get; private set; } = null!;
    /// <summary>The briefing typist, when the level has one.</summary>
    public Level.Missions? Briefing { get; private set; }

    /// <summary>The HUD camera: orthographic, drawn over the world, shows only the HUD layer.</summary>
    public Camera HudCamera { get; private set; } = null!;
    /// <summary>The root of the HUD region.</summary>
    public SceneObject HudRoot { get; private set; } = null!;
    /// <summary>Anchor at the left screen edge, vertically centred.</summary>
    public SceneObject LeftEdge { get; private set; } = null!;
    /// <summary>Anchor at the right screen edge, vertically centred.</summary>
    public SceneObject RightEdge { get; private set; } = null!;
    /// <summary>First control group of the vehicle (inactive until the start).</summary>
    public SceneObject Joystick { get; private set; } = null!;
    /// <summary>Second control group of the vehicle (inactive until the start).</summary>
    public SceneObject Joystick2 { get; private set; } = null!;

    /// <summary>The start panel <c>MD</c>.</summary>
    public SceneObject StartPanel { get; private set; } = null!;
    /// <summary>The start button <c>LSB</c>.</summary>
    public SceneObject StartButton { get; private set; } = null!;
    /// <summary>The loading panel.</summary>
    public SceneObject LoadingPanel { get; private set; } = null!;
    /// <summary>The "controllers" group holding the pause button.</summary>
    public SceneObject Controllers { get; private set; } = null!;
    /// <summary>The pause button at "controllers/pause", tagged "pause".</summary>
    public SceneObject PauseButton { get; private set; } = null!;
    /// <summary>The vehicle controls' interface group (settings and the mode buttons).</summary>
    public SceneObject CarUi { get; private set; } = null!;
    /// <summary>The settings button.</summary>
    public SceneObject SettingsButton { get; private set; } = null!;
    /// <summary>Control mode: tilt.</summary>
    public SceneObject TiltButton { get; private set; } = null!;
    /// <summary>Control mode: steering wheel.</summary>
    public SceneObject SteerButton { get; private set; } = null!;
    /// <summary>Control mode: arrow buttons.</summary>
    public SceneObject ArrowsButton { get; private set; } = null!;
    /// <summary>The group of the view buttons and the water toggle (shown at the start).</summary>
    public SceneObject ViewGroup { get; private set; } = null!;
    /// <summary>The four view buttons: left, right, up, front.</summary>
    public SceneObject[] ViewButtons { get; private set; } = null!;
    /// <summary>The four view cubes: left, right, up, front.</summary>
    public SceneObject[] ViewCubes { get; private set; } = null!;
    /// <summary>Water toggle: show.</summary>
    public SceneObject WaterOnButton { get; private set; } = null!;
    /// <summary>Water toggle: hide.</summary>
    public SceneObject WaterOffButton { get; private set; } = null!;
    /// <summary>Timer and progress group (<c>timegame</c>).</summary>
    public SceneObject TimerGroup { get; private set; } = null!;
    /// <summary>Reward group.</summary>
    public SceneObject RewardGroup { get; private set; } = null!;
    /// <summary>Timer text.</summary>
    public TextMesh TimerText { get; private set; } = null!;
    /// <summary>Progress text.</summary>
    public TextMesh ProgressText { get; private set; } = null!;
    /// <summary>Reward text.</summary>
    public TextMesh RewardText { get; private set; } = null!;
    /// <summary>Stored cash text.</summary>
    public TextMesh CashText { get; private set; } = null!;
    /// <summary>The shared dialog background.</summary>
    public SceneObject DialogBackground { get; private set; } = null!;
    /// <summary>The success panel.</summary>
    public SceneObject SuccessPanel { get; private set; } = null!;
    /// <summary>The failure panel.</summary>
    public SceneObject FailedPanel { get; private set; } = null!;
    /// <summary>The time-up panel.</summary>
    public SceneObject TimesUpPanel { get; private set; } = null!;
    /// <summary>The game-over panel.</summary>
    public SceneObject GameOverPanel { get; private set; } = null!;
    /// <summary>The pause panel.</summary>
    public SceneObject PausedPanel { get; private set; } = null!;
    /// <summary>Every dialog button by panel and operation ("success/Btn_Next").</summary>
    public IReadOnlyDictionary<string, SceneObject> DialogButtons => dialogButtons;

    readonly Dictionary<string, SceneObject> dialogButtons = new();

    LevelFrame(Host host, LevelFrameOptions options)
    {
        Host = host;
        Options = options;
    }

    /// <summary>Builds the level frame around a level's vehicle and hooks every behaviour up.</summary>
    public static LevelFrame Build(Host host, LevelFrameOptions options, Action<LevelFrame>? configure = null)
    {
        var f = new LevelFrame(host, options);
        host.Build(() =>
        {
            f.BuildCameras();
            f.BuildHud();
            f.BuildDialogs();
            f.Wire();
            configure?.Invoke(f);
            Music.Ensure(host);
        });
        return f;
    }

    /// <summary>The screen pixel (origin bottom-left) at the centre of a HUD object, for pointer scripts.</summary>
    public Vector2 ScreenPointOf(SceneObject hudObject)
    {
        var p = HudCamera.WorldToScreenPoint(hudObject.Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
