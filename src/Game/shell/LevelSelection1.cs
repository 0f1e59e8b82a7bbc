namespace Rivercross.Game.Shell;

/// <summary>The first level list: its buttons start scenes 4 … 9.</summary>
public sealed class LevelSelection1 : SixLevelList
{
    /// <inheritdoc/>
    protected override string Key => StoredKeys.LevelOpen;
    /// <inheritdoc/>
    protected override int BackTarget => Navigation.FirstListBack(Host.CurrentSceneIndex);
    /// <inheritdoc/>
    protected override int ButtonTarget(int k) => Navigation.FirstListLevel(k);
}
