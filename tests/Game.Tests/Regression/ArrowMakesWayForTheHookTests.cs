using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Crane;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The green arrow over a piece hid the crane's hook just where it had to go down, so that a player lowering it
/// could see neither the hook nor the top of the piece.
/// </summary>
[Collection("Game")]
public sealed class ArrowMakesWayForTheHookTests
{
    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index, 0)]
    [InlineData(RiverPillarsAndSlabs.Index, 3)]
    [InlineData(RailroadPillarsAndSlabs.Index, 0)]
    public void TheArrowsDrawingHidesWhileTheHookHangsOverItsPieceAndComesBackAfter(int scene, int which)
    {
        var level = new CraneLevel(scene);
        var task = level.Task;
        var arrow = new[] { task.arrow, task.arrow2, task.arrow3, task.arrow4 }[which];
        arrow.SetActive(true);
        var drawing = arrow.Transform.Find("shape")!.Owner;
        var mount = arrow.Transform.Parent!.Position;
        if (task.waitHandler) task.dropWait();
        level.Host.Step(2);
        Assert.True(drawing.ActiveInHierarchy, $"{arrow.Name} is not drawn with the hook away");

        // over the piece but well clear of it and of the arrow, in both height and the ground's directions
        task.Transform.Position = mount + new Vector3(1.2f, 4f, 1f);
        level.Host.Step(2);
        Assert.False(drawing.ActiveInHierarchy, $"{arrow.Name} is still drawn with the hook over it");
        Assert.True(arrow.ActiveSelf);

        task.Transform.Position = mount + new Vector3(6f, 4f, 0);
        level.Host.Step(2);
        Assert.True(drawing.ActiveInHierarchy, $"{arrow.Name} stays hidden after the hook moved on");
    }
}
