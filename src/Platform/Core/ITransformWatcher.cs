namespace Rivercross.Platform.Core;

/// <summary>Told when a transform's world pose changes (its own or an ancestor's) after the pose was last read.</summary>
internal interface ITransformWatcher
{
    /// <summary>The watched transform's world pose changed; it is told again only after the pose is read.</summary>
    void PoseChanged();
}
