/*
 * Checks clip playback by stepping a host and reading the poses of a small rig. The constructor
 * builds a three-level object tree and a player holding three clips, and xUnit runs it anew for
 * every test, so no playback state carries over. 60 steps make one second of game time, which
 * turns step counts into clip times.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Tests.Rendering;

public class AnimationPlayerTests
{
    readonly Host host = new(new HostOptions { RethrowErrors = true });
    readonly SceneObject rig;
    readonly SceneObject arm;
    readonly AnimationPlayer player;

    public AnimationPlayerTests()
    {
        // The arm rises 3 units and turns 90 degrees over 2 seconds, and the scoop is switched off
        // at 1.5 seconds.
        var dig = new AnimationClip("Take 001")
            .Key("arm", 0f, position: Vector3.Zero, euler: Vector3.Zero)
            .Key("arm", 2f, position: new Vector3(0, 3, 0), euler: new Vector3(0, 90, 0))
            .Key("arm/scoop", 1.5f, active: false);
        // Walk and idle each hold one fixed position, x 1 and x 0, so during a fade the rig's x is
        // simply the weight of walk.
        var walk = new AnimationClip("walk") { WrapMode = AnimationWrapMode.Loop }.Key("", 0f, position: new Vector3(1, 0, 0)).Key("", 1f, position: new Vector3(1, 0, 0));
        var idle = new AnimationClip("idle") { WrapMode = AnimationWrapMode.Loop }.Key("", 0f, position: Vector3.Zero).Key("", 1f, position: Vector3.Zero);
        AnimationPlayer p = null!;
        SceneObject r = null!;
        host.Build(() =>
        {
            r = host.Create("excavator");
            r.AddChild("arm").AddChild("scoop");
            // Automatic play is off, so a test starts from a still rig and chooses its own clip.
            p = r.AddComponent<AnimationPlayer>(a => { a.PlayAutomatically = false; a.AddClip(dig).AddClip(walk).AddClip(idle); });
        });
        // Readonly fields can't be assigned inside a lambda, even in a constructor, so the build
        // fills locals that are copied here.
        rig = r;
        arm = r.Child("arm")!;
        player = p;
    }

    [Fact]
    public void AClipPlayedByNameRunsItsLengthAndEndsOnItsLastPose()
    {
        Assert.Equal(2f, player["Take 001"]!.Length);
        Assert.True(player.Play("Take 001"));
        host.Step(60);
        // One second is half of the clip, so the arm is halfway up: 3 * 0.5 = 1.5.
        Assert.Equal(1.5f, arm.Transform.LocalPosition.Y, 2);
        Assert.True(player.IsPlaying("Take 001"));
        Assert.Equal(0.5f, player["Take 001"]!.NormalizedTime, 2);
        // The 61st step goes past the 2-second end, so the result doesn't hang on rounding at the
        // exact boundary.
        host.Step(61);
        Assert.False(player.IsPlaying("Take 001"));
        Assert.Equal(new Vector3(0, 3, 0), arm.Transform.LocalPosition);
        Assert.Equal(90f, arm.Transform.LocalEulerAngles.Y, 2);
        Assert.False(arm.Child("scoop")!.ActiveSelf);
    }

    [Fact]
    public void GameTimeDrivesClipsSoTimeScaleZeroHoldsThem()
    {
        player.Play("Take 001");
        host.Time.TimeScale = 0f;
        host.Step(120);
        Assert.Equal(0f, arm.Transform.LocalPosition.Y);
        Assert.True(player.IsPlaying("Take 001"));
    }

    [Fact]
    public void CrossFadeBlendsOverItsTimeAndThenStopsTheOldClip()
    {
        player.Play("walk");
        host.Step(10);
        Assert.Equal(1f, rig.Transform.LocalPosition.X, 4);
        player.CrossFade("idle", 1f);
        host.Step(30);
        // Half of the 1-second fade has passed: 1 * 0.5 + 0 * 0.5 = 0.5.
        Assert.Equal(0.5f, rig.Transform.LocalPosition.X, 1);
        Assert.True(player.IsPlaying("walk") && player.IsPlaying("idle"));
        host.Step(31);
        Assert.Equal(0f, rig.Transform.LocalPosition.X, 4);
        Assert.False(player.IsPlaying("walk"));
        Assert.True(player.IsPlaying("idle"));
        // An unknown name is answered with false, not an exception.
        Assert.False(player.Play("no such clip"));
    }
}
