namespace Rivercross.Game.Shell;

/// <summary>The chooser between the two level lists; both of its buttons are always open.</summary>
public sealed class LevelSelection : LevelListScreen
{
    /// <inheritdoc/>
    protected override string Key => StoredKeys.LevelOpen;
    /// <inheritdoc/>
    protected override int ButtonsEnabled => 2;
    /// <inheritdoc/>
    protected override bool HidesLocks => false;
    /// <inheritdoc/>
    protected override int BackTarget => Navigation.ChooserBack;
    /// <inheritdoc/>
    protected override int ButtonTarget(int k) => k == 0 ? SceneIndex.FirstList : SceneIndex.SecondList;

    /// <summary>Opens the first list.</summary>
    public void button0() => Press(0);
    /// <summary>Opens the second list.</summary>
    public void button1() => Press(1);
}
