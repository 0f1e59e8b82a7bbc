/*
 * Checks one dig in the excavator level, from the tap on the joystick to the dumper taking over
 * the controls. Each test gets a fresh level and works through the same two components, the
 * digging excavator and the dumper's car controller. The tests cover the timing of the handover, a
 * second tap in mid-dig and the angle of the body's swing.
 */
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Quarry;

[Collection("Game")]
public sealed class ExcavatorTests
{
    readonly QuarryLevel level = new(QuarryExcavator.Index);
    readonly excavatormovement dig;
    readonly CarController dumper;

    public ExcavatorTests()
    {
        dig = level.One<excavatormovement>();
        dumper = level.One<VehicleController>().dumper.GetComponent<CarController>()!;
    }

    float Yaw => dig.excavatorbody.Transform.LocalEulerAngles.Y;

    [Fact]
    public void OneDigHandsTheControlsToTheDumperOnceTheAnimationHasPlayed()
    {
        // The handover below depends on this: with a single dig required, the first one is also
        // the last.
        Assert.Equal(1, dig.howManyTimesPick);
        level.Tap(dig.hcamera, dig.joystick);
        Assert.Equal(1, dig.Counter);
        Assert.True(dig.isJoyStickPressed);
        Assert.Same(dig.joyReverse, dig.joystick.GetComponent<Platform.Rendering.SpriteRenderer>()!.Texture);

        // Stops ten frames short of the animation's end, to prove that the dumper is not released
        // early.
        level.Host.Step((int)(ExcavatorPrefab.DigSeconds * 60) - 10);
        Assert.False(dumper.Enabled);
        level.StepUntil(() => dumper.Enabled, 1);

        Assert.True(dumper.Enabled);
        Assert.True(dumper.Owner.GetComponent<Rotation>()!.Enabled);
        Assert.False(dumper.Owner.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(dig.dumperArrow.ActiveSelf);
        Assert.False(dig.joystick.ActiveSelf);
        Assert.False(dig.fillAgainTextMesh.ActiveSelf);
        Assert.True(dig.sandindumper.ActiveSelf);
        Assert.True(level.Host.Log.Contains("Car Change"));
        // the extra load step belongs to a second dig only
        Assert.Equal(1.2f, dig.sandindumper.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void ATapDuringADigDoesNothing()
    {
        level.Tap(dig.hcamera, dig.joystick);
        level.Host.Step(60);
        // Remembered so that the second tap can be shown to leave the swing as it was.
        bool swinging = dig.status;
        level.Tap(dig.hcamera, dig.joystick);

        Assert.Equal(1, dig.Counter);
        Assert.Equal(swinging, dig.status);
        // One line in the log means that only the first tap was acted on.
        Assert.Equal(1, level.Host.Log.Lines.Count(l => l == "new " + dig.joystick.Name));
    }

    [Fact]
    public void TheBodySwingsOutAboutFortyNineDegreesAndComesBackShortOfItsStartByAboutSevenTenths()
    {
        float start = Yaw;
        level.Tap(dig.hcamera, dig.joystick);
        float furthest = 0;
        for (int i = 0; i < 300; i++)
        {
            level.Host.Step();
            // DeltaAngle copes with the wrap at 360: from 350 to 38 it gives 48, where plain
            // subtraction would give -312.
            furthest = MathF.Max(furthest, Platform.Core.MathUtil.DeltaAngle(start, Yaw));
        }

        // 48.65 degrees out; the frame of the last step out also takes the first step back (0.69)
        Assert.Equal(48.65f - 0.69f, furthest, 0.05f);
        // The body does not return exactly to its start, so the expected rest angle is 0.7 and not
        // 0.
        Assert.Equal(0.7f, Platform.Core.MathUtil.DeltaAngle(start, Yaw), 0.05f);
        Assert.False(dig.excavatorinsand.ActiveSelf);
    }
}
