using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Missions.Construction;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The view from above in the forklift levels looked at the craft machine only: the steel-rod level's second bundle
/// lay at the screen's bottom edge under the pedals and its start off the screen, so a player who had lost the
/// bundle could not find it from any view.
/// </summary>
[Collection("Game")]
public sealed class ForkliftYardFromAboveTests
{
    [Theory]
    [InlineData(RiverLadders.Index)]
    [InlineData(RiverSteelRods.Index)]
    [InlineData(RailroadLadders.Index)]
    [InlineData(RailroadSteelRods.Index)]
    public void TheViewFromAboveShowsEveryBundleTheMachineAndTheForkliftClearOfThePads(int scene)
    {
        var play = new LevelPlay(scene, new StartThenDrive(null));
        play.Host.Step(2);
        var up = play.Host.Find("upCube")!;
        var camera = play.Host.FindWithTag("MainCamera")!;
        camera.Transform.Position = up.Transform.Position;
        camera.Transform.Rotation = up.Transform.Rotation;
        var view = camera.GetComponent<Camera>()!;
        var r = view.PixelRect;

        var forklift = play.Host.Registry.Of<detectRiver>().Cast<detectRiver>().Single().Owner;
        var names = new[] { "craftVolume" }.Concat(Enumerable.Range(1, 4).Select(i => "bundle" + i));
        var shown = names.Select(n => play.Host.Find(n)).Where(o => o != null).Append(forklift).ToList();
        Assert.True(shown.Count >= 3, "found only " + string.Join(", ", shown.Select(o => o!.Name)));
        foreach (var o in shown)
        {
            var p = view.WorldToScreenPoint(o!.Transform.Position);
            float x = (p.X - r.X) / r.Z, y = (p.Y - r.Y) / r.W;
            // the wheel fills the bottom-left corner and the pads the bottom-right: keep to the middle band above them
            Assert.True(p.Z > 0 && x > 0.2f && x < 0.7f && y > 0.15f && y < 0.95f, $"{o.Name} shows at ({x:0.00}, {y:0.00}) of the screen");
        }
    }
}
