using Rivercross.Platform.Core;

namespace Rivercross.Game.Level;

/// <summary>
/// Shows a goal's marks only while a machine carries a load: the goal's beacon and the guide that the HUD pointer
/// follows come up when a load shows in the bucket and go when it has been poured or spilled.
/// </summary>
public sealed class ShownWhileLoaded : Behaviour
{
    /// <summary>The loads the machine can carry; each is hidden at scale 0 while it is not in.</summary>
    public SceneObject[] loads = [];
    /// <summary>The marks shown while a load is in.</summary>
    public SceneObject[] marks = [];

    /// <summary>True while a load is in.</summary>
    public bool Loaded { get; private set; }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        bool loaded = false;
        foreach (var l in loads) loaded |= l.Transform.LocalScale.X > 0;
        Loaded = loaded;
        foreach (var m in marks)
            if (m.ActiveSelf != Loaded) m.SetActive(Loaded);
    }
}
