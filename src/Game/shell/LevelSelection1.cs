namespace Rivercross.Game.Shell;

/// <summary>The first level list: six buttons, of which the unlocked ones are enabled and lose their lock icons.</summary>
public sealed class LevelSelection1 : LevelListScreen
{
    /// <inheritdoc/>
    protected override string Key => StoredKeys.LevelOpen;
    /// <inheritdoc/>
    protected override int ButtonsEnabled => Unlocks.ButtonsOpen(levelOpen);
    /// <inheritdoc/>
    protected override bool HidesLocks => true;
    /// <inheritdoc/>
    protected override int BackTarget => Navigation.FirstListBack(Host.CurrentSceneIndex);
    /// <inheritdoc/>
    protected override int ButtonTarget(int k) => Navigation.FirstListLevel(k);

    /// <summary>Starts level 1 of the list (scene 4).</summary>
    public void button0() => Press(0);
    /// <summary>Starts level 2 of the list (scene 5).</summary>
    public void button1() => Press(1);
    /// <summary>Starts level 3 of the list (scene 6).</summary>
    public void button2() => Press(2);
    /// <summary>Starts level 4 of the list (scene 7).</summary>
    public void button3() => Press(3);
    /// <summary>Starts level 5 of the list (scene 8).</summary>
    public void button4() => Press(4);
    /// <summary>Starts level 6 of the list (scene 9).</summary>
    public void button5() => Press(5);
}
