using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>
/// What the chooser and the two level lists share: their fields, the unlock count read when the screen is made,
/// and one frame step (back key, unlocked buttons on, a click sound on any tap that hits something).
/// </summary>
public abstract class LevelListScreen : Behaviour
{
    /// <summary>The buttons, in order; each has a UI button and an image, and its first child is its lock icon.</summary>
    public SceneObject[] levels = Array.Empty<SceneObject>();
    /// <summary>Unlocked count, set when the screen is made.</summary>
    public int levelOpen;
    /// <summary>The lock icon hidden most recently.</summary>
    public SceneObject? lockicon;
    /// <summary>Loading panel, shown when a button starts a load.</summary>
    public SceneObject loading;
    /// <summary>Click sound.</summary>
    public AudioClip? bsound;
    /// <summary>Whether the pointer ray hit something this frame.</summary>
    public bool check;
    /// <summary>The last hit.</summary>
    public RaycastHit hit;
    /// <summary>The native exit dialog's class, on the phone.</summary>
    public NativeClass? exitClass;
    /// <summary>The native exit dialog, on the phone.</summary>
    public NativeObject? exitClassObject;
    /// <summary>The back target of the screen.</summary>
    public SceneObject? backBtn;
    /// <summary>Arrow target of the screen.</summary>
    public SceneObject? left;
    /// <summary>Arrow target of the screen.</summary>
    public SceneObject? rite;

    /// <summary>The stored key this screen normalises.</summary>
    protected abstract string Key { get; }

    /// <summary>How many entries of <see cref="levels"/> the frame step enables.</summary>
    protected abstract int ButtonsEnabled { get; }

    /// <summary>True on the level lists: unlocked buttons also lose their lock icons.</summary>
    protected abstract bool HidesLocks { get; }

    /// <summary>The scene the back button and the back key lead to.</summary>
    protected abstract int BackTarget { get; }

    /// <summary>The scene button <paramref name="k"/> leads to.</summary>
    protected abstract int ButtonTarget(int k);

    /// <inheritdoc/>
    protected override void OnCreated() => levelOpen = Unlocks.Normalise(Host.Settings, Host.Log, Key);

    /// <inheritdoc/>
    protected override void OnStart() => (exitClass, exitClassObject) = ExitDialogPlugin.Create(NativeBridge.Of(Host));

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Navigation.BackKeyReleased(Host)) Host.LoadScene(BackTarget);

        // a stored count beyond the list (success in a scene past it) still opens no more than the buttons there are
        int open = Math.Min(ButtonsEnabled, levels.Length);
        for (int i = 0; i < open; i++)
        {
            var button = levels[i].GetComponent<UiButton>();
            if (button != null) button.Enabled = true;
            if (HidesLocks && levels[i].Transform.ChildCount > 0)
            {
                lockicon = levels[i].Transform.GetChild(0).Owner;
                lockicon.SetActive(false);
            }
        }

        var camera = Camera.Main(Host);
        check = camera != null && PointerRay.Cast(camera, out _, out hit);
        if (check && Host.Input.PointerDown && bsound != null) GetComponent<AudioSource>()?.PlayOneShot(bsound);
    }

    /// <summary>Starts the load of button <paramref name="k"/>'s scene behind the loading panel.</summary>
    protected void Press(int k)
    {
        // a level the build does not have: the load logs it and the screen stays as it is
        if (Host.Scenes.Get(ButtonTarget(k)) == null) { Host.LoadScene(ButtonTarget(k)); return; }
        loading.SetActive(true);
        var image = levels[k].GetComponent<UiImage>();
        if (image != null && HidesLocks) image.Enabled = false;
        Host.LoadScene(ButtonTarget(k));
    }

    /// <summary>Goes back without the loading panel.</summary>
    public void backbuttton() => Host.LoadScene(BackTarget);
}
