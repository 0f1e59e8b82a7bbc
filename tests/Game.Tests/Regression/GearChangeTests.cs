using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Input;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// After a tap on the gear key with the gas held, the crane, the forklift and the bulldozer crept on for a second or
/// two: the engine alone had to turn the machine's weight round, with no brake while it still rolled the old way.
/// </summary>
[Collection("Game")]
public sealed class GearChangeTests(ITestOutputHelper output)
{
    // seconds from the gear tap with the gas held until the machine backs at 1 m/s, from a forward roll
    static float SecondsToBackAt1(int scene, float rolling)
    {
        var (play, hand, car, body) = HandDriver.Start(scene);
        hand.Keys = [Key.W];
        for (int i = 0; i < 600 && HandDriver.Forward(car, body) < rolling; i++) play.Host.Step();
        hand.Keys = [Key.G, Key.W];
        play.Host.Step();
        hand.Keys = [Key.W];
        int frames = 1;
        for (; frames < 600 && HandDriver.Forward(car, body) > -1f; frames++) play.Host.Step();
        return frames / 60f;
    }

    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index, 1.5f)]
    [InlineData(RiverSteelRods.Index, 1.5f)]
    [InlineData(RailroadLevelling.Index, 1.5f)]
    [InlineData(RailroadLevelling.Index, 3f)]
    public void FromASlowRollTheGearChangeCostsLittleMoreThanPullingAwayFromAStand(int scene, float rolling)
    {
        float standing = SecondsToBackAt1(scene, 0f);
        float moving = SecondsToBackAt1(scene, rolling);
        output.WriteLine($"scene {scene}: {standing:F2} s from a stand, {moving:F2} s from {rolling} m/s forward");

        Assert.True(standing < 0.8f, $"{standing:F2} s to back away from a stand");
        // the roll is braked away at 4.5 m/s² or better
        Assert.True(moving - standing <= rolling / 4.5f, $"{moving - standing:F2} s more from {rolling} m/s than from a stand");
    }
}
