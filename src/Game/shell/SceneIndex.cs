namespace Rivercross.Game.Shell;

/// <summary>
/// The fixed scene indices of the game. Every screen and level knows the indices it needs; a build places its scenes
/// at exactly these positions.
/// </summary>
public static class SceneIndex
{
    /// <summary>The main menu.</summary>
    public const int MainMenu = 0;
    /// <summary>The chooser between the two level lists.</summary>
    public const int ListChooser = 1;
    /// <summary>The first level list (six buttons).</summary>
    public const int FirstList = 2;
    /// <summary>The second level list (six buttons).</summary>
    public const int SecondList = 3;
    /// <summary>Level 1 of the first list; its levels are 4–9.</summary>
    public const int FirstListFirstLevel = 4;
    /// <summary>Level 1 of the second list; its levels are 10–15.</summary>
    public const int SecondListFirstLevel = 10;
    /// <summary>Levels on each list.</summary>
    public const int LevelsPerList = 6;
    /// <summary>The first scene after both lists, reached only by a dialog's next button.</summary>
    public const int FirstFurtherLevel = 16;

    /// <summary>True for the scenes of the first list (4–9), whose success is <c>Dia_Success</c>.</summary>
    public static bool IsFirstListLevel(int index) => index >= FirstListFirstLevel && index < FirstListFirstLevel + LevelsPerList;

    /// <summary>True for the scenes of the second list (10–15), whose success is <c>Dia_Success2</c>.</summary>
    public static bool IsSecondListLevel(int index) => index >= SecondListFirstLevel && index < SecondListFirstLevel + LevelsPerList;
}
