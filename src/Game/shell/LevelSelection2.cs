namespace Rivercross.Game.Shell;

/// <summary>The second level list: its buttons start scenes 10 … 15.</summary>
public sealed class LevelSelection2 : SixLevelList
{
    /// <inheritdoc/>
    protected override string Key => StoredKeys.LevelOpen2;
    /// <inheritdoc/>
    protected override int BackTarget => Navigation.SecondListBack(Host.CurrentSceneIndex);
    /// <inheritdoc/>
    protected override int ButtonTarget(int k) => Navigation.SecondListLevel(k);
}
