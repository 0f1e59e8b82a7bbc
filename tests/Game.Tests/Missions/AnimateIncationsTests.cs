/*
 * Checks the pulse of animateIncations on its first and last indicator, with the fields between
 * left null so that a missing indicator must not throw. The X scale runs from 4 to 5 in 30 frames
 * and back in the next 30, so frame 15 reads about 4.5 and frame 60 reads 4 again.
 */
using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Missions;

[Collection("Game")]
public sealed class AnimateIncationsTests
{
    [Fact]
    public void IndicatorsPulseBackAndForthEveryHalfSecondAndEmptyFieldsAreSkipped()
    {
        StaticState.Reset();
        var host = new Host(new HostOptions { RethrowErrors = true });
        SceneObject first = null!, last = null!;
        host.Build(() =>
        {
            first = host.Create("indi1");
            last = host.Create("indi49");
            first.Transform.LocalScale = last.Transform.LocalScale = new Vector3(4f, 0.15f, 4.8f);
            host.Create("indicators").AddComponent<animateIncations>(a => { a.indi1 = first; a.indi49 = last; });
        });

        host.Step(15);
        Assert.Equal(4.5f, first.Transform.LocalScale.X, 1);
        host.Step(15);
        Assert.Equal(new Vector3(5f, 0.1845299f, 6f), last.Transform.LocalScale);
        host.Step(30);
        Assert.Equal(4f, first.Transform.LocalScale.X, 2);
    }
}
