using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Crane;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// A pillar set into the span used to show up nowhere near it: its column and cap were placed at the site's
/// coordinates taken as the world's, so the player saw the progress go up but the footing stay bare.
/// </summary>
[Collection("Game")]
public sealed class PlacedPillarStandsOnItsFootingTests
{
    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index)]
    [InlineData(RailroadPillarsAndSlabs.Index)]
    public void EveryDrawnPartOfAPlacedPillarStandsOverItsFooting(int scene)
    {
        var level = new CraneLevel(scene);
        foreach (var pillar in level.Task.bBlocks)
        {
            var foot = pillar.Transform.Position;
            var parts = pillar.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                var at = part.Transform.Position;
                Assert.True(MathF.Abs(at.X - foot.X) < 0.5f && MathF.Abs(at.Z - foot.Z) < 0.5f,
                    $"{pillar.Name}/{part.Owner.Name} is drawn at {at}, its footing at {foot}");
                Assert.InRange(at.Y - foot.Y, 0f, PillarsAndSlabsLevel.PillarHeight);
            }
        }
    }
}
