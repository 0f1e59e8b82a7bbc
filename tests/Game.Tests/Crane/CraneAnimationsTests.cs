/*
 * Checks how the crane's two sliders place its rope, hook and boom. One slider sets the rope's Y
 * scale and lowers the hook to match; the other moves the boom out along Z and down along Y.
 * Values arrive through the slider's bound handler or through a direct call to armAni.
 */
using System.Globalization;
using Rivercross.Game.Vehicles;

namespace Rivercross.Game.Tests.Crane;

[Collection("Game")]
public sealed class CraneAnimationsTests : GameTest
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3.25f)]
    [InlineData(9f)]
    public void TheRopeTakesTheSlidersLengthAndTheHookHangsAtItsEnd(float v)
    {
        var level = new CraneLevel();
        var parts = level.Parts;
        var rope0 = parts.rope.Transform.LocalScale;
        var hook0 = parts.huk.Transform.LocalPosition;

        parts.slider.Value = v;

        var rope = parts.rope.Transform.LocalScale;
        var hook = parts.huk.Transform.LocalPosition;
        // Only Y may change. For 3.25 the rope's scale becomes 3.25 and the hook's local Y becomes
        // 2 - 3.25 = -1.25.
        Assert.Equal((rope0.X, v, rope0.Z), (rope.X, rope.Y, rope.Z));
        Assert.Equal((hook0.X, 2 - v, hook0.Z), (hook.X, hook.Y, hook.Z));
        Assert.True(level.Host.Log.Contains("rope......" + v.ToString(CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(-7f)]
    [InlineData(0f)]
    [InlineData(123f)]
    public void TheBoomRunsOutAndDownByTheSlidersValueWhateverItIsTold(float argument)
    {
        var level = new CraneLevel();
        var parts = level.Parts;
        float x = parts.arm.Transform.LocalPosition.X;
        // Set without notifying, so the boom moves only through the direct call below. A value of
        // 4 gives Z = 4 and Y = -1.18 whatever the argument.
        parts.slider2.SetValueWithoutNotify(4f);

        parts.armAni(argument);

        var p = parts.arm.Transform.LocalPosition;
        Assert.Equal(x, p.X);
        Assert.Equal(-0.295f * 4f, p.Y, 5);
        Assert.Equal(4f, p.Z);
        Assert.True(level.Host.Log.Contains("slider2......4"));
    }

    [Fact]
    public void TheSlidersMoveTheHookThroughTheirBindings()
    {
        var level = new CraneLevel();
        var hook = level.Parts.huk.Transform;
        var before = hook.Position;

        level.Parts.slider2.Value = 5f;
        var outThere = hook.Position;
        level.Parts.slider.Value = 6f;

        Assert.NotEqual(before, outThere);
        Assert.True(outThere.Y - hook.Position.Y > 4.9f, "paying out rope lowers the hook");
    }
}
