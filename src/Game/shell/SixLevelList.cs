namespace Rivercross.Game.Shell;

/// <summary>
/// What the two level lists share over the chooser: six buttons, of which the unlocked ones are enabled and lose
/// their lock icons, each starting the level in its place.
/// </summary>
public abstract class SixLevelList : LevelListScreen
{
    /// <inheritdoc/>
    protected override int ButtonsEnabled => Unlocks.ButtonsOpen(levelOpen);
    /// <inheritdoc/>
    protected override bool HidesLocks => true;

    /// <summary>Starts level 1 of the list.</summary>
    public void button0() => Press(0);
    /// <summary>Starts level 2 of the list.</summary>
    public void button1() => Press(1);
    /// <summary>Starts level 3 of the list.</summary>
    public void button2() => Press(2);
    /// <summary>Starts level 4 of the list.</summary>
    public void button3() => Press(3);
    /// <summary>Starts level 5 of the list.</summary>
    public void button4() => Press(4);
    /// <summary>Starts level 6 of the list.</summary>
    public void button5() => Press(5);
}
