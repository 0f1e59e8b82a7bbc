using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// A heap met a couple of metres off the bulldozer's centre line used to stop the machine against the blade's
/// corner without ever coming down: only a probe down the middle counted, and it ran so low that it missed a heap
/// met at a slant. The whole blade pushes now.
/// </summary>
[Collection("Game")]
public sealed class OffCentreHeapTests
{
    [Theory]
    [InlineData(2.5f, 0f)]
    [InlineData(-2.5f, 0f)]
    [InlineData(3.2f, 45f)]
    [InlineData(-3.2f, 20f)]
    public void AHeapAgainstTheBladeCornerIsFlattened(float sideways, float heapTurn)
    {
        var play = new LevelPlay(RailroadLevelling.Index, new StartThenHold(Key.Up));
        var leveller = play.Host.Registry.Of<smoothSand>().Cast<smoothSand>().Single();
        var dozer = leveller.Owner.Transform.Position;

        // the first heap of the row goes out of the way; a small one stands ahead, off the centre line
        leveller.Con[0].Transform.Position += new Vector3(0, 0, 60);
        var heap = leveller.Con[1];
        var ahead = leveller.Owner.Transform.Forward;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead));
        // a heap turned on the spot meets the blade as one met at a slant
        heap.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heapTurn * MathF.PI / 180f);
        heap.Transform.Position = new Vector3(dozer.X, heap.Transform.Position.Y, dozer.Z) + ahead * 14f + right * sideways;

        play.RunUntil(() => !heap.ActiveSelf, maxFrames: 60 * 12);

        Assert.False(heap.ActiveSelf, $"the heap {sideways} m off the centre line still stands at y scale {heap.Transform.LocalScale.Y}");
        Assert.Equal(7f, Rivercross.Game.Level.TimeController.Percentage);
    }
}
