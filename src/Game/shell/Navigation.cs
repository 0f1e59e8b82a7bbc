using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Shell;

/// <summary>Who loads what: the scene each screen's actions lead to.</summary>
public static class Navigation
{
    /// <summary>The main menu's play target: the next index.</summary>
    public static int Play(int current) => current + 1;

    /// <summary>The chooser's back action and back key.</summary>
    public const int ChooserBack = SceneIndex.MainMenu;

    /// <summary>Level button k (0–5) of the first list.</summary>
    public static int FirstListLevel(int k) => SceneIndex.FirstListFirstLevel + k;

    /// <summary>Level button k (0–5) of the second list.</summary>
    public static int SecondListLevel(int k) => SceneIndex.SecondListFirstLevel + k;

    /// <summary>The first list's back action and back key: one scene back, the chooser.</summary>
    public static int FirstListBack(int current) => current - 1;

    /// <summary>The second list's back action and back key: two scenes back, the chooser.</summary>
    public static int SecondListBack(int current) => current - 2;

    /// <summary>The back key inside a running level.</summary>
    public const int LevelBack = SceneIndex.ListChooser;

    /// <summary>A dialog's main-menu button.</summary>
    public const int DialogMain = SceneIndex.MainMenu;

    /// <summary>A dialog's restart button: the same index.</summary>
    public static int Restart(int current) => current;

    /// <summary>A dialog's next button: always the next index, whatever the lists hold.</summary>
    public static int Next(int current) => current + 1;

    /// <summary>Vehicle selection: back key one scene back, "select" one scene on.</summary>
    public static int VehicleSelectionBack(int current) => current - 1;

    /// <summary>Vehicle selection's "select" target.</summary>
    public static int VehicleSelectionSelect(int current) => current + 1;

    /// <summary>
    /// The phone's back key, released this frame. It is the Escape key code; on the desktop Escape plays the
    /// same part, so only other handhelds (which have no such key) never report it.
    /// </summary>
    public static bool BackKeyReleased(Host host) =>
        host.Input.Platform != RuntimePlatform.IPhone && host.Input.KeyUp(Key.Escape);
}
