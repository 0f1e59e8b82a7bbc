/*
 * Checks how the loader's bucket takes a load from a pile and pours it out again. The tests move
 * the whole loader so that the bucket enters or leaves a pile, and tip it through the lever's
 * slider. The order of these steps decides the result: level inside a pile fills, tipped inside
 * does nothing, and tipped outside pours. Fill state and the last pile are static fields of
 * fillSand, while each load's visible size and pour effect sit on the bucket's children.
 */
using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Quarry;

[Collection("Game")]
public sealed class FillSandTests
{
    readonly QuarryLevel level = new(QuarrySandToMixer.Index);
    readonly fillSand bucket;
    readonly BucketLever lever;

    public FillSandTests()
    {
        bucket = level.One<fillSand>();
        lever = level.One<BucketLever>();
        // where the poured sand lands is another behaviour's business
        foreach (var d in level.Host.Registry.Of<detectCollision>().Cast<detectCollision>()) d.Enabled = false;
    }

    SceneObject Pile(string tag) => level.Host.FindWithTag(tag)!;
    /// <summary>
    /// Each load is a child of the bucket, 0 for "sand" and 1 for "con", with its pour effect as
    /// first child.
    /// </summary>
    SceneObject Pour(int load) => bucket.Transform.GetChild(load).GetChild(0).Owner;
    Vector3 LoadScale(int load) => bucket.Transform.GetChild(load).LocalScale;

    // puts the loader down so that its bucket is at a point, and lets the physics find where it is
    void BucketTo(Vector3 p)
    {
        var root = lever.Owner;
        // The loader's root is moved, not the bucket, so the gap between them is taken off. With
        // the bucket 3 ahead on X, a target of 10 puts the root at 7.
        var offset = bucket.Transform.Position - root.Transform.Position;
        root.Transform.Position = new Vector3(p.X - offset.X, root.Transform.Position.Y, p.Z - offset.Z);
        // Stops any earlier motion from carrying the loader away from the point during the steps
        // below.
        root.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        level.Host.Step(3);
    }

    void IntoPile(string tag) => BucketTo(Pile(tag).Transform.Position);
    void OutOnOpenGround() => BucketTo(new Vector3(-20, 0, -20));

    void Lift(float value)
    {
        lever.slider!.Value = value;
        level.Host.Step(2);
    }

    [Theory]
    [InlineData("sand", 0)]
    [InlineData("con", 1)]
    public void HeldLevelInAPileTheBucketTakesThatPilesLoad(string tag, int load)
    {
        IntoPile(tag);

        Assert.True(bucket.canFill);
        Assert.Same(bucket.Transform.GetChild(load), bucket.stone);
        Assert.Equal(new Vector3(8, 8, 8), LoadScale(load));
        // With two loads, 1 - load is the other one, which must stay empty.
        Assert.Equal(Vector3.Zero, LoadScale(1 - load));
        Assert.True(fillSand.isfilled);
        Assert.False(Pour(load).ActiveSelf);
    }

    // just past the tip the bucket is still inside the top of a pile
    const float Tipped = 0.6f;

    [Fact]
    public void TippedInAPileItNeitherFillsNorDrops()
    {
        // Tipped before it enters; entering level would fill the bucket at once.
        Lift(Tipped);
        IntoPile("sand");

        Assert.True(bucket.canFill);
        Assert.Equal(Vector3.Zero, LoadScale(0));
        Assert.False(fillSand.isfilled);
        Assert.False(Pour(0).ActiveSelf);
    }

    [Fact]
    public void LiftedOutAndTippedItPoursAndStillCountsAsFilled()
    {
        IntoPile("sand");
        OutOnOpenGround();
        // Dropping becomes possible after the bucket has left the pile with its load.
        Assert.True(bucket.canDrop);
        Assert.Same(Pile("sand"), fillSand.sandColection);
        Assert.Equal(new Vector3(8, 8, 8), LoadScale(0));

        Lift(Tipped);

        Assert.Equal(Vector3.Zero, LoadScale(0));
        Assert.True(Pour(0).ActiveSelf);
        Assert.False(bucket.canDrop);
        // Pouring empties the visible load but leaves this flag set, which the next test builds
        // on.
        Assert.True(fillSand.isfilled);
        Assert.True(level.Host.Log.Contains(" Hurra! Sand has droped......"));
    }

    [Fact]
    public void AfterOneLoadLeavingAnyPileTippedPoursAgainWithoutANewFill()
    {
        IntoPile("sand");
        OutOnOpenGround();
        Lift(Tipped);
        IntoPile("con");
        // The tipped bucket took nothing from the second pile, yet leaving it still starts that
        // pile's pour.
        Assert.Equal(Vector3.Zero, LoadScale(1));

        OutOnOpenGround();

        Assert.True(Pour(1).ActiveSelf);
        Assert.Same(Pile("con"), fillSand.sandColection);
    }
}
