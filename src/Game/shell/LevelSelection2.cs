namespace Rivercross.Game.Shell;

/// <summary>The second level list: six buttons, of which the unlocked ones are enabled and lose their lock icons.</summary>
public sealed class LevelSelection2 : LevelListScreen
{
    /// <inheritdoc/>
    protected override string Key => StoredKeys.LevelOpen2;
    /// <inheritdoc/>
    protected override int ButtonsEnabled => Unlocks.ButtonsOpen(levelOpen);
    /// <inheritdoc/>
    protected override bool HidesLocks => true;
    /// <inheritdoc/>
    protected override int BackTarget => Navigation.SecondListBack(Host.CurrentSceneIndex);
    /// <inheritdoc/>
    protected override int ButtonTarget(int k) => Navigation.SecondListLevel(k);

    /// <summary>Starts level 1 of the list (scene 10).</summary>
    public void button0() => Press(0);
    /// <summary>Starts level 2 of the list (scene 11).</summary>
    public void button1() => Press(1);
    /// <summary>Starts level 3 of the list (scene 12).</summary>
    public void button2() => Press(2);
    /// <summary>Starts level 4 of the list (scene 13).</summary>
    public void button3() => Press(3);
    /// <summary>Starts level 5 of the list (scene 14).</summary>
    public void button4() => Press(4);
    /// <summary>Starts level 6 of the list (scene 15).</summary>
    public void button5() => Press(5);
}
