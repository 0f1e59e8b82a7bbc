using Rivercross.Game.Level;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>The main camera's answer to "plantView": it glides to the view point over the whole field.</summary>
public sealed class FarmSiteView : Behaviour
{
    /// <summary>The view point over the field.</summary>
    public SceneObject fieldView;

    /// <summary>Turns the view to the field.</summary>
    public void plantView() => GetComponent<SpectatorView>()!.SetTar3(fieldView.Transform);
}
