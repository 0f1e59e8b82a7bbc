using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The walker's arrow, which points at the car, rode along over the car after he got in, so that a second arrow
/// pointed down at the roof beside the one leading to the customer.
/// </summary>
public sealed class PizzaWalkerArrowTests : GameTest
{
    [Fact]
    public void TheWalkersArrowGoesWithHisWalkingFigureWhenHeGetsIn()
    {
        var host = new Host(new HostOptions { Scenes = SceneTable.Create(), RethrowErrors = true });
        host.LoadScene(TownPizza.Index);
        host.Step(2);
        var rules = host.Registry.Of<maincharacter>().Cast<maincharacter>().Single();
        // out of the shop, he walks to the car with his arrow over him
        rules.Owner.SetActive(true);
        host.Step();
        Assert.True(rules.arrowmen.ActiveInHierarchy);

        // getting in hides his walking figure; he himself rides on in the seat
        rules.character.SetActive(false);
        host.Step();

        Assert.True(rules.Owner.ActiveInHierarchy);
        Assert.False(rules.arrowmen.ActiveInHierarchy);
    }
}
