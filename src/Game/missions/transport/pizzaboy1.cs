using System.Collections;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Transport;

/// <summary>A short scripted scene: 10.7 s on, the pizza box opens into a pizza and the figure idles; 10.7 s later the scene is gone.</summary>
public sealed class pizzaboy1 : Behaviour
{
    /// <summary>Seconds of each of the scene's two steps.</summary>
    public const float StepSeconds = 10.7f;

    public SceneObject pizzaboyBox;
    public SceneObject pizza;
    public SceneObject animationBaba;

    /// <inheritdoc/>
    protected override void OnStart() => StartSequence(nameof(pizzaboy));

    /// <summary>The box becomes a pizza, then the scene removes itself.</summary>
    public IEnumerator pizzaboy()
    {
        yield return new Wait(StepSeconds);
        pizzaboyBox.SetActive(false);
        pizza.SetActive(true);
        animationBaba.GetComponent<AnimationPlayer>()?.Play("idlebaba");
        yield return new Wait(StepSeconds);
        Host.Destroy(Owner);
    }
}
