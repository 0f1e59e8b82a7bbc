using Rivercross.Platform.Core;

namespace Rivercross.Platform.Tests.Regression;

/// <summary>
/// A behaviour that destroys its own object when it wakes (a second copy of a kept object) during a build between
/// frames — a scene loaded from outside the frame loop — used to make the wake skip the behaviours made after it:
/// the main menu loaded a second time never answered a tap.
/// </summary>
public sealed class WakeAfterADestroyInOnCreatedTests
{
    sealed class SelfRemover : Behaviour
    {
        protected internal override void OnCreated() => Owner.Destroy();
    }

    sealed class Counter : Behaviour
    {
        public int Wakes, Starts, Frames;
        protected internal override void OnCreated() => Wakes++;
        protected internal override void OnStart() => Starts++;
        protected internal override void OnFrame() => Frames++;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryBehaviourBuiltAfterItStillWakesStartsAndRuns(int removersOnTheObject)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        var counters = new List<Counter>();
        host.Build(() =>
        {
            counters.Add(host.Create("before").AddComponent<Counter>());
            var doomed = host.Create("doomed");
            for (int i = 0; i < removersOnTheObject; i++) doomed.AddComponent<SelfRemover>();
            for (int i = 0; i < 3; i++) counters.Add(host.Create("after " + i).AddComponent<Counter>());
        });
        host.Step();

        Assert.Null(host.Find("doomed"));
        Assert.All(counters, c => Assert.Equal((1, 1, 1), (c.Wakes, c.Starts, c.Frames)));
    }
}
